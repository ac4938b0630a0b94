/*
 * Builds the pause menu under the UI root and returns its PauseRoot, attached once the board is
 * complete. The buttons are bound to that object's Resume and OpenSettings, so it is created
 * before them. Build does not hide the node or stop the level itself.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>The pause menu: a dimming cover over the level and a board with resume and settings.</summary>
public static class PauseLayout
{
    public const string Name = "PauseRoot";
    public const string ResumeName = "PauseResume";
    public const string SettingsName = "PauseSettings";

    public static PauseRoot Build(SceneObject uiRoot, UiAtlases atlases)
    {
        var node = UiKit.Stretch(uiRoot, Name);
        UiKit.Cover(node, "Cover", new Color(0.05f, 0.06f, 0.15f, 0.65f));
        var pause = new PauseRoot();
        var board = SettingsLayout.Board(node, atlases, new Vector2(560f, 560f), "Paused");
        var lineNode = UiKit.Element(board, "Body", UiKit.Top, new Vector2(0f, -160f), new Vector2(480f, 60f));
        var line = UiKit.Text(lineNode, "The level waits for you.", 34f, UiKit.Ink, TextAlignment.Center);
        line.RaycastTarget = false;
        // Both buttons are placed from the board's bottom edge, 250 and 110 up; at 110 high they
        // leave a gap of 30.
        UiKit.Button(board, ResumeName, atlases.Ui, "conmon_btn_green", UiKit.Bottom, new Vector2(0f, 250f), new Vector2(380f, 110f), "Resume", pause.Resume);
        UiKit.Button(board, SettingsName, atlases.Ui, "conmon_btn_blue", UiKit.Bottom, new Vector2(0f, 110f), new Vector2(380f, 110f), "Settings", pause.OpenSettings);
        return node.AddComponent(pause);
    }
}
