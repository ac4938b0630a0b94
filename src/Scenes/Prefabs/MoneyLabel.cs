using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Director;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Prefabs;

/// <summary>
/// A board's money label: gold 3D text face up on the board, left aligned, in the strip of the
/// board beside the choice label; the money icon comes from the game's UI atlas.
/// </summary>
public sealed class MoneyLabel : IPrefab
{
    public const string Path = ResourceManager.MONEY_TEXT_PATH;
    /// <summary>
    /// The game puts the label <see cref="GameManager.MoneyLabelOffsetX"/> from the board's middle,
    /// so this width keeps its left edge 0.1 clear of the choice label's rectangle.
    /// </summary>
    public const float Width = 2.8f;

    public static readonly Color Gold = new(1f, 0.84f, 0.22f);

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateUiObject("MoneyText");
        root.Transform.LocalEulerAngles = ChoiceLabel.FaceUp;
        root.RectTransform!.SizeDelta = new Vector2(Width, 1.6f);
        root.AddComponent(new TextLabel
        {
            Color = Gold,
            Alignment = TextAlignment.Left,
            Wrapping = false,
            AutoSize = true,
            FontSizeMin = 5f,
            FontSizeMax = 14f,
            FontSize = 14f,
            RaycastTarget = false,
            SpriteAtlas = world.Resources.Load<SpriteAtlas>(ResourceManager.UIATLAS_PATH),
        });
        return root;
    }
}
