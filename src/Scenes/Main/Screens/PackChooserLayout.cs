/*
 * Builds the pack chooser with a fixed set of slots and leaves their names, details and paging to
 * PackChooserRoot, which gets the slots as four arrays sharing one index. The chooser object is
 * made before the buttons because their callbacks are bound to it. Build returns it on an inactive
 * node, so it stays unseen until something activates that node.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The question pack chooser over the settings panel: a board of entry slots (a button with the
/// pack's name, its count of questions or its fault under it), page arrows and a close button.
/// Slot i's button is <c>PackEntry{i}</c>.
/// </summary>
public static class PackChooserLayout
{
    public const string Name = "PackChooser";
    public const string EntryPrefix = "PackEntry";
    public const string CloseName = "PackChooserClose";
    public const string PreviousName = "PackPrevious";
    public const string NextName = "PackNext";

    /// <summary>
    /// The number of packs on one page; the board's height and the length of the arrays follow from
    /// it.
    /// </summary>
    private const int Slots = 5;
    private const float SlotHeight = 150f;
    private const float BoardWidth = 700f;

    public static PackChooserRoot Build(SceneObject parent, UiAtlases atlases, Action chosen)
    {
        var node = UiKit.Stretch(parent, Name);
        UiKit.Cover(node, "Cover", new Color(0.05f, 0.06f, 0.15f, 0.6f));
        var chooser = new PackChooserRoot { chosen = chosen };
        // 280 for the title and the arrows plus 5 * 150 for the slots gives 1030.
        float boardHeight = 280f + (Slots * SlotHeight);
        var board = SettingsLayout.Board(node, atlases, new Vector2(BoardWidth, boardHeight), "Questions");
        UiKit.Button(board, CloseName, atlases.Ui, "conmon_btn_red", new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(84f, 84f), "X", chooser.Close);

        chooser.entries = new SceneObject?[Slots];
        chooser.entryButtons = new Button?[Slots];
        chooser.entryNames = new TextLabel?[Slots];
        chooser.entryDetails = new TextLabel?[Slots];
        // The centre of the first slot, 190 below the board's top edge: 515 - 190 = 325. The rest
        // follow at 175, 25, -125 and -275.
        float top = (boardHeight / 2f) - 190f;
        for (int i = 0; i < Slots; i++)
        {
            // A copy for the callback to capture. The loop has a single i, so without the copy
            // each button would call Choose(5), past the last slot.
            int slot = i;
            var entry = UiKit.Element(board, "Entry" + i, UiKit.Centre, new Vector2(0f, top - (i * SlotHeight)), new Vector2(BoardWidth - 80f, SlotHeight - 10f));
            var button = UiKit.Button(entry, EntryPrefix + i, atlases.Ui, "conmon_btn_blue", UiKit.Top, new Vector2(0f, -42f), new Vector2(BoardWidth - 100f, 84f), string.Empty, () => chooser.Choose(slot));
            var nameNode = UiKit.Element(button.SceneObject, "Label", Vector2.Zero, Vector2.One, new Vector2(0f, 4f), new Vector2(-40f, -24f));
            chooser.entryNames[i] = UiKit.Label(nameNode, "Text", string.Empty, 40f, Color.White);
            var detailNode = UiKit.Element(entry, "Detail", UiKit.Bottom, new Vector2(0f, 30f), new Vector2(BoardWidth - 100f, 60f));
            var detail = UiKit.Text(detailNode, string.Empty, 24f, UiKit.Ink, TextAlignment.Center);
            detail.Wrapping = true;
            detail.RaycastTarget = false;
            // The entry holds both the button and the detail line, so hiding it hides the whole
            // slot.
            chooser.entries[i] = entry;
            chooser.entryButtons[i] = button;
            chooser.entryDetails[i] = detail;
        }

        // The arrows pass only a step, -1 or 1; keeping the page in range is up to TurnPage.
        chooser.previousPage = UiKit.Button(board, PreviousName, atlases.Ui, "conmon_btn_blue", UiKit.Bottom, new Vector2(-120f, 70f), new Vector2(100f, 84f), "<", () => chooser.TurnPage(-1));
        chooser.nextPage = UiKit.Button(board, NextName, atlases.Ui, "conmon_btn_blue", UiKit.Bottom, new Vector2(120f, 70f), new Vector2(100f, 84f), ">", () => chooser.TurnPage(1));
        node.SetActive(false);
        return node.AddComponent(chooser);
    }
}
