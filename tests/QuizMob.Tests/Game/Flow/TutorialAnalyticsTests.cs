/*
 * Lets the bot play the tutorial against the desktop host and reads the guide events back from the
 * analytics file on disk. The log writes into a temporary folder, which Dispose removes after the
 * test.
 */
using System.Text.Json;
using QuizMob.Desktop;
using QuizMob.Scenes.Autoplay;
using QuizMob.Tests.Engine.Settings;

namespace QuizMob.Tests.Game.Flow;

public sealed class TutorialAnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void TheTutorialsGuideEventsReachTheAnalyticsFileInOrderAndTheGameLandsOnTheFirstLevel()
    {
        var game = new MainSceneGame();
        var world = game.Game.World;
        var analytics = AnalyticsLog.Open(_folder.Path, world.Log);
        // The host is replaced before Launch, so that events sent from the launch onwards reach
        // the log.
        world.Host = new DesktopHostActivity(world, AdsMode.Never, analytics);
        game.Launch();
        PlayerBot.Start(world, seed: 4);

        // The loop gives up after 5400 frames, 90 seconds at 60 a second; the assertions below
        // then report the failure.
        for (int frame = 0; frame < 60 * 90 && !(game.Data.level_num == 1 && game.Screens.selectRoot!.SceneObject.ActiveInHierarchy); frame++)
        {
            game.Game.StepFrames(1);
        }

        // The log is closed before its file is read back.
        analytics.Dispose();
        Assert.Equal(1, game.Data.level_num);
        Assert.True(game.Screens.selectRoot!.SceneObject.ActiveInHierarchy);
        Assert.Equal(["guide1", "guide2", "guide3"], SavedGuideEvents().Take(3));
    }

    public void Dispose() => _folder.Dispose();

    private List<string> SavedGuideEvents()
    {
        var names = new List<string>();
        foreach (string line in File.ReadAllLines(Path.Combine(_folder.Path, AnalyticsLog.FileName)))
        {
            using var json = JsonDocument.Parse(line);
            if (json.RootElement.GetProperty("title").GetString() == "GUIDE")
            {
                names.Add(json.RootElement.GetProperty("name").GetString()!);
            }
        }

        return names;
    }
}
