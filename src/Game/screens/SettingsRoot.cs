using QuizMob.Engine.Core;
using QuizMob.Engine.UI;
using QuizMob.Game.Comforts;

namespace QuizMob.Game.Screens;

/// <summary>
/// The settings panel: one row per <see cref="SettingRow"/>, each showing its value again after
/// any change, and the confirmation that stands between "Reset progress" and a fresh start. It
/// opens over the select screen or the pause menu and runs no animation, so it works the same
/// while a level is paused. Back closes the confirmation first, then the panel.
/// </summary>
public sealed class SettingsRoot : BaseRoot, IBackTarget
{
    public List<SettingRow> rows = new();
    public TextLabel?[] valueLabels = [];
    public SceneObject? confirmGroup;
    public PackChooserRoot? packChooser;

    public bool IsConfirming => confirmGroup is { ActiveSelf: true };

    public override void Open()
    {
        SceneObject.SetActive(true);
        confirmGroup?.SetActive(false);
        packChooser?.Close();
        Refresh();
    }

    public override void Close()
    {
        confirmGroup?.SetActive(false);
        packChooser?.Close();
        SceneObject.SetActive(false);
        UIManager.Instance?.selectRoot?.ShowVibrateSwitch();
    }

    public void OnBack()
    {
        if (IsConfirming)
        {
            CancelReset();
            return;
        }

        if (packChooser is { SceneObject.ActiveSelf: true })
        {
            packChooser.Close();
            return;
        }

        Close();
    }

    public void Step(int row, int direction)
    {
        rows[row].Step(direction);
        Refresh();
    }

    public void Press(int row)
    {
        rows[row].Press();
        Refresh();
    }

    public void AskReset() => confirmGroup?.SetActive(true);

    public void OpenPackChooser() => packChooser?.Open();

    public void CancelReset() => confirmGroup?.SetActive(false);

    public void ConfirmReset()
    {
        Close();
        UIManager.Instance?.pauseRoot?.Close();
        ProgressReset.Run(World);
    }

    public void Refresh()
    {
        for (int i = 0; i < rows.Count && i < valueLabels.Length; i++)
        {
            if (valueLabels[i] is { } label)
            {
                label.Text = rows[i].Value();
            }
        }
    }
}
