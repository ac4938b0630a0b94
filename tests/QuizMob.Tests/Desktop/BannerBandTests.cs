/*
 * Feeds the banner band elapsed time by hand over an in-memory store, to show that its progress
 * text follows the saved level and its tip follows the time.
 */
using QuizMob.Desktop;
using QuizMob.Engine.Settings;
using QuizMob.Game.State;

namespace QuizMob.Tests.Desktop;

public sealed class BannerBandTests
{
    [Fact]
    public void The_band_shows_the_players_level_as_it_changes_and_a_new_tip_every_few_seconds()
    {
        var store = new InMemorySettingsStore();
        var band = new BannerBand(store);
        band.Update(0f);
        Assert.Equal("Level 1 of 60", band.Progress);
        string first = band.Tip;

        // The saved level counts from 0, so 6 is shown as level 7.
        store.SetInt(SettingKeys.LevelNum, 6);
        band.Update(BannerBand.TipSeconds - 0.1f);
        Assert.Equal("Level 7 of 60", band.Progress);
        Assert.Equal(first, band.Tip);

        // Brings the total to 0.1 seconds past TipSeconds.
        band.Update(0.2f);
        Assert.NotEqual(first, band.Tip);

        // With this value saved, the shown number stops at 60 instead of going one further.
        store.SetInt(SettingKeys.LevelNum, GameData.TOTAL_LEVEL);
        band.Update(0f);
        Assert.Equal("Level 60 of 60", band.Progress);
        Assert.All(BannerBand.Tips, tip => Assert.DoesNotContain("AD", tip));
    }
}
