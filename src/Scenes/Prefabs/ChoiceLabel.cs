using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Director;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Prefabs;

/// <summary>
/// A board's choice label: 3D white text lying face up on the board, turned so that it reads
/// from the level camera (its lines run towards −x, its top towards −z), centred, wrapped and
/// sized to fit the rectangle the game gives it.
/// </summary>
public sealed class ChoiceLabel : IPrefab
{
    public const string Path = ResourceManager.TEXT_PATH;
    public const float MaxFontSize = 24f;

    /// <summary>Turns a label's face up, read from the camera's side of the level (+z, looking towards −z).</summary>
    public static readonly Vector3 FaceUp = new(90f, 180f, 0f);

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateUiObject("text");
        root.Transform.LocalEulerAngles = FaceUp;
        root.RectTransform!.SizeDelta = new Vector2(GameManager.ChoiceLabelWidth, GameManager.BOARD_WIDTH - 1f);
        root.AddComponent(new TextLabel
        {
            Color = Color.White,
            Alignment = TextAlignment.Center,
            Wrapping = true,
            AutoSize = true,
            FontSizeMin = 6f,
            FontSizeMax = MaxFontSize,
            FontSize = MaxFontSize,
            RaycastTarget = false,
        });
        return root;
    }
}
