namespace QuizMob.Engine.Settings;

/// <summary>
/// One setting as written to the settings file: its kind and its 32 bits. Floats keep their bit
/// pattern, so every value, NaN payloads and negative zero included, comes back exactly.
/// </summary>
internal readonly record struct StoredSetting(SettingKind Kind, int Bits)
{
    public static StoredSetting FromInt(int value) => new(SettingKind.Int, value);

    public static StoredSetting FromFloat(float value) => new(SettingKind.Float, BitConverter.SingleToInt32Bits(value));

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
