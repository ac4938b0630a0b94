using QuizMob.Engine.Core;
using QuizMob.Engine.Resources;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Desktop;

/// <summary>
/// Deals the breaks' facts from the question bank the game plays, reading the bank on the first
/// break and keeping its place in the save, so the facts go on where the last session left them.
/// </summary>
public sealed class FactDealer
{
    private readonly World _world;
    private FactDeck? _deck;
    private bool _read;

    public FactDealer(World world)
    {
        _world = world;
    }

    /// <summary>The next card's fact; null when the bank cannot be read (the card then only says its title).</summary>
    public FactCard? Next()
    {
        var deck = Deck();
        if (deck == null)
        {
            return null;
        }

        var store = _world.Settings;
        int? cursor = store.HasKey(SettingKeys.FactCursor) ? store.GetInt(SettingKeys.FactCursor) : null;
        int index = deck.Deal(cursor, store.GetInt(SettingKeys.QuestionIndex));
        store.SetInt(SettingKeys.FactCursor, (index + 1) % deck.Count);
        return deck[index];
    }

    private FactDeck? Deck()
    {
        if (_read)
        {
            return _deck;
        }

        _read = true;
        string path = Platform.isCsvVersionA() ? ContentTables.QuestionsPath : ContentTables.QuestionsVariantPath;
        var table = _world.Resources.Load<TextAsset>(path);
        var deck = table == null ? null : new FactDeck(table.Text);
        if (deck is not { Count: > 0 })
        {
            _world.Log.Warning($"The breaks have no facts: the question bank {path} is missing or empty.");
            return null;
        }

        _deck = deck;
        return _deck;
    }
}
