namespace QuizMob.Engine.Settings;

/// <summary>
/// The persistent key-value store of the player's progress: 32-bit integers and floats under
/// string keys. A set is durable when it returns, unless the store reports that the disk refuses
/// its writes; it then keeps the change and saves it once the disk takes writes again. Reading a
/// key stored with the other kind answers the default, as reading a missing key does.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    /// <summary>Every key the store holds now, in no set order (a copy: deleting while walking it is safe).</summary>
    IReadOnlyList<string> Keys();

    /// <summary>The kind the key holds; null when it is absent.</summary>
    SettingKind? KindOf(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    /// <summary>
    /// Starts a group of changes that reach the save together, as one player action that changes
    /// several values must. Reads see each change at once; the file takes them all in one
    /// transaction at the matching <see cref="CommitTransaction"/>, so a crash or kill leaves all
    /// of them or none. Groups nest, and only the outermost commit writes. A group that never
    /// commits, because the game stopped on a fault in the middle of the action, is never written.
    /// </summary>
    void BeginTransaction();

    /// <summary>Ends the group begun last; the outermost one is then saved as a set is.</summary>
    void CommitTransaction();
}
