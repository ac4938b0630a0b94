/*
 * Registers the boot scene and builds its objects when the scene is loaded: the platform object, a
 * camera and an overlay canvas. LoadingLayout draws the picture and returns the bar's fill image,
 * which is handed to the LoadingScene component.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Scenes.Main;

/// <summary>The first scene: the title on a sky backdrop and a bar that fills while the main scene loads.</summary>
public static class BootScene
{
    public const int BuildIndex = 0;
    public const string Name = "BootScene";

    public static void Register(World world) => world.Scenes.Register(BuildIndex, Name, Build);

    private static void Build(World world)
    {
        var bridge = world.CreateObject(Platform.ObjectName);
        bridge.AddComponent<Platform>();

        var eye = world.CreateObject("Boot Camera");
        // With a culling mask of 0 the camera draws no layer and only clears the screen to the sky
        // colour; the UI lies over it.
        eye.AddComponent(new Camera { ClearFlags = CameraClearFlags.SolidColor, BackgroundColor = LoadingLayout.Sky, CullingMask = 0 });

        var atlas = world.Resources.Load<SpriteAtlas>(ResourceManager.UIATLAS_PATH);
        var root = world.CreateUiObject("Boot UI");
        root.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        var bar = LoadingLayout.Build(root, atlas, "Boot");
        root.AddComponent(new LoadingScene { filled_image = bar });
    }
}
