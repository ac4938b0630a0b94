using Microsoft.Xna.Framework;
using QuizMob.Engine.Settings;
using QuizMob.Game.State;

namespace QuizMob.Desktop;

/// <summary>
/// Keeps the window's windowed place and size in the progress store, and full screen as the
/// store says: the settings panel and F11 both turn the stored switch, and the window follows it.
/// </summary>
public sealed class WindowMemory
{
    private readonly ISettingsStore _store;

    public WindowMemory(ISettingsStore store)
    {
        _store = store;
    }

    public bool WantsFullScreen => _store.GetInt(SettingKeys.FullScreen) == 1;

    public void ToggleFullScreen() => _store.SetInt(SettingKeys.FullScreen, WantsFullScreen ? 0 : 1);

    /// <summary>The saved windowed place and size, fitted to the displays there are now; null before the first save.</summary>
    public Rectangle? Restore(IReadOnlyList<Rectangle> displays)
    {
        if (!_store.HasKey(SettingKeys.WindowWidth) || !_store.HasKey(SettingKeys.WindowHeight))
        {
            return null;
        }

        var saved = new Rectangle(
            _store.GetInt(SettingKeys.WindowX),
            _store.GetInt(SettingKeys.WindowY),
            _store.GetInt(SettingKeys.WindowWidth),
            _store.GetInt(SettingKeys.WindowHeight));
        if (saved.Width <= 0 || saved.Height <= 0)
        {
            return null;
        }

        return WindowPlacement.Fit(saved, displays);
    }

    public void Save(Rectangle window)
    {
        if (window.Width <= 0 || window.Height <= 0)
        {
            return;
        }

        _store.SetInt(SettingKeys.WindowX, window.X);
        _store.SetInt(SettingKeys.WindowY, window.Y);
        _store.SetInt(SettingKeys.WindowWidth, window.Width);
        _store.SetInt(SettingKeys.WindowHeight, window.Height);
    }
}
