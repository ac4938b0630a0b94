using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Game.Select;
using QuizMob.Scenes.Prefabs.Effects;

namespace QuizMob.Scenes.Main;

/// <summary>
/// The scrolling select world, hidden until the select view shows it: its own camera high over
/// the road looking ahead along −z (tagged main and drawn over the level's, so touches go to the
/// world), the marker on the level to play, the flat touch surface that takes drags on empty
/// ground, and the world-space canvas the reward badges hang on. It lies far below the level so
/// neither camera sees the other's scene.
/// </summary>
public static class SelectWorld
{
    public static readonly Vector3 Origin = new(0f, -500f, 0f);
    public static readonly Vector3 CameraOffset = new(0f, 18f, 28f);
    public static readonly Vector3 CameraEuler = new(41f, 180f, 0f);
    public const float BadgeCanvasScale = 0.02f;

    public static (CameraController Scroller, Canvas BadgeCanvas) Build(World world)
    {
        var root = world.CreateObject("SelectScene");
        root.Transform.LocalPosition = Origin;

        var eye = world.CreateObject("SelectCamera", root.Transform);
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.LocalPosition = CameraOffset;
        eye.Transform.LocalEulerAngles = CameraEuler;
        var camera = eye.AddComponent(new Camera
        {
            FieldOfView = 50f,
            Depth = 1f,
            ClearFlags = CameraClearFlags.SolidColor,
            BackgroundColor = Color.FromBytes(0x9A, 0xD9, 0xF5),
        });

        var marker = world.CreateObject("CurLevelEffect", root.Transform);
        var effect = marker.AddComponent(LevelMarker(world));

        var surface = world.CreateObject("TouchSurface", root.Transform);
        var collider = surface.AddComponent<BoxCollider>();
        var hub = surface.AddComponent<PointerEventHub>();

        var badges = world.CreateUiObject("SelectCanvas", root.Transform);
        badges.Transform.LocalScale = new Vector3(BadgeCanvasScale);
        var canvas = badges.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;

        var scroller = root.AddComponent(new CameraController { selectCamera = camera, curLevelEffect = effect, touchCollider = collider });
        hub.PointerDown += _ => scroller.PointerDown();
        hub.Drag += _ => scroller.Drag();
        hub.PointerUp += _ => scroller.PointerUp();
        root.SetActive(false);
        return (scroller, canvas);
    }

    /// <summary>Golden sparkles rising from the site of the level to play.</summary>
    private static ParticleEffect LevelMarker(World world) => new()
    {
        Loop = true,
        PlayOnAwake = false,
        Shape = ParticleShape.Box,
        BoxSize = new Vector3(2.6f, 0.2f, 2.6f),
        RateOverTime = 18f,
        StartSpeed = new FloatRange(1f, 2.2f),
        StartLifetime = new FloatRange(0.6f, 1.1f),
        StartSize = new FloatRange(0.25f, 0.5f),
        StartColor = new Color(1f, 0.88f, 0.3f),
        StartColorAlternative = new Color(1f, 1f, 0.8f),
        Material = EffectMaterials.Particles(world, "LevelMarker", ParticleTextures.SparkPath, ShaderKind.Additive),
        MaxParticles = 40,
    };
}
