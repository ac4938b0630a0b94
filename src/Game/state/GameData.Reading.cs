using System.Globalization;
using QuizMob.Engine.Core;
using QuizMob.Engine.Settings;

namespace QuizMob.Game.State;

/// <summary>
/// Start-up reads that an edited or damaged save cannot break. A key of the wrong kind, or with a
/// value the game cannot use, is reset with a warning naming it, and the reset value is written
/// back so the warning comes once; the rest of the save is kept as it is.
/// </summary>
public sealed partial class GameData
{
    /// <summary>A count or level: below 0 it becomes 0, above <paramref name="max"/> it becomes <paramref name="max"/>.</summary>
    private int ReadCount(string key, int defaultValue, int max = int.MaxValue)
    {
        int value = ReadInt(key, defaultValue);
        return value < 0 || value > max ? Mend(key, value.ToString(CultureInfo.InvariantCulture), Math.Clamp(value, 0, max)) : value;
    }

    /// <summary>A position in a list of <paramref name="count"/> entries: outside it, the default.</summary>
    private int ReadIndex(string key, int defaultValue, int count)
    {
        int value = ReadInt(key, defaultValue);
        return value < 0 || value >= count ? Mend(key, value.ToString(CultureInfo.InvariantCulture), defaultValue) : value;
    }

    /// <summary>Any whole number; a fraction stored in its place is reset to the default.</summary>
    private int ReadInt(string key, int defaultValue)
    {
        if (_store.KindOf(key) == SettingKind.Float)
        {
            return Mend(key, "a fraction, " + _store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture) + ",", defaultValue);
        }

        return _store.GetInt(key, defaultValue);
    }

    /// <summary>A fraction from 0 to 1; a whole number stored in its place, or any other value, is reset to the default.</summary>
    private float ReadFraction(string key, float defaultValue)
    {
        if (_store.KindOf(key) == SettingKind.Int)
        {
            return Mend(key, "the whole number " + _store.GetInt(key).ToString(CultureInfo.InvariantCulture) + ",", defaultValue);
        }

        float value = _store.GetFloat(key, defaultValue);
        return value is >= 0f and <= 1f ? value : Mend(key, value.ToString("R", CultureInfo.InvariantCulture), defaultValue);
    }

    private int Mend(string key, string found, int mended)
    {
        Warn(key, found, mended.ToString(CultureInfo.InvariantCulture));
        SaveInt(key, mended);
        return mended;
    }

    private float Mend(string key, string found, float mended)
    {
        Warn(key, found, mended.ToString("R", CultureInfo.InvariantCulture));
        _store.SetFloat(key, mended);
        return mended;
    }

    private static void Warn(string key, string found, string mended) =>
        World.Require().Log.Warning($"Saved progress: '{key}' held {found} which the game cannot use; it starts at {mended}, the rest of the save is kept.");
}
