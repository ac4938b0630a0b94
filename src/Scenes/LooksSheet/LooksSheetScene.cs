/*
 * Builds a comparison scene that shows each look as a flat picture beside its posed model. Build
 * sets up the light, an orthographic camera and an overlay canvas, then walks the looks through a
 * grid measured in shares of the screen, with the origin at the bottom left. AddPicture uses those
 * shares directly as anchors, while SheetView turns them into world points where AddModel sets its
 * stands. The two halves of a cell line up only because both use the same screen shape and the
 * camera's own size.
 */
using System.Globalization;
using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Services;
using QuizMob.Scenes.Looks;
using QuizMob.Scenes.Main;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs;

namespace QuizMob.Scenes.LooksSheet;

/// <summary>
/// The looks side by side (`--scene looks`): for each of the 18 looks, in a grid of three columns,
/// its store picture on the left and its 3D model standing on the store's podium on the right, in
/// the store's light, so one screenshot shows whether the two are the same character.
/// </summary>
public static class LooksSheetScene
{
    public const string Name = "looks";
    public const int BuildIndex = 91;

    /// <summary>
    /// Columns times Rows must cover the number of looks: a nineteenth would start a seventh row,
    /// below the screen's bottom edge.
    /// </summary>
    private const int Columns = 3;
    private const int Rows = 6;

    /// <summary>The share of the screen's height the title takes at the top.</summary>
    private const float TitleShare = 0.05f;

    /// <summary>Half the height the orthographic camera sees, in world units.</summary>
    private const float ViewHalfHeight = 9f;

    private const float CameraPitch = 10f;
    private const float ModelScale = 0.72f;

    public static void Register(World world) => world.Scenes.Register(BuildIndex, Name, Build);

    private static void Build(World world)
    {
        world.RenderSettings.AmbientLight = new Color(0.55f, 0.55f, 0.62f);
        var sun = world.CreateObject("Sun");
        // The sun's yaw is within 20 degrees of the camera's, so the light falls on the sides the
        // camera sees.
        sun.Transform.LocalEulerAngles = new Vector3(40f, 160f, 0f);
        sun.AddComponent(new Light { Color = new Color(1f, 0.97f, 0.92f), Intensity = 0.9f });

        var eye = world.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.LocalEulerAngles = new Vector3(CameraPitch, 180f, 0f);
        // Backing away along its own view line keeps the camera aimed at the world's origin, which
        // SheetView takes as the middle of the screen. With an orthographic view the 40 units
        // don't affect size; they only keep the models between the clip planes.
        eye.Transform.LocalPosition = -eye.Transform.Forward * 40f;
        var camera = eye.AddComponent(new Camera
        {
            Orthographic = true,
            OrthographicSize = ViewHalfHeight,
            ClearFlags = CameraClearFlags.SolidColor,
            BackgroundColor = Color.FromBytes(0x6A, 0x5A, 0xCD),
            NearClipPlane = 1f,
            FarClipPlane = 100f,
        });
        // A screen without height would mean dividing by zero, so a 9:16 portrait shape stands in.
        float aspect = world.Screen.Height > 0 ? (float)world.Screen.Width / world.Screen.Height : 9f / 16f;
        var view = new SheetView(eye.Transform, aspect, camera.OrthographicSize);

        var canvas = world.CreateUiObject("Looks sheet");
        canvas.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        var title = Element(world, canvas, "Title", new Vector2(0f, 1f - TitleShare), Vector2.One);
        Label(title, "One cast: picture and model of every look", 26f, Color.White);

        var atlas = world.Resources.Load<SpriteAtlas>(ResourceManager.STOREATLAS_PATH);
        var looks = CharacterLooks.All;
        for (int i = 0; i < looks.Count; i++)
        {
            int column = i % Columns;
            int row = i / Columns;
            float left = (float)column / Columns;
            float cellHeight = (1f - TitleShare) / Rows;
            // Rows fill from the top down while shares count from the bottom up. A cell is 0.95 /
            // 6, about 0.158 high, so the first row's bottom is 1 - 0.05 - 0.158, about 0.792.
            float bottom = 1f - TitleShare - ((row + 1) * cellHeight);
            AddPicture(world, canvas, atlas, looks[i], left, bottom, cellHeight, aspect);
            // The feet go 73% across the cell, clear of the picture, which ends at 49%, and a
            // fifth of the way up.
            var feet = view.WorldAt(new Vector2(left + (0.73f / Columns), bottom + (cellHeight * 0.2f)));
            AddModel(world, looks[i], feet);
        }

        // Nothing here loads for long, so the host's start-up cover can go at once.
        world.Host.Call("internalHideFakeLoading");
    }

