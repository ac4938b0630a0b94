namespace QuizMob.Engine.Settings;

/// <summary>
/// One setting as written to the settings file: its kind and its 32 bits. Floats keep their bit
/// pattern, so every value, NaN payloads and negative zero included, comes back exactly.
/// </summary>
internal readonly record struct StoredSetting(SettingKind Kind, int Bits)
{
    public static StoredSetting FromInt(int value) => new(SettingKind.Int, value);

    public static StoredSetting FromFloat(float value) => new(SettingKind.Float, BitConverter.SingleToInt32Bits(value));

    /// <summary>
    /// Reads a row's kind and value cells as SQLite hands them over; false for anything no setting
    /// can hold (an unknown kind, text, a real number, a value beyond 32 bits), as a hand-edited or
    /// foreign file may have.
    /// </summary>
    public static bool TryRead(object kind, object value, out StoredSetting setting)
    {
        if (kind is long k && k is (long)SettingKind.Int or (long)SettingKind.Float && value is long bits and >= int.MinValue and <= int.MaxValue)
        {
            setting = new StoredSetting((SettingKind)k, (int)bits);
            return true;
        }

        setting = default;
        return false;
    }

    /// <summary>The setting as the store holds it now; null when the key is absent.</summary>
    public static StoredSetting? Of(ISettingsStore store, string key) => store.KindOf(key) switch
    {
        SettingKind.Int => FromInt(store.GetInt(key)),
        SettingKind.Float => FromFloat(store.GetFloat(key)),
        _ => null,
    };

    public void ApplyTo(ISettingsStore store, string key)
    {
        if (Kind == SettingKind.Float)
        {
            store.SetFloat(key, BitConverter.Int32BitsToSingle(Bits));
        }
        else
        {
            store.SetInt(key, Bits);
        }
    }
}
