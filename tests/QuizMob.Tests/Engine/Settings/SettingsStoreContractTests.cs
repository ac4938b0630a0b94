/*
 * Holds the in-memory store, the SQLite store and a SQLite store reopened before each read to the
 * same answers. Each theory takes a store name from Stores, or a name and a key from
 * StoresAndOddKeys, and Create turns the name into a store behind ISettingsStore. xUnit builds a
 * new instance of the class for each case, so a case starts with its own folder and no keys.
 * Create notes the stores that need closing in _opened, and Dispose closes them before it disposes
 * the folder.
 */
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;

namespace QuizMob.Tests.Engine.Settings;

/// <summary>Every store answers the same way; "sqlite, reopened" reads each answer back from the file.</summary>
public sealed class SettingsStoreContractTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    private readonly List<IDisposable> _opened = [];

    public static TheoryData<string> Stores => ["memory", "sqlite", "sqlite, reopened"];

    /// <summary>
    /// Pairs each store with each key: 3 stores times 9 keys give 27 cases.
    /// </summary>
    public static TheoryData<string, string> StoresAndOddKeys
    {
        get
        {
            // Quotes and the SQL fragment would break a statement that had the key pasted into its
            // text, % and _ are wildcards in LIKE, and the last key is 5000 characters long.
            var keys = new[]
            {
                "",
                " ",
                "it's",
                "say \"hi\"",
                "x'); DROP TABLE settings;--",
                "\u65e5\u672c\u8a9e \ud83c\udfae",
                "line\nbreak",
                "100%_done",
                new string('k', 5000),
            };
            var data = new TheoryData<string, string>();
            foreach (var store in Stores)
            {
                foreach (var key in keys)
                {
                    data.Add(store, key);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_missing_key_answers_the_default(string kind)
    {
        var store = Create(kind);

        Assert.False(store.HasKey("volume"));
        Assert.Equal(0, store.GetInt("volume"));
        // Asking with 7 as well as with no default catches a store that returns 0 whatever it is
        // given.
        Assert.Equal(7, store.GetInt("volume", 7));
        Assert.Equal(0f, store.GetFloat("volume"));
        Assert.Equal(1.5f, store.GetFloat("volume", 1.5f));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Ints_come_back_as_set(string kind)
    {
        var store = Create(kind);
        int[] values = [int.MinValue, -1, 0, 1, int.MaxValue];
        for (var i = 0; i < values.Length; i++)
        {
            store.SetInt($"int{i}", values[i]);
        }

        for (var i = 0; i < values.Length; i++)
        {
            Assert.True(store.HasKey($"int{i}"));
            // 12345 is not among the values, so a lost key cannot pass for a stored one, as a
            // stored 0 could if the default were 0.
            Assert.Equal(values[i], store.GetInt($"int{i}", 12345));
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Floats_come_back_bit_for_bit(string kind)
    {
        var store = Create(kind);
        // Bits are compared because float equality is too lenient here: -0f equals 0f, and
        // float.Equals treats any two NaNs as equal, so a lost sign or payload would go unseen.
        int[] patterns =
        [
            BitConverter.SingleToInt32Bits(0.1f),
            BitConverter.SingleToInt32Bits(-0f),
            BitConverter.SingleToInt32Bits(float.Epsilon),
            BitConverter.SingleToInt32Bits(float.MaxValue),
            BitConverter.SingleToInt32Bits(float.MinValue),
            BitConverter.SingleToInt32Bits(float.PositiveInfinity),
            BitConverter.SingleToInt32Bits(float.NegativeInfinity),
            BitConverter.SingleToInt32Bits(float.NaN),
            0x7FC0_1234, // NaN with a payload
            unchecked((int)0xFFC0_0000), // negative NaN
        ];
        for (var i = 0; i < patterns.Length; i++)
        {
            store.SetFloat($"float{i}", BitConverter.Int32BitsToSingle(patterns[i]));
        }

        for (var i = 0; i < patterns.Length; i++)
        {
            Assert.Equal(patterns[i], BitConverter.SingleToInt32Bits(store.GetFloat($"float{i}", 99f)));
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_read_as_the_other_kind_answers_the_default(string kind)
    {
        var store = Create(kind);
        store.SetInt("lives", 3);
        store.SetFloat("speed", 2.5f);

        Assert.True(store.HasKey("lives"));
        // The stored 3 is not converted to 3f: a read of the wrong kind counts as a miss. The
        // reads of the right kind further down show that it also leaves the value alone.
        Assert.Equal(-1f, store.GetFloat("lives", -1f));
        Assert.Equal(-1, store.GetInt("speed", -1));
        Assert.Equal(3, store.GetInt("lives"));
        Assert.Equal(2.5f, store.GetFloat("speed"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Setting_a_key_again_replaces_its_value_and_kind(string kind)
    {
        var store = Create(kind);
        store.SetInt("score", 10);
        store.SetInt("score", 20);
        store.SetFloat("timer", 1f);
        store.SetInt("timer", 5);

        Assert.Equal(20, store.GetInt("score"));
        Assert.Equal(5, store.GetInt("timer"));
        // The key now holds the int 5, so a float read must give the default, neither the old 1f
        // nor a converted 5f.
        Assert.Equal(-1f, store.GetFloat("timer", -1f));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_deleted_key_is_gone_and_others_stay(string kind)
    {
        var store = Create(kind);
        store.SetInt("coins", 50);
        store.SetFloat("volume", 0.8f);

        store.DeleteKey("coins");
        // Deleting a key that was never set must not throw, and must not create it.
        store.DeleteKey("never-set");

        Assert.False(store.HasKey("coins"));
        Assert.Equal(-1, store.GetInt("coins", -1));
        Assert.False(store.HasKey("never-set"));
        Assert.Equal(0.8f, store.GetFloat("volume"));
    }

    [Theory]
    [MemberData(nameof(StoresAndOddKeys))]
    public void Any_string_is_a_plain_key(string kind, string key)
    {
        var store = Create(kind);
        // The neighbour shows that setting and deleting the odd key touches no other row.
        store.SetInt("neighbour", 1);
        store.SetInt(key, 42);

        Assert.True(store.HasKey(key));
        Assert.Equal(42, store.GetInt(key));
        Assert.Equal(1, store.GetInt("neighbour"));

        store.DeleteKey(key);

        Assert.False(store.HasKey(key));
        Assert.Equal(1, store.GetInt("neighbour"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Keys_differing_only_in_case_or_normalisation_are_distinct(string kind)
    {
        var store = Create(kind);
        store.SetInt("Volume", 1);
        store.SetInt("volume", 2);
        // Both spellings look the same on screen, but one uses the single character U+00E9 and the
        // other an e followed by U+0301. A store that normalised keys would merge them, and the 4
        // would overwrite the 3.
        store.SetInt("caf\u00e9", 3);
        store.SetInt("cafe\u0301", 4);

        Assert.Equal(1, store.GetInt("Volume"));
        Assert.Equal(2, store.GetInt("volume"));
        Assert.Equal(3, store.GetInt("caf\u00e9"));
        Assert.Equal(4, store.GetInt("cafe\u0301"));
    }

    public void Dispose()
    {
        // Stores are closed first because Windows will not delete a file that is still open.
        foreach (var store in _opened)
        {
            store.Dispose();
        }

        _folder.Dispose();
    }

    /// <summary>
    /// The path is the same on each call, so a test that called this twice with a SQLite kind would
    /// get two stores on one file.
    /// </summary>
    private ISettingsStore Create(string kind)
    {
        var path = _folder.File("settings.db");
        // The cast gives the arms a common type, which the store classes alone do not offer.
        var store = kind switch
        {
            "memory" => new InMemorySettingsStore(),
            "sqlite" => new SqliteSettingsStore(path, _log),
            "sqlite, reopened" => (ISettingsStore)new ReopeningSettingsStore(path, _log),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
        if (store is IDisposable disposable)
        {
            _opened.Add(disposable);
        }

        return store;
    }
}
