namespace QuizMob.Engine.Settings;

/// <summary>The kind a setting was stored with. The numbers are written to the settings file.</summary>
public enum SettingKind
{
    Int = 0,
    Float = 1,
}
