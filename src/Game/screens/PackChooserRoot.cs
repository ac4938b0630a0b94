/*
 * Lists the built-in questions and the shelf's packs in three parallel lists, where one index
 * means the same entry in each. Open refreshes the shelf, rebuilds the lists and picks the page
 * holding the current choice. Show maps the page's slots to entries, and Choose uses the same
 * mapping to turn a pressed slot back into a name for the shelf. TurnPage only moves the page and
 * redraws, so packs are looked up again on the next Open.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.UI;
using QuizMob.Game.State;

namespace QuizMob.Game.Screens;

/// <summary>
/// The question pack chooser, over the settings panel: "Built-in" and every pack found, a page
/// of entries at a time, the chosen one ticked. A broken pack's entry shows its first fault and
/// takes no press, so it can never be chosen.
/// </summary>
public sealed class PackChooserRoot : BaseRoot
{
    public SceneObject?[] entries = [];
    /// <summary>
    /// Its length sets the page size, so entries, entryNames and entryDetails need at least as many
    /// elements; single elements may be null.
    /// </summary>
    public Button?[] entryButtons = [];
    public TextLabel?[] entryNames = [];
    public TextLabel?[] entryDetails = [];
    public Button? previousPage;
    public Button? nextPage;
    public Action? chosen;

    private readonly List<string> _names = new();
    private readonly List<string> _details = new();
    private readonly List<bool> _playable = new();
    private int _page;

    public int PageSize => entryButtons.Length;

    public override void Open()
    {
        var shelf = QuestionPackShelf.Instance;
        shelf.Refresh();
        _names.Clear();
        _details.Clear();
        _playable.Clear();
        AddEntry(GameData.BuiltInBankName, QuestionCount(GameData.Instance.BuiltInQuestions), true);
        foreach (var pack in shelf.Packs)
        {
            AddEntry(pack.Name, pack.Bank is { } bank ? QuestionCount(bank) : pack.Error ?? string.Empty, pack.IsPlayable);
        }

        // A chosen name missing from the list gives -1, raised to 0, the built-in entry. With 6
        // slots, entry 13 opens page 2, counted from zero.
        int chosenAt = Math.Max(0, _names.IndexOf(shelf.ChosenName));
        _page = PageSize == 0 ? 0 : chosenAt / PageSize;
        SceneObject.SetActive(true);
        Show();
    }

    public override void Close() => SceneObject.SetActive(false);

    /// <summary>An entry's press: a sound pack (or the shipped questions) becomes the one levels ask.</summary>
    public void Choose(int slot)
    {
        int entry = (_page * PageSize) + slot;
        // The range check comes first, as a slot past the end of the last page has no _playable
        // value. A refusal by the shelf leaves the panel open.
        if (entry >= _names.Count || !_playable[entry] || !QuestionPackShelf.Instance.Choose(_names[entry]))
        {
            return;
        }

        Close();
        chosen?.Invoke();
    }

    public void TurnPage(int direction)
    {
        // Rounds up: 13 entries at 6 a page give (13 + 5) / 6 = 3 pages, so _page stays within 0
        // to 2.
        int pages = Math.Max(1, (_names.Count + PageSize - 1) / Math.Max(1, PageSize));
        _page = Math.Clamp(_page + direction, 0, pages - 1);
        Show();
    }

    private void AddEntry(string name, string detail, bool playable)
    {
        _names.Add(name);
        _details.Add(detail);
        _playable.Add(playable);
    }

    private static string QuestionCount(QuestionBank? bank) =>
        bank == null ? string.Empty : bank.Stems.Length == 1 ? "1 question" : $"{bank.Stems.Length} questions";

    private void Show()
    {
        string chosenName = QuestionPackShelf.Instance.ChosenName;
        for (int slot = 0; slot < PageSize; slot++)
        {
            int entry = (_page * PageSize) + slot;
            bool used = entry < _names.Count;
            entries[slot]?.SetActive(used);
            if (!used)
            {
                continue;
            }

            bool playable = _playable[entry];
            if (entryButtons[slot] is { } button)
            {
                button.Interactable = playable;
            }

            if (entryNames[slot] is { } name)
            {
                name.Text = _names[entry] == chosenName ? "✓ " + _names[entry] : playable ? _names[entry] : "✗ " + _names[entry];
            }

            if (entryDetails[slot] is { } detail)
            {
                detail.Text = playable ? _details[entry] : "Cannot be played: " + _details[entry];
            }
        }

        previousPage?.SceneObject.SetActive(_page > 0);
        // Compares the next page's first index with the count: 12 entries at 6 a page hide the
        // button on page 1, since 12 is not below 12.
        nextPage?.SceneObject.SetActive(((_page + 1) * PageSize) < _names.Count);
    }
}
