/*
 * Builds the settings panel and its two overlays, the reset confirmation and the pack chooser,
 * around one SettingsRoot. That object is created first and attached last, so buttons can be bound
 * to its methods while the tree is still being built. The rows come from SettingsRows, and their
 * count sets the board's height. A row is known by its index throughout: the same number picks its
 * data, its value label and the argument its buttons pass back to the panel.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Comforts;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The settings panel: a dimming cover, a board with the title and the close button, one row per
/// setting (its title on the left; two arrows round its value, or one button showing it, on the
/// right) and the reset confirmation over them all. The rows' controls are named after the row:
/// <c>{row}Less</c> and <c>{row}More</c>, or <c>{row}Button</c>.
/// </summary>
public static class SettingsLayout
{
    public const string Name = "SettingsRoot";
    public const string CloseName = "SettingsClose";
    public const string ConfirmName = "ResetConfirm";
    public const string ConfirmYesName = "ResetYes";
    public const string ConfirmNoName = "ResetNo";

    private const float RowHeight = 96f;
    private const float RowWidth = 600f;
    private const float FirstRowY = 180f;

    public static SettingsRoot Build(SceneObject uiRoot, UiAtlases atlases)
    {
        var node = UiKit.Stretch(uiRoot, Name);
        UiKit.Cover(node, "Cover", new Color(0.05f, 0.06f, 0.15f, 0.7f));
        var panel = new SettingsRoot();
        // The rows receive a function that returns the panel, not the panel itself. Later steps
        // need the finished list, since its count sizes the board and the label array.
        panel.rows = SettingsRows.Build(() => panel);
        // Grows by one RowHeight per row: five rows give 210 + 480 = 690.
        float boardHeight = 210f + (panel.rows.Count * RowHeight);
        var board = Board(node, atlases, new Vector2(660f, boardHeight), "Settings");
        UiKit.Button(board, CloseName, atlases.Ui, "conmon_btn_red", new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(84f, 84f), "X", panel.Close);

        // Runs parallel to panel.rows: label i shows the value of row i.
        panel.valueLabels = new TextLabel?[panel.rows.Count];
        for (int i = 0; i < panel.rows.Count; i++)
        {
            // The first row's centre lies 180 below the board's top edge, the others 96 apart.
            // With five rows, y runs from 345 - 180 = 165 down to -219, leaving 126 under the last
            // centre whatever the count.
            panel.valueLabels[i] = Row(board, atlases, panel, i, (boardHeight / 2f) - FirstRowY - (i * RowHeight));
        }

        // Made after the board so that they lie over it. The chooser is given panel.Refresh as its
        // callback.
        panel.confirmGroup = Confirm(node, atlases, panel);
        panel.packChooser = PackChooserLayout.Build(node, atlases, panel.Refresh);
        return node.AddComponent(panel);
    }

    /// <summary>A rounded board with its title at the top, centred on the screen.</summary>
    public static SceneObject Board(SceneObject parent, UiAtlases atlases, Vector2 size, string title)
    {
        var board = UiKit.Element(parent, "Board", UiKit.Centre, Vector2.Zero, size);
        var face = UiKit.Sliced(board, atlases.Store, "pop_board");
        // Without a store atlas the face gets a cream tint of its own; with one, white leaves the
        // sprite's colours as drawn.
        face.Color = atlases.Store == null ? new Color(1f, 0.97f, 0.9f) : Color.White;
        var titleNode = UiKit.Element(board, "Title", UiKit.Top, new Vector2(0f, -80f), new Vector2(480f, 90f));
        UiKit.Label(titleNode, "Text", title, 58f, UiKit.Ink, TextAlignment.Center, shadow: false);
        return board;
    }

    private static TextLabel Row(SceneObject board, UiAtlases atlases, SettingsRoot panel, int index, float y)
    {
        // The handlers below capture index, a parameter and so separate for each call. Capturing
        // the caller's loop variable instead would leave every button with its final value.
        var row = panel.rows[index];
        var node = UiKit.Element(board, row.Name, UiKit.Centre, new Vector2(0f, y), new Vector2(RowWidth, RowHeight - 14f));
        var titleNode = UiKit.Element(node, "Title", new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(240f, 80f));
        UiKit.Label(titleNode, "Text", row.Title, 40f, UiKit.Ink, TextAlignment.Left, shadow: false);

        var valueAnchor = new Vector2(1f, 0.5f);
        if (row.Kind == SettingRowKind.Stepper)
        {
            // Offsets run leftwards from the row's right edge. The arrows cover -332 to -248 and
            // -92 to -8, and the 140-unit value fits between them with 8 units to spare on each
            // side.
            UiKit.Button(node, row.Name + "Less", atlases.Ui, "conmon_btn_blue", valueAnchor, new Vector2(-290f, 0f), new Vector2(84f, 84f), "<", () => panel.Step(index, -1));
            UiKit.Button(node, row.Name + "More", atlases.Ui, "conmon_btn_blue", valueAnchor, new Vector2(-50f, 0f), new Vector2(84f, 84f), ">", () => panel.Step(index, 1));
            var valueNode = UiKit.Element(node, "Value", valueAnchor, new Vector2(-170f, 0f), new Vector2(140f, 70f));
            return UiKit.Label(valueNode, "Text", row.Value(), 40f, UiKit.Ink, TextAlignment.Center, shadow: false);
        }

        // Any kind other than Stepper gets one button whose label is the value, returned in place
        // of the separate value text.
        var button = UiKit.Button(node, row.Name + "Button", atlases.Ui, "conmon_btn_blue", valueAnchor, new Vector2(-170f, 0f), new Vector2(240f, 84f), string.Empty, () => panel.Press(index));
        var labelNode = UiKit.Element(button.SceneObject, "Label", Vector2.Zero, Vector2.One, new Vector2(0f, 4f), new Vector2(-30f, -24f));
        return UiKit.Label(labelNode, "Text", row.Value(), 38f, Color.White);
    }

    private static SceneObject Confirm(SceneObject parent, UiAtlases atlases, SettingsRoot panel)
    {
        // Has a cover and board of its own, so it can be shown and hidden as one node over the
        // open panel.
        var node = UiKit.Stretch(parent, ConfirmName);
        UiKit.Cover(node, "Cover", new Color(0.05f, 0.06f, 0.15f, 0.6f));
        var board = Board(node, atlases, new Vector2(600f, 500f), "Reset progress?");
        var bodyNode = UiKit.Element(board, "Body", UiKit.Centre, new Vector2(0f, 30f), new Vector2(500f, 180f));
        var body = UiKit.Text(bodyNode, "Levels, money, upgrades and looks all start over, as on your first day. This cannot be undone.", 34f, UiKit.Ink, TextAlignment.Center);
        body.Wrapping = true;
        body.RaycastTarget = false;
        // Centres 270 apart and 230 wide, so 40 units separate keeping from resetting.
        UiKit.Button(board, ConfirmNoName, atlases.Ui, "conmon_btn_green", UiKit.Bottom, new Vector2(-135f, 90f), new Vector2(230f, 100f), "Keep", panel.CancelReset);
        UiKit.Button(board, ConfirmYesName, atlases.Ui, "conmon_btn_red", UiKit.Bottom, new Vector2(135f, 90f), new Vector2(230f, 100f), "Reset", panel.ConfirmReset);
        node.SetActive(false);
        return node;
    }
}
