using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Comforts;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>A pop-up's frame: the dimming cover and a rounded board with a title and a line of text.</summary>
public static class PopupLayout
{
    public static readonly Vector2 BoardSize = new(600f, 430f);

    /// <summary>Builds the pop-up under the UI root with its cover and board wired; buttons go on the answered board.</summary>
    public static (T Pop, SceneObject Board) Build<T>(SceneObject uiRoot, UiAtlases atlases, string name, string title, string body)
        where T : BasePopRoot, new()
    {
        var node = UiKit.Stretch(uiRoot, name);
        var cover = UiKit.Cover(node, "Cover", new Color(0.1f, 0.12f, 0.25f, 0f)).GetComponent<Image>()!;
        var boardNode = UiKit.Element(node, "Board", UiKit.Centre, Vector2.Zero, BoardSize);
        var group = boardNode.AddComponent<CanvasGroup>();
        var face = UiKit.Sliced(boardNode, atlases.Store, "pop_board");
        face.Color = atlases.Store == null ? new Color(1f, 0.97f, 0.9f) : Color.White;

        var titleNode = UiKit.Element(boardNode, "Title", UiKit.Top, new Vector2(0f, -80f), new Vector2(520f, 90f));
        UiKit.Label(titleNode, "Text", title, 58f, UiKit.Ink, TextAlignment.Center, shadow: false);
        var bodyNode = UiKit.Element(boardNode, "Body", UiKit.Centre, new Vector2(0f, 25f), new Vector2(500f, 130f));
        var text = UiKit.Text(bodyNode, body, 36f, UiKit.Ink, TextAlignment.Center);
        text.Wrapping = true;
        text.RaycastTarget = false;
        bodyNode.AddComponent<LargeTextLabel>();

        var pop = node.AddComponent(new T { cover = cover, board = group });
        return (pop, boardNode);
    }
}
