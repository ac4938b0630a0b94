namespace QuizMob.Engine.Settings;

/// <summary>
/// The persistent key-value store of the player's progress: 32-bit integers and floats under
/// string keys. A set is durable when it returns. Reading a key stored with the other kind
/// answers the default, as reading a missing key does.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);
}
