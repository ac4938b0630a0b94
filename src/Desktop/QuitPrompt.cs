using System.Numerics;
using QuizMob.Engine.Settings;

namespace QuizMob.Desktop;

/// <summary>
/// Holds the window open when quitting would lose progress the disk refused, until the player
/// chooses to keep playing or to quit anyway. If the disk takes the changes meanwhile, nothing is
/// lost any more and the quit goes ahead by itself.
/// </summary>
public sealed class QuitPrompt : IPointerOverlay
{
    private QuitChoice _pressed;

    public bool IsShowing { get; private set; }

    /// <summary>The quit may go ahead: the player chose it, or the changes were saved after all.</summary>
    public bool QuitChosen { get; private set; }

    public bool BlocksInput => IsShowing;

    /// <summary>
    /// Whether quitting now would lose progress: the waiting changes are tried once more first,
    /// and if the disk still refuses them the prompt opens and the quit should be held.
    /// </summary>
    public bool HoldsQuit(SqliteSettingsStore? saves)
    {
        if (QuitChosen || saves is null || saves.TrySaveNow())
        {
            return false;
        }

        IsShowing = true;
        return true;
    }

    /// <summary>Once a frame: the quit goes ahead as soon as nothing is left unsaved.</summary>
    public void Update(SaveHealth? health)
    {
        if (IsShowing && health is { UnsavedChanges: 0 })
        {
            Choose(QuitChoice.QuitAnyway);
        }
    }

    public bool HandlePointerDown(Vector2 point)
    {
        if (!IsShowing)
        {
            return false;
        }

        _pressed = ButtonAt(point);
        return true;
    }

    public bool HandlePointerUp(Vector2 point)
    {
        var pressed = _pressed;
        _pressed = QuitChoice.None;
        if (pressed == QuitChoice.None || ButtonAt(point) != pressed)
        {
            return false;
        }

        Choose(pressed);
        return true;
    }

    private static QuitChoice ButtonAt(Vector2 point)
    {
        if (HostLayout.KeepPlayingButton.Contains(point.X, point.Y))
        {
            return QuitChoice.KeepPlaying;
        }

        return HostLayout.QuitAnywayButton.Contains(point.X, point.Y) ? QuitChoice.QuitAnyway : QuitChoice.None;
    }

    private void Choose(QuitChoice choice)
    {
        IsShowing = false;
        QuitChosen = choice == QuitChoice.QuitAnyway;
    }
}