    private static void AddPicture(World world, SceneObject canvas, SpriteAtlas? atlas, CharacterLook look, float left, float bottom, float cellHeight, float aspect)
    {
        string number = look.Index.ToString("D2", CultureInfo.InvariantCulture);
        float width = 0.46f / Columns;
        // Width is a share of the screen's width and height a share of its height, so the aspect
        // converts one to the other before the 264:220 picture shape is applied. On a 9:16 screen,
        // 0.153 wide gives about 0.104 high.
        float height = width * aspect * 264f / 220f;
        var picture = Element(world, canvas, "Picture " + number, new Vector2(left + (0.03f / Columns), bottom + (cellHeight * 0.12f)), new Vector2(left + (0.03f / Columns) + width, bottom + (cellHeight * 0.12f) + height));
        // Without an atlas there is no sprite, and the image takes the look's body colour, so the
        // cell still shows which look it belongs to; with one, white leaves the sprite untinted.
        picture.AddComponent(new Image { Sprite = atlas?.GetSprite("UI_Character" + number), Color = atlas == null ? look.Body : Color.White });
        var name = Element(world, canvas, "Name " + number, new Vector2(left, bottom), new Vector2(left + (1f / Columns), bottom + (cellHeight * 0.13f)));
        Label(name, look.Name, 17f, Color.White);
    }

    /// <summary>The look's model on the runner's skeleton, posed by the display characters' stand, on a podium.</summary>
    private static void AddModel(World world, CharacterLook look, Vector3 feet)
    {
        var stand = world.CreateObject("Stand " + look.Name);
        stand.Transform.LocalPosition = feet;
        stand.Transform.LocalScale = new Vector3(ModelScale);
        stand.Transform.LocalEulerAngles = new Vector3(0f, -14f, 0f);
        var podium = world.CreateObject("Podium", stand.Transform);
        // This offset is in the stand's space, so the model scale shrinks it to about 0.25 world
        // units.
        podium.Transform.LocalPosition = new Vector3(0f, -0.35f, 0f);
        podium.Transform.LocalScale = new Vector3(0.8f, 1f, 0.8f);
        podium.AddComponent(new MeshRenderer { Mesh = CharacterStage.Podium, SharedMaterial = new Material("Podium") });

        var rig = world.CreateObject("Rig", stand.Transform);
        rig.Transform.LocalScale = new Vector3(DisplayCharacterPrefab.RigScale);
        // The skeleton is built under the scaled rig, and its bones are handed to the model's skin
        // below.
        var bones = RunnerModel.BuildSkeleton(world, rig.Transform);
        stand.AddComponent(new Animator { Controller = DisplayAnimations.For(world) });
        // The path is chosen by the look's own index, not by its place in the grid.
        var template = world.Resources.Load<Template>(ResourceManager.AGENTS_PATH[look.Index]);
        // A look whose template doesn't load keeps its podium and bare skeleton, and the rest of
        // the sheet is still built.
        if (template == null)
        {
            return;
        }

        var model = world.Instantiate(template, stand.Transform);
        var skin = model.GetComponentInChildren<SkinnedMeshRenderer>();
        if (skin != null)
        {
            // The loaded skin is tied to this stand's skeleton so that it follows the bones built
            // here. Their order must match the mesh's bone order, since weights and bind poses
            // refer to bones by index.
            skin.Bones = bones;
            skin.RootBone = bones[0];
        }
    }

    private static SceneObject Element(World world, SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var node = world.CreateUiObject(name, parent.Transform);
        node.RectTransform!.SetAnchors(anchorMin, anchorMax);
        // With no extra size the element fills exactly the box between its anchors, so positions
        // given as shares hold at any resolution.
        node.RectTransform.SizeDelta = Vector2.Zero;
        return node;
    }

    private static void Label(SceneObject node, string text, float size, Color color)
    {
        var label = node.AddComponent<TextLabel>();
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAlignment.Center;
        label.Wrapping = false;
        label.Text = text;
    }

    /// <summary>Where a point of the screen lies in the world, on the plane through the origin that faces the orthographic camera.</summary>
    private sealed class SheetView(Transform eye, float aspect, float halfHeight)
    {
        /// <summary>
        /// The middle of the screen maps to the origin, and each edge lies one half-extent away: 9
        /// units up or down, and 9 times the aspect sideways. For example, (0.5, 1) gives 9 units
        /// along the camera's up direction.
        /// </summary>
        public Vector3 WorldAt(Vector2 viewport) =>
            (eye.Right * ((viewport.X - 0.5f) * 2f * halfHeight * aspect)) + (eye.Up * ((viewport.Y - 0.5f) * 2f * halfHeight));
    }
}
