using System.Numerics;
using QuizMob.Engine.Audio;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI;
using QuizMob.Game.Director;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Audio;
using QuizMob.Scenes.Prefabs.Kit;

namespace QuizMob.Scenes.Main;

/// <summary>
/// The main scene: the level camera and light, the picture plane with its camera, the level scene
/// object the director builds levels in, the character stage, the select world, the director with
/// its tuning values, the sound, the UI root and the event system.
/// </summary>
public static class MainScene
{
    public const int BuildIndex = 1;
    public const string Name = GameManager.MainSceneName;

    /// <summary>Where the picture plane waits, far below the level, seen only by the picture camera.</summary>
    public static readonly Vector3 PicturePlanePosition = new(0f, -200f, 0f);

    public const int PictureTextureSize = 512;

    /// <summary>The picture plane's side; the picture camera frames exactly this square.</summary>
    public const float PictureSide = 10f;

    public static void Register(World world) => world.Scenes.Register(BuildIndex, Name, Build, MainSceneLoading.Steps());

    private static void Build(World world)
    {
        var eye = world.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        // The level's view: the tutorial plays from here; the select view moves the camera itself.
        eye.Transform.LocalPosition = GameManager.LEVEL_CAMERA_POSITION;
        eye.Transform.LocalEulerAngles = GameManager.LEVEL_CAMERA_EULER;
        eye.AddComponent(new Camera
        {
            FieldOfView = 40f,
            BackgroundColor = Color.FromBytes(0x9A, 0xD9, 0xF5),
            CullingMask = ~((1 << GameLayers.Picture) | (1 << GameLayers.Character)),
            EventMask = ~(1 << GameLayers.Agent),
        });

        var sun = world.CreateObject("Directional Light");
        sun.Transform.LocalEulerAngles = new Vector3(50f, 150f, 0f);
        var light = sun.AddComponent(new Light());

        var (plane, pictureCamera) = PictureRig(world);
        var level = world.CreateObject("GameScene");
        var (stage, display) = CharacterStage.Build(world);
        var (scroller, badgeCanvas) = SelectWorld.Build(world);

        AudioRig.AddTo(world.CreateObject("AudioManager"));

        var director = world.CreateObject("GameManager");
        director.AddComponent(new AnimationValue { curve_vending = Screens.VendingLayout.RollCurve });
        director.AddComponent(new GameManager
        {
            sceneLight = light,
            SceneLightColor = [new Color(1f, 0.97f, 0.9f), new Color(1f, 0.92f, 0.96f)],
            text_questions = world.Resources.Load<TextAsset>(ContentTables.QuestionsPath),
            text_questions_b = world.Resources.Load<TextAsset>(ContentTables.QuestionsVariantPath),
            text_upgrade = world.Resources.Load<TextAsset>(ContentTables.LevelUpgradePath),
            text_extrarewards = world.Resources.Load<TextAsset>(ContentTables.ExtraRewardsPath),
            plane = plane,
            pictureCamera = pictureCamera,
            GameScene = level,
            selectScene = scroller,
            CharacterScene = stage,
            displayCharacter = display,
        });

        UiRoot.Build(world).selectCanvas = badgeCanvas;
        var eventSystem = world.CreateObject("EventSystem");
        eventSystem.AddComponent<EventSystem>();
        eventSystem.AddComponent<FocusNavigator>();
    }

    /// <summary>A square plane that wears the question's picture, filmed into a texture for the HUD.</summary>
    private static (SceneObject Plane, Camera Camera) PictureRig(World world)
    {
        var plane = world.CreateObject("Plane");
        plane.Layer = GameLayers.Picture;
        plane.Transform.LocalPosition = PicturePlanePosition;
        // The picture lies on the top face, upright for a camera that looks down with +z at the top.
        var mesh = TexturedBox.Build("Picture plane", new Vector3(PictureSide, 0.01f, PictureSide));
        plane.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material("Picture", ShaderKind.Unlit) });

        var film = world.CreateObject("PictureCamera");
        film.Transform.LocalPosition = PicturePlanePosition + new Vector3(0f, 10f, 0f);
        film.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var camera = film.AddComponent(new Camera
        {
            Orthographic = true,
            OrthographicSize = PictureSide / 2f,
            ClearFlags = CameraClearFlags.SolidColor,
            BackgroundColor = Color.White,
            CullingMask = 1 << GameLayers.Picture,
            TargetTexture = new RenderTexture(PictureTextureSize, PictureTextureSize, "Picture"),
        });

        // It films only while a question shows its picture; the game turns it on then.
        camera.Enabled = false;
        return (plane, camera);
    }
}
