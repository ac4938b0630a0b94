using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Main;

/// <summary>
/// The character stage behind the store: a display character on a round podium that sways slowly
/// to show the look from both sides, far from the level, drawn by its own camera on the
/// "Character" layer over what the main camera shows and under the screens. The podium sits in the
/// upper half of the picture, where the store leaves room between the currency bar and the looks.
/// </summary>
public static class CharacterStage
{
    public const string Name = "CharacterScene";

    /// <summary>Far to the side of the level and of the picture plane, where nothing else stands.</summary>
    public static readonly Vector3 Position = new(400f, 0f, 0f);

    public const float FieldOfView = 24f;
    public const float CameraDistance = 32f;
    public const float CameraHeight = 6f;

    /// <summary>The camera looks down past the character, which puts it in the upper half of the picture.</summary>
    public const float CameraPitch = 15.2f;

    /// <summary>
    /// The character faces the camera, turning slowly a little to either side to show its shape.
    /// Both look down −z, as the level camera does, so the sun lights the character's face on the
    /// stage as it does in a level.
    /// </summary>
    public const float CharacterYaw = 0f;

    private const float PodiumRadius = 1.15f;
    private const float PodiumHeight = 0.35f;

    private static readonly Lazy<Mesh> PodiumMesh = new(BuildPodium);

    /// <summary>The podium's mesh, shared by every stage that shows a look on it.</summary>
    public static Mesh Podium => PodiumMesh.Value;

    public static (SceneObject Stage, DisplayCharacter? Character) Build(World world)
    {
        int layer = GameLayers.Character;
        var stage = world.CreateObject(Name);
        stage.Transform.LocalPosition = Position;

        var turntable = world.CreateObject("Turntable", stage.Transform);
        turntable.AddComponent(new StageSway { BaseYaw = CharacterYaw });
        var podium = world.CreateObject("Podium", turntable.Transform);
        podium.Layer = layer;
        podium.Transform.LocalPosition = new Vector3(0f, -PodiumHeight, 0f);
        podium.AddComponent(new MeshRenderer { Mesh = Podium, SharedMaterial = new Material("Podium") });

        DisplayCharacter? character = null;
        var template = world.Resources.Load<Template>(ResourceManager.DISPLAY_CHARACTER_PATH);
        if (template != null)
        {
            character = world.Instantiate(template, turntable.Transform).GetComponent<DisplayCharacter>();
        }

        var eye = world.CreateObject("CharacterCamera", stage.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, CameraHeight, CameraDistance);
        eye.Transform.LocalEulerAngles = new Vector3(CameraPitch, 180f, 0f);
        eye.AddComponent(new Camera
        {
            FieldOfView = FieldOfView,
            Depth = 1f,
            ClearFlags = CameraClearFlags.Depth,
            CullingMask = 1 << layer,
            NearClipPlane = 1f,
            FarClipPlane = 60f,
        });

        stage.SetActive(false);
        return (stage, character);
    }

    /// <summary>A chunky round podium: a bevelled cream top on a deep violet drum with a gold rim.</summary>
    private static Mesh BuildPodium()
    {
        var builder = new MeshBuilder { Color = Color.FromBytes(0x5B, 0x3F, 0xC9) };
        ReadOnlySpan<Vector2> drum = [new(PodiumRadius * 0.92f, 0f), new(PodiumRadius, 0.08f), new(PodiumRadius, PodiumHeight * 0.7f)];
        builder.Lathe(Vector3.Zero, drum, 32, capTop: false);
        builder.Color = Color.FromBytes(0xFF, 0xC8, 0x3D);
        ReadOnlySpan<Vector2> rim = [new(PodiumRadius, PodiumHeight * 0.7f), new(PodiumRadius * 1.02f, PodiumHeight * 0.85f), new(PodiumRadius * 0.97f, PodiumHeight)];
        builder.Lathe(Vector3.Zero, rim, 32, capBottom: false, capTop: false);
        builder.Color = Color.FromBytes(0xFF, 0xF4, 0xDD);
        ReadOnlySpan<Vector2> top = [new(PodiumRadius * 0.97f, PodiumHeight), new(PodiumRadius * 0.9f, PodiumHeight)];
        builder.Lathe(Vector3.Zero, top, 32, capBottom: false);
        return builder.ToMesh("Podium").MakeReadOnly();
    }
}
