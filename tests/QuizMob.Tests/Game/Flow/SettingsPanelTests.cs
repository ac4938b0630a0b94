/*
 * Works the settings panel through its buttons and checks the labels, the stored values and the
 * sound actually playing. A restart is played by opening the panel in a new game over the same
 * store, so only saved values can carry over. Resetting progress is checked by comparing the whole
 * store with the one a first launch leaves behind.
 */
using QuizMob.Engine.Input;
using QuizMob.Engine.Settings;
using QuizMob.Game.Comforts;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Tests.Game.Flow;

public sealed class SettingsPanelTests
{
    private static MainSceneGame OpenPanel(ISettingsStore store)
    {
        var game = new MainSceneGame(store).Launch();
        game.Game.Click(SelectLayout.SettingsButtonName);
        Assert.True(game.Screens.settingsRoot!.SceneObject.ActiveSelf);
        return game;
    }

    private static string ValueOf(MainSceneGame game, string row)
    {
        var panel = game.Screens.settingsRoot!;
        // Rows and value labels are parallel lists, so a row's index finds its label. An unknown
        // name gives -1, and the lookup then throws.
        int index = panel.rows.FindIndex(r => r.Name == row);
        return panel.valueLabels[index]!.Text;
    }

    [Fact]
    public void Every_setting_changed_on_the_panel_is_there_again_after_a_restart()
    {
        var store = MainSceneGame.SaveWithLevels(3);
        var game = OpenPanel(store);
        Assert.Equal("100%", ValueOf(game, SettingsRows.MusicVolume));
        // The switch is read before it is pressed, so the test expects the opposite of the
        // starting state and does not depend on the default.
        bool shake = GameData.Instance.GetVibrateSwitch();

        for (int i = 0; i < 3; i++)
        {
            game.Game.Click(SettingsRows.MusicVolume + "Less");
        }

        // Each press moves a volume by ten points: two down and one up take the sound from 100% to
        // 90%, as three down took the music to 70%.
        game.Game.Click(SettingsRows.SoundVolume + "Less");
        game.Game.Click(SettingsRows.SoundVolume + "Less");
        game.Game.Click(SettingsRows.SoundVolume + "More");
        game.Game.Click(SettingsRows.ScreenShake + "Button");
        game.Game.Click(SettingsRows.FullScreen + "Button");
        Assert.Equal("70%", ValueOf(game, SettingsRows.MusicVolume));
        // The music source plays at 0.3 times the chosen volume, so 70% gives 0.21.
        Assert.Equal(0.3f * 0.7f, AudioManager.Instance!.musicAudioSource!.Volume, 3);

        var again = OpenPanel(store);
        Assert.Equal("70%", ValueOf(again, SettingsRows.MusicVolume));
        Assert.Equal("90%", ValueOf(again, SettingsRows.SoundVolume));
        Assert.Equal(shake ? "Off" : "On", ValueOf(again, SettingsRows.ScreenShake));
        Assert.Equal("On", ValueOf(again, SettingsRows.FullScreen));
        Assert.Equal(0.7f, store.GetFloat(SettingKeys.MusicVolume), 3);
        Assert.Equal(0.9f, store.GetFloat(SettingKeys.SoundVolume), 3);
        Assert.Equal(1, store.GetInt(SettingKeys.FullScreen));
        // Repeated after the second launch to show that the saved volume reaches the music source
        // and not just the label.
        Assert.Equal(0.3f * 0.7f, AudioManager.Instance!.musicAudioSource!.Volume, 3);
    }

    [Fact]
    public void A_volume_stops_at_silence_and_at_full_and_M_mutes_and_unmutes_without_losing_it()
    {
        var store = MainSceneGame.SaveWithLevels(3);
        var game = OpenPanel(store);
        game.Game.Click(SettingsRows.MusicVolume + "More");
        Assert.Equal("100%", ValueOf(game, SettingsRows.MusicVolume));
        // Ten presses already reach 0%, so the last two show that the volume does not go below it.
        for (int i = 0; i < 12; i++)
        {
            game.Game.Click(SettingsRows.SoundVolume + "Less");
        }

        Assert.Equal("0%", ValueOf(game, SettingsRows.SoundVolume));

        var music = AudioManager.Instance!.musicAudioSource!;
        game.Game.World.Input.ReportKeyDown(KeyboardKey.M);
        game.Game.StepFrames(1);
        Assert.True(PlayerSettings.Instance.Muted);
        Assert.Equal(0f, music.Volume);
        Assert.Contains(game.Host.Calls, c => c.Method == HostMethods.ToastShort);

        // The key is released first so that the second key down counts as a new press.
        game.Game.World.Input.ReportKeyUp(KeyboardKey.M);
        game.Game.World.Input.ReportKeyDown(KeyboardKey.M);
        game.Game.StepFrames(1);
        Assert.False(PlayerSettings.Instance.Muted);
        // Unmuting returns to 0.3, which is the full 100%, so muting left the chosen volume alone.
        Assert.Equal(0.3f, music.Volume, 3);
    }

    [Fact]
    public void Reset_progress_gives_a_first_launch_save_and_only_once_it_is_confirmed()
    {
        var firstLaunch = new MainSceneGame().Launch();
        var fresh = Values(firstLaunch.Settings);

        var store = MainSceneGame.SaveWithLevels(7);
        store.SetInt(SettingKeys.MoneyNum, 5000);
        store.SetFloat(SettingKeys.MusicVolume, 0.4f);
        var game = OpenPanel(store);
        // Taken once the game is up, so anything boot wrote is included and only the refused
        // resets could make a difference.
        var before = Values(store);

        game.Game.Click(SettingsRows.ResetProgress + "Button");
        Assert.True(game.Screens.settingsRoot!.IsConfirming);
        game.Game.Click(SettingsLayout.ConfirmNoName);
        Assert.False(game.Screens.settingsRoot.IsConfirming);
        game.Game.Click(SettingsRows.ResetProgress + "Button");
        // Back is the second way to refuse: it must close the question, keep the panel open and
        // leave the store as it was.
        game.Game.PressBack();
        game.Game.StepFrames(1);
        Assert.False(game.Screens.settingsRoot.IsConfirming);
        Assert.True(game.Screens.settingsRoot.SceneObject.ActiveSelf, "back puts the question away, not the panel");
        Assert.Equal(before, Values(store));

        game.Game.Click(SettingsRows.ResetProgress + "Button");
        game.Game.Click(SettingsLayout.ConfirmYesName);
        game.Game.StepFrames(5);
        game.Game.Advance(3f);

        Assert.True(game.Screens.gameRoot!.SceneObject.ActiveSelf, "a first launch goes straight into the tutorial");
        Assert.Equal(0, game.Data.level_num);
        var after = Values(store);
        Assert.Equal(0.4f, store.GetFloat(SettingKeys.MusicVolume));
        // The music volume outlives the reset, while a first launch has no such key, so it is
        // taken out before the two stores are compared.
        after.Remove(SettingKeys.MusicVolume);
        Assert.Equal(fresh.OrderBy(p => p.Key), after.OrderBy(p => p.Key));
    }

    /// <summary>
    /// Turns the store into text for comparison by key. The "R" format keeps a float exact, so even
    /// a tiny difference would show.
    /// </summary>
    private static Dictionary<string, string> Values(ISettingsStore store) =>
        store.Keys().ToDictionary(k => k, k => store.KindOf(k) == SettingKind.Float ? store.GetFloat(k).ToString("R") : store.GetInt(k).ToString());
}
