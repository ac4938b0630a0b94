/*
 * Registers and builds the gallery, a scene put together entirely in code. Build sets the sky and
 * fog, places the main camera to suit the widest lane in use, then adds the sun, ground, solids,
 * trees and confetti. The runners follow, because the picture-in-picture camera hangs from the
 * first of them and its render texture is handed on to GalleryUi. OuterLane and AddRunners both
 * work from LaneRadius and LaneCapacity, so the camera's distance and the runners' places agree.
 * AddStatic makes the plain mesh objects, which share one vertex-coloured material.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Scenes.Looks;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Gallery;

/// <summary>
/// A show-case of what the renderer draws: a lit, fogged ground under a sky, a round track with
/// runners of every look jogging on it with their blob shadows, the basic solids on pedestals,
/// and a fountain of confetti on a stage in the middle. The camera looks down from +z as the
/// level camera does, so +x lies on the left of the picture.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";
    public const int BuildIndex = 90;
    /// <summary>
    /// Forty runners fill the inner lane with 17 and put 23 in the second, which has room for 24.
    /// </summary>
    public const int DefaultRunners = 40;

    /// <summary>
    /// The track, stage, runners, confetti, label and main camera are placed from this point and
    /// move with it. The solids, trees and bushes have their own world coordinates, so they would
    /// stay behind.
    /// </summary>
    private static readonly Vector3 TrackCenter = new(0f, 0f, -5f);

    /// <summary>
    /// The runner count is captured here and stays fixed for the registration, while the world to
    /// build in is the one the registry passes to the callback.
    /// </summary>
    public static void Register(World world, int runners = DefaultRunners) =>
        world.Scenes.Register(BuildIndex, Name, w => Build(w, runners));

    private static void Build(World world, int runners)
    {
        SetLook(world.RenderSettings);
        // The extra 1.2 leaves a margin beyond the lane's centre line for the runners' bodies,
        // since OuterLane answers the radius of their path.
        AddCamera(world, OuterLane(runners) + 1.2f);
        AddSun(world);
        var lit = new Material("Lit vertex colours");
        AddGround(world, lit);
        AddSolids(world, lit);
        AddTrees(world, lit);
        AddFountain(world);
        // The order of these three steps matters: the leader must exist before a camera can hang
        // from it, and that camera's texture must exist before the UI is built with it.
        var leader = AddRunners(world, runners);
        var runnerCam = AddRunnerCam(world, leader);
        GalleryUi.Build(world, runnerCam);
        AddStageLabel(world);

        // Nothing here loads for long, so the host's start-up cover can go at once.
        world.Host.Call("internalHideFakeLoading");
    }

    private static void SetLook(RenderSettings settings)
    {
        settings.SkyTopColor = new Color(0.33f, 0.6f, 0.95f);
        settings.SkyHorizonColor = new Color(0.83f, 0.92f, 1f);
        settings.AmbientLight = new Color(0.5f, 0.53f, 0.62f);
        settings.Fog = true;
        // Fog in the horizon's colour lets the far ground melt into the sky. With another colour
        // the ground would end in a visible edge.
        settings.FogColor = settings.SkyHorizonColor;
        settings.FogStartDistance = 28f;
        settings.FogEndDistance = 95f;
    }

    /// <summary>Looks down on the track from +z, far enough back for the outermost lane to fit the width of the picture.</summary>
    private static void AddCamera(World world, float halfWidth)
    {
        const float FieldOfView = 50f;
        const float Pitch = 33f;
        // FieldOfView is taken as the vertical angle, and this turns it into half the horizontal
        // one for a 9:16 upright picture: tan 25° is 0.466, times 9/16 is 0.262, which gives about
        // 14.7°.
        float halfAngle = MathF.Atan(MathF.Tan(FieldOfView * 0.5f * Euler.Deg2Rad) * 9f / 16f);
        // The distance at which halfWidth just fills half the picture's width. With 40 runners it
        // is (3.35 + 1.2) / 0.262, about 17.3 units.
        float distance = MathF.Max(13f, halfWidth / MathF.Tan(halfAngle));
        var node = world.CreateObject("Main Camera");
        node.Tag = Camera.MainCameraTag;
        // The offset is a unit vector raised by Pitch and scaled by the distance. Turning the
        // camera by the same Pitch and half a turn about y points it straight back at TrackCenter,
        // so position and angles must use one Pitch.
        node.Transform.LocalPosition = TrackCenter + (new Vector3(0f, MathF.Sin(Pitch * Euler.Deg2Rad), MathF.Cos(Pitch * Euler.Deg2Rad)) * distance);
        node.Transform.LocalEulerAngles = new Vector3(Pitch, 180f, 0f);
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 200f;
    }

    private static void AddSun(World world)
    {
        var node = world.CreateObject("Sun");
        node.Transform.LocalEulerAngles = new Vector3(52f, 125f, 0f);
        var light = node.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.86f);
        light.Intensity = 0.85f;
    }

    private static void AddGround(World world, Material lit)
    {
        var ground = new MeshBuilder { Color = new Color(0.47f, 0.78f, 0.36f) };
        // The plane lies 0.06 below the track's top, so the two surfaces don't share a height and
        // flicker against each other.
        ground.Plane(new Vector3(0f, -0.06f, 0f), 160f, 160f, 8, 8);
        AddStatic(world, "Ground", ground.ToMesh("ground"), Vector3.Zero, lit);

        // The track's top is the ground the runners stand on, at height 0.
        var track = new MeshBuilder { Color = new Color(0.96f, 0.8f, 0.55f) };
        // The disc's size is fixed, while the lanes grow with the runner count. Lane 3 has a
        // radius of 5.25 and fits on it, but lane 4 has 6.2 and runs along the rim, so the four
        // inner lanes hold 17 + 24 + 31 + 38 = 110 runners.
        track.Cylinder(new Vector3(0f, -0.12f, 0f), 6.2f, 0.12f, 40);
        AddStatic(world, "Track", track.ToMesh("track"), TrackCenter, lit);

        var stage = new MeshBuilder { Color = new Color(0.98f, 0.98f, 0.96f) };
        stage.Cylinder(Vector3.Zero, 1.6f, 0.35f, 24);
        // The builder's colour applies to the shapes added after it is set, so one mesh can hold
        // both the white base and the pink step. The step starts at 0.35, the height of the base.
        stage.Color = new Color(0.93f, 0.33f, 0.45f);
        stage.Cylinder(new Vector3(0f, 0.35f, 0f), 1.25f, 0.12f, 24);
        AddStatic(world, "Stage", stage.ToMesh("stage"), TrackCenter, lit);
    }

    private static void AddSolids(World world, Material lit)
    {
        var pedestal = new MeshBuilder { Color = new Color(0.95f, 0.94f, 0.9f) };
        // A box 0.6 high centred at 0.3 stands on 0 and ends at 0.6, which is the height the
        // solids are lifted by below.
        pedestal.RoundedBox(new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 0.6f, 1.6f), 0.12f, 1);
        var pedestalMesh = pedestal.ToMesh("pedestal");

        // Each solid is modelled with its lowest point at height 0, so a single lift sets them all
        // on their pedestals. A box 1.1 high is therefore centred at 0.55, and a sphere of radius
        // 0.6 at 0.6. Keep to this when adding one.
        var solids = new (string Name, Color Color, Action<MeshBuilder> Build)[]
        {
            ("Box", new Color(0.93f, 0.3f, 0.3f), b => b.Box(new Vector3(0f, 0.55f, 0f), new Vector3(1.1f))),
            ("Rounded box", new Color(0.26f, 0.52f, 0.93f), b => b.RoundedBox(new Vector3(0f, 0.55f, 0f), new Vector3(1.1f), 0.3f, 3)),
            ("Cylinder", new Color(0.98f, 0.76f, 0.2f), b => b.Cylinder(Vector3.Zero, 0.55f, 1.2f, 14)),
            ("Sphere", new Color(0.6f, 0.38f, 0.86f), b => b.Sphere(new Vector3(0f, 0.6f, 0f), 0.6f, 14, 9)),
            ("Capsule", new Color(0.98f, 0.52f, 0.2f), b => b.Capsule(Vector3.Zero, 0.42f, 1.5f, 12, 3)),
            ("Cone", new Color(0.2f, 0.74f, 0.62f), b => b.Cone(Vector3.Zero, 0.62f, 0f, 1.3f, 14)),
        };

        for (int i = 0; i < solids.Length; i++)
        {
            var (name, color, build) = solids[i];
            // Centres the row on x = 0 with 2.3 units between neighbours: six solids run from
            // -5.75 to 5.75, and the spacing adapts to the length of the array.
            float x = (i - ((solids.Length - 1) * 0.5f)) * 2.3f;
            // The further a solid is from the middle, the nearer it comes to the camera. The inner
            // pair stands at z = -16.1 and the outer pair at about -14.5, which bends the row into
            // a shallow V.
            var place = new Vector3(x, 0f, -16.5f + (MathF.Abs(x) * 0.35f));
            AddStatic(world, name + " pedestal", pedestalMesh, place, lit);
            var builder = new MeshBuilder { Color = color };
            build(builder);
            var solid = AddStatic(world, name, builder.ToMesh(name.ToLowerInvariant()), place + new Vector3(0f, 0.6f, 0f), lit);
            solid.Transform.LocalEulerAngles = new Vector3(0f, 20f + (i * 17f), 0f);
        }
    }

    private static void AddTrees(World world, Material lit)
    {
        var tree = new MeshBuilder { Color = new Color(0.55f, 0.36f, 0.22f) };
        tree.Cylinder(Vector3.Zero, 0.18f, 0.9f, 6);
        tree.Color = new Color(0.2f, 0.62f, 0.3f);
        // The lower cone starts at 0.7, below the trunk's top at 0.9, and the upper one at 1.5,
        // below the lower one's top at 1.7. The overlaps keep gaps from showing between the parts.
        tree.Cone(new Vector3(0f, 0.7f, 0f), 1f, 0.45f, 1f, 7);
        tree.Color = new Color(0.25f, 0.7f, 0.33f);
        tree.Cone(new Vector3(0f, 1.5f, 0f), 0.8f, 0f, 1.3f, 7);
        var treeMesh = tree.ToMesh("tree");

        var bush = new MeshBuilder { Color = new Color(0.33f, 0.72f, 0.3f) };
        bush.Sphere(new Vector3(0f, 0.3f, 0f), 0.55f, 7, 5);
        bush.Sphere(new Vector3(0.45f, 0.2f, 0.1f), 0.38f, 6, 4);
        var bushMesh = bush.ToMesh("bush");

        (float X, float Z, float Scale)[] trees =
        [
            (-7.5f, -1f, 1.2f), (-8.8f, -7f, 1.5f), (-7.2f, -12.5f, 1.1f), (-10f, -19f, 1.6f), (-6.5f, -24f, 1.3f),
            (7.4f, -2.5f, 1.3f), (9f, -8.5f, 1.1f), (7.8f, -13.5f, 1.6f), (10.5f, -20f, 1.2f), (5.5f, -25f, 1.4f),
            (-3f, -27f, 1.5f), (2f, -29f, 1.2f), (12f, -28f, 1.7f), (-12.5f, -28f, 1.5f),
        ];
        for (int i = 0; i < trees.Length; i++)
        {
            var (x, z, scale) = trees[i];
            var node = AddStatic(world, $"Tree {i}", treeMesh, new Vector3(x, 0f, z), lit);
            node.Transform.LocalScale = new Vector3(scale);
            // All trees share one mesh, so a different turn and scale for each hides the
            // repetition.
            node.Transform.LocalEulerAngles = new Vector3(0f, i * 47f, 0f);
        }

        (float X, float Z)[] bushes = [(-6.2f, 2.5f), (6.8f, 1.5f), (-5.5f, -9.5f), (6.3f, -17f), (-4.2f, -20.5f), (3.5f, -21f)];
        for (int i = 0; i < bushes.Length; i++)
        {
            var node = AddStatic(world, $"Bush {i}", bushMesh, new Vector3(bushes[i].X, 0f, bushes[i].Z), lit);
            node.Transform.LocalEulerAngles = new Vector3(0f, i * 71f, 0f);
        }
    }

    private static void AddFountain(World world)
    {
        var node = world.CreateObject("Confetti");
        // The stage's upper step ends at 0.47, so the confetti starts just above it.
        node.Transform.LocalPosition = TrackCenter + new Vector3(0f, 0.5f, 0f);
        var confetti = node.AddComponent<ParticleEffect>();
        confetti.Loop = true;
        confetti.PlayOnAwake = true;
        confetti.Duration = 2f;
        confetti.RateOverTime = 45f;
        confetti.Bursts.Add(new ParticleBurst(0f, 25));
        confetti.Shape = ParticleShape.Cone;
        confetti.ShapeRadius = 0.3f;
        confetti.ConeAngle = 22f;
        confetti.StartSpeed = new FloatRange(6f, 8.5f);
        confetti.StartLifetime = new FloatRange(1.8f, 2.4f);
        confetti.StartSize = new FloatRange(0.18f, 0.3f);
        confetti.StartRotation = new FloatRange(0f, 360f);
        confetti.AngularSpeed = new FloatRange(-200f, 200f);
        confetti.StartColor = new Color(1f, 0.3f, 0.55f);
        confetti.StartColorAlternative = new Color(1f, 0.9f, 0.25f);
        confetti.GravityModifier = 0.9f;
        confetti.Drag = 0.4f;
        // The pieces pop up to full size in the first fifth of their life and then shrink to 0.6.
        confetti.SizeOverLifetime = new Curve(new Keyframe(0f, 0.4f, 0f, 4f), new Keyframe(0.2f, 1f), new Keyframe(1f, 0.6f));
        confetti.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.75f, Color.White), (1f, Color.Clear));
        // The steady rate alone can keep 45 × 2.4 = 108 pieces alive, and the rest of the limit
        // leaves room for bursts. Raise it along with the rate or the lifetime.
        confetti.MaxParticles = 200;
        confetti.SimulationSpace = ParticleSpace.World;
        confetti.Material = new Material("Confetti", ShaderKind.Transparent)
        {
            MainTexture = Texture.Solid("confetti", Color.White, 2),
        };

        // As a child of the confetti's node with no offset of its own, this effect stays at the
        // fountain when that is moved.
        var sparkles = world.CreateObject("Sparkles", node.Transform).AddComponent<ParticleEffect>();
        sparkles.Loop = true;
        sparkles.PlayOnAwake = true;
        sparkles.RateOverTime = 20f;
        sparkles.Shape = ParticleShape.Hemisphere;
        sparkles.ShapeRadius = 1.3f;
        sparkles.StartSpeed = new FloatRange(0.3f, 1.2f);
        sparkles.StartLifetime = new FloatRange(0.6f, 1.1f);
        sparkles.StartSize = new FloatRange(0.25f, 0.45f);
        sparkles.StartColor = new Color(1f, 0.95f, 0.7f);
        sparkles.StartColorAlternative = new Color(0.7f, 0.95f, 1f);
        sparkles.SizeOverLifetime = new Curve(new Keyframe(0f, 0.2f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0f));
        sparkles.Material = new Material("Sparkle", ShaderKind.Additive);
        sparkles.MaxParticles = 60;
    }

    /// <summary>A camera behind and above a runner, following it into a render texture for the UI, at a third of the frame rate.</summary>
    private static RenderTexture AddRunnerCam(World world, Transform runner)
    {
        var target = new RenderTexture(256, 256, "Runner cam");
        var node = world.CreateObject("Runner cam", runner);
        // These are the runner's own coordinates: it faces +z, so -2.6 is behind its back, and the
        // camera follows it without any code of its own.
        node.Transform.LocalPosition = new Vector3(0.4f, 1.9f, -2.6f);
        node.Transform.LocalEulerAngles = new Vector3(18f, -8f, 0f);
        var camera = node.AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.FieldOfView = 55f;
        camera.NearClipPlane = 0.2f;
        camera.FarClipPlane = 60f;
        camera.Depth = -1f;
        // RenderEvery switches the camera off in its Start, draws once at once and then on every
        // third update, so the texture keeps its last picture in between.
        node.AddComponent<RenderEvery>().Frames = 3;
        return target;
    }

    /// <summary>A label in the 3D world over the stage, turned to face the main camera.</summary>
    private static void AddStageLabel(World world)
    {
        var node = world.CreateUiObject("Stage label");
        node.Transform.LocalPosition = TrackCenter + new Vector3(0f, 3.6f, 0f);
        // These angles repeat the main camera's pitch of 33 and half turn, which keeps the label
        // parallel to the picture. Change them together with Pitch in AddCamera.
        node.Transform.LocalEulerAngles = new Vector3(33f, 180f, 0f);
        node.RectTransform!.SizeDelta = new Vector2(120f, 20f);
        var label = node.AddComponent<QuizMob.Engine.UI.TextLabel>();
        label.FontSize = 9f;
        label.Alignment = QuizMob.Engine.UI.Text.TextAlignment.Center;
        label.Wrapping = false;
        label.Text = "<color=#FFFFFF>Confetti!</color>";
    }

    /// <summary>Answers the first runner, for the follow camera.</summary>
    private static Transform AddRunners(World world, int count)
    {
        Transform? first = null;
        var looks = CharacterLooks.All;
        var materials = new Material[looks.Count];
        var meshes = new Mesh[looks.Count];
        // One mesh and one material are made per look and shared by the runners who wear it, so
        // more runners don't mean more meshes. Both arrays go by the look's index, because a mesh
        // has to be drawn with the palette it was built with.
        for (int i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            var palette = new Palette("runner-" + look.Name);
            meshes[i] = LookModel.Build(look, palette, LookDetail.Crowd);
            materials[i] = new Material(look.Name) { MainTexture = palette.Texture };
        }

        int placed = 0;
        // Fills the lanes from the inside out. A count of zero or less skips the loop altogether.
        for (int lane = 0; placed < count; lane++)
        {
            float radius = LaneRadius(lane);
            // The last lane takes just the runners that are left. Dividing the circle by this
            // number, not by the capacity, spreads them evenly.
            int inLane = Math.Min(count - placed, LaneCapacity(lane));
            for (int k = 0; k < inLane; k++, placed++)
            {
                var root = world.CreateObject($"Runner {placed}");
                first ??= root.Transform;
                var bones = RunnerModel.BuildSkeleton(world, root.Transform);
                var body = world.CreateObject("Body", root.Transform);
                var skin = body.AddComponent<SkinnedMeshRenderer>();
                // The looks are dealt out in turn, so with 18 of them runner 18 wears the first
                // one again.
                int look = placed % looks.Count;
                skin.Mesh = meshes[look];
                skin.SharedMaterial = materials[look];
                skin.Bones = bones;
                skin.RootBone = bones[0];
                skin.CastsBlobShadow = true;
                skin.BlobShadowRadius = 0.4f;
                skin.BlobShadowGroundY = 0f;

                var run = root.AddComponent<CircleRun>();
                run.Center = TrackCenter;
                run.Radius = radius;
                // Neighbouring lanes run in opposite directions, the sign giving the direction.
                // The cadence below takes the absolute value, so the stride still plays forwards.
                run.Speed = lane % 2 == 0 ? 1.7f : -1.5f;
                // The lane's own offset keeps the first runners of the lanes from standing in one
                // line.
                run.Angle = (MathF.Tau * k / inLane) + (lane * 0.37f);
                var stride = root.AddComponent<RunnerStride>();
                stride.Cadence = MathF.Abs(run.Speed) * 0.95f;
                // A different starting phase for each runner keeps the crowd from running in step.
                // RunnerStride wraps the phase to one turn, so large values do no harm.
                stride.Bind(bones, placed * 1.7f);
            }
        }

        // With no runners, an empty object stands in, so that the follow camera still has a
        // parent.
        return first ?? world.CreateObject("No runners").Transform;
    }

    /// <summary>The radius of the outermost lane that <paramref name="runners"/> fill, from the inside out.</summary>
    private static float OuterLane(int runners)
    {
        int lane = 0;
        // Must fill the lanes as AddRunners does. For 40 runners, 23 are left after lane 0, so
        // lane becomes 1 and its 24 places bring the rest to -1, which ends the loop. Exactly 17
        // leave 0 and stay in lane 0, as do counts of zero or less.
        for (int left = runners - LaneCapacity(0); left > 0; left -= LaneCapacity(lane))
        {
            lane++;
        }

        return LaneRadius(lane);
    }

    /// <summary>
    /// The inner lane clears the stage, whose radius is 1.6, and the lanes lie 0.95 apart.
    /// </summary>
    private static float LaneRadius(int lane) => 2.4f + (lane * 0.95f);

    /// <summary>As many runners as the lane's length holds, a little apart.</summary>
    private static int LaneCapacity(int lane) => (int)(MathF.Tau * LaneRadius(lane) / 0.85f);

    /// <summary>
    /// The mesh and material are assigned as they are, so several objects may share them. The node
    /// is returned for callers that go on to turn or scale it.
    /// </summary>
    private static SceneObject AddStatic(World world, string name, Mesh mesh, Vector3 position, Material material)
    {
        var node = world.CreateObject(name);
        node.Transform.LocalPosition = position;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return node;
    }
}
