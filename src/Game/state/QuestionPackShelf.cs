using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Settings;

namespace QuizMob.Game.State;

/// <summary>
/// The question packs the player has: every CSV of the data folder's <c>packs/</c>, the examples
/// shipped with the game and the file given on the command line, each checked when found (of
/// two packs with one name, the one met first counts: the given file, then the data folder's). The chosen pack is kept in the save; levels
/// ask its questions (the tutorial always asks the shipped one's), each pack at its own place.
/// </summary>
public sealed class QuestionPackShelf
{
    /// <summary>The player's packs: this folder of the data folder.</summary>
    public const string FolderName = "packs";

    /// <summary>The example packs: this folder of the content folder.</summary>
    public const string ShippedFolderName = "Packs";

    private readonly ISettingsStore _store;
    private readonly Log _log;
    private readonly Dictionary<string, Texture?> _pictures = new(StringComparer.Ordinal);
    private List<QuestionPack>? _packs;
    private IReadOnlyList<string> _folders = [];
    private string? _givenFile;

    public QuestionPackShelf(ISettingsStore store, Log log)
    {
        _store = store;
        _log = log;
    }

    public static QuestionPackShelf Instance => Of(World.Require());

    public static QuestionPackShelf Of(World world) => world.Singletons.Get(static w => new QuestionPackShelf(w.Settings, w.Log));

    /// <summary>Every pack found, sound or broken, the given file's first, then by name.</summary>
    public IReadOnlyList<QuestionPack> Packs => _packs ??= Find();

    /// <summary>
    /// The folders packs are looked for in, in order, and a file given on the command line. A
    /// sound given file is chosen; its check's answer is returned so that the caller can refuse a
    /// broken one.
    /// </summary>
    public QuestionPack? Configure(IReadOnlyList<string> folders, string? givenFile)
    {
        _folders = folders;
        _givenFile = givenFile;
        _packs = null;
        if (givenFile == null)
        {
            return null;
        }

        var given = Packs[0];
        if (given.IsPlayable)
        {
            Choose(given.Name);
        }

        return given;
    }

    /// <summary>Looks for packs again, as when the chooser opens.</summary>
    public void Refresh() => _packs = null;

    /// <summary>The name of the chosen pack, or the shipped bank's name when none is.</summary>
    public string ChosenName
    {
        get
        {
            foreach (string key in _store.Keys())
            {
                if (key.StartsWith(SettingKeys.ChosenPackPrefix, StringComparison.Ordinal) && _store.GetInt(key) == 1)
                {
                    return key[SettingKeys.ChosenPackPrefix.Length..];
                }
            }

            return GameData.BuiltInBankName;
        }
    }

    /// <summary>Chooses a sound pack by name, or the shipped questions; false, with nothing changed, for a broken or unknown pack.</summary>
    public bool Choose(string name)
    {
        var pack = Find(name);
        if (name != GameData.BuiltInBankName && pack is not { IsPlayable: true })
        {
            return false;
        }

        // The choice replaces the one before in one write, so a kill between cannot leave none.
        _store.BeginTransaction();
        foreach (string key in _store.Keys())
        {
            if (key.StartsWith(SettingKeys.ChosenPackPrefix, StringComparison.Ordinal))
            {
                _store.DeleteKey(key);
            }
        }

        if (pack != null)
        {
            _store.SetInt(SettingKeys.ChosenPackPrefix + pack.Name, 1);
        }

        _store.CommitTransaction();
        return true;
    }

    /// <summary>Sets the bank the next level asks from: the chosen pack, or the shipped one for the tutorial or when the pack is gone or broken now.</summary>
    public void ApplyTo(GameData data)
    {
        var bank = data.level_num == 0 ? null : Find(ChosenName)?.Bank;
        var chosen = bank ?? data.BuiltInQuestions;
        if (chosen != null)
        {
            data.UseQuestions(chosen);
        }
    }

    /// <summary>The picture a stem of the active pack names, read from the pack's folder once; null when it cannot be shown.</summary>
    public Texture? Picture(QuestionBank bank, string name)
    {
        if (bank.PictureFolder == null || !PackPictureFile.TryResolve(bank.PictureFolder, name, out string path, out string problem))
        {
            _log.Warning($"Question pack {bank.Name}: no picture shown for '{name}'.");
            return null;
        }

        if (_pictures.TryGetValue(path, out var cached))
        {
            return cached;
        }

        Texture? picture = null;
        try
        {
            using var stream = File.OpenRead(path);
            picture = TextureLoader.FromStream(Path.GetFileNameWithoutExtension(path), stream);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            _log.Warning($"Question pack {bank.Name}: the picture {path} cannot be read ({ex.Message}).");
        }

        _pictures[path] = picture;
        return picture;
    }

    private QuestionPack? Find(string name)
    {
        foreach (var pack in Packs)
        {
            if (pack.Name == name)
            {
                return pack;
            }
        }

        return null;
    }

    private List<QuestionPack> Find()
    {
        var packs = new List<QuestionPack>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        if (_givenFile != null)
        {
            var given = QuestionPackReader.Read(_givenFile);
            packs.Add(given);
            names.Add(given.Name);
        }

        var found = new List<QuestionPack>();
        foreach (string folder in _folders)
        {
            foreach (string file in PackFiles(folder))
            {
                if (names.Add(Path.GetFileNameWithoutExtension(file)))
                {
                    found.Add(QuestionPackReader.Read(file));
                }
            }
        }

        found.Sort(static (a, b) => string.Compare(a.Name, b.Name, StringComparison.OrdinalIgnoreCase));
        packs.AddRange(found);
        foreach (var pack in packs)
        {
            if (pack.Error != null)
            {
                _log.Warning($"Question pack {pack.Name} cannot be played: {pack.Error}");
            }
        }

        return packs;
    }

    private string[] PackFiles(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        try
        {
            var files = Directory.GetFiles(folder, "*" + QuestionPackReader.Extension);
            Array.Sort(files, StringComparer.Ordinal);
            return files;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Question packs: {folder} cannot be read ({ex.Message}).");
            return [];
        }
    }
}
