/*
 * Checks that analytics events end up as one JSON object per line, first through a running host
 * and then through AnalyticsLog alone. The host test sends events by FlurryManager and by a
 * watched video, and sets the clock by hand between them. The others append to a log over a
 * temporary folder or a disk with limited room, dispose it, and read back what was written. All
 * messages of the direct tests go to one Log whose sink keeps them, which is how refusals and the
 * fallback are seen.
 */
using System.Text.Json;
using QuizMob.Desktop;
using QuizMob.Engine.Logging;
using QuizMob.Game.Services;
using QuizMob.Tests.Engine.Settings;

namespace QuizMob.Tests.Desktop;

public sealed class AnalyticsLogTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _lines = new();
    private readonly Log _log = new();

    public AnalyticsLogTests()
    {
        _log.AddSink(_lines);
    }

    [Fact]
    public void Every_event_of_a_short_play_is_one_json_line_in_order_with_its_utc_time()
    {
        using var fixture = new HostFixture(AdsMode.Ready);
        // One frame is enough for AdsMode.Ready to have a video, which the later request needs.
        fixture.Step(1f / 60f);
        var start = fixture.Time.Now;

        FlurryManager.Instance.Log(FlurryManager.UI, "button", "button_start");
        fixture.Time.Now = start.AddSeconds(1);
        FlurryManager.Instance.Log(FlurryManager.LEVEL, "level_start", "1");
        // Without a name of its own, the event is saved with its title in the name as well: GUIDE,
        // GUIDE, guide1.
        FlurryManager.Instance.Log(FlurryManager.GUIDE, "guide1");
        fixture.Time.Now = start.AddSeconds(2);
        Platform.RequestVideo(VideoPurpose.Survival);
        // Just past the countdown, since the close button does nothing before it ends.
        fixture.Step(FactBreak.VideoCountdown + 0.1f);
        fixture.Time.Now = start.AddSeconds(8);
        fixture.Click(HostLayout.CloseButton);
        FlurryManager.Instance.Log(FlurryManager.LEVEL, "level_pass", "1");

        var saved = fixture.SavedEvents();
        Assert.Equal(
            [
                ("UI", "button", "button_start"),
                ("LEVEL", "level_start", "1"),
                ("GUIDE", "GUIDE", "guide1"),
                ("AD", "video_sum", "show"),
                ("AD", "survival", "show"),
                ("AD", "survival", "success"),
                ("AD", "video_sum", "success"),
                ("LEVEL", "level_pass", "1"),
            ],
            fixture.SavedTriples());
        Assert.All(saved, e => Assert.Equal(["time", "title", "name", "value"], e.EnumerateObject().Select(p => p.Name)));

        var times = saved.Select(e => e.GetProperty("time").GetString()!).ToList();
        Assert.All(times, t => Assert.EndsWith("Z", t));
        // Seconds since start, event by event: the button at 0, level_start and guide1 at 1, the
        // two "show" events at 2, then both "success" events and level_pass at 8.
        Assert.Equal(
            [0, 1, 1, 2, 2, 8, 8, 8],
            times.Select(t => (int)(DateTimeOffset.Parse(t, System.Globalization.CultureInfo.InvariantCulture) - start).TotalSeconds));
    }

    [Fact]
    public void Quotes_slashes_line_breaks_and_letters_beyond_ascii_come_back_as_written()
    {
        // The third text holds a line break. Written raw it would split its event over two lines,
        // and the line count below would be 5 instead of 4.
        string[] awkward = ["say \"hi\"", "km/h \\ back", "two\nlines", "Größe · ✓"];
        using (var analytics = AnalyticsLog.Open(_folder.Path, _log))
        {
            foreach (string text in awkward)
            {
                analytics.Append("QUESTION", text, text);
            }
        }

        var lines = File.ReadAllLines(_folder.File(AnalyticsLog.FileName));
        Assert.Equal(awkward.Length, lines.Length);
        Assert.Equal(awkward, lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("value").GetString()));
        Assert.Contains("Größe", lines[3], StringComparison.Ordinal);
    }

    [Fact]
    public void A_later_run_appends_to_what_an_earlier_run_wrote()
    {
        using (var first = AnalyticsLog.Open(_folder.Path, _log))
        {
            first.Append("LEVEL", "level_start", "1");
        }

        using (var second = AnalyticsLog.Open(_folder.Path, _log))
        {
            second.Append("LEVEL", "level_pass", "1");
        }

        var names = File.ReadAllLines(_folder.File(AnalyticsLog.FileName)).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString());
        Assert.Equal(["level_start", "level_pass"], names);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_sends_the_events_to_the_log_instead()
    {
        // A plain file given as the folder makes opening fail. The log object is still usable
        // then: it reports one error and passes its events on as Info messages.
        string notAFolder = _folder.File("plain-file");
        File.WriteAllText(notAFolder, "x");

        using var analytics = AnalyticsLog.Open(notAFolder, _log);
        analytics.Append("UI", "button", "shop");

        Assert.False(analytics.IsSaving);
        Assert.True(_lines.Contains(LogLevel.Error, "Analytics: not saved this run"));
        Assert.True(_lines.Contains(LogLevel.Info, "Analytics event: UI button shop"));
    }

    [Fact]
    public void Events_the_full_disk_refuses_are_dropped_as_the_log_says_and_every_line_of_the_file_is_one_whole_event()
    {
        // Enough room for the first event but not for another after it, so the 30 that follow are
        // refused until room is made again.
        var disk = new FillingDisk { Room = 100 };
        using (var analytics = AnalyticsLog.Over(disk, _log, TimeProvider.System))
        {
            analytics.Append("LEVEL", "level_start", "1");
            for (int i = 0; i < 30; i++)
            {
                analytics.Append("UI", "button", "refused " + i);
            }

            disk.Room = 10_000;
            analytics.Append("LEVEL", "level_pass", "1");
        }

        var lines = disk.Text.Split('\n');
        // Splitting text that ends in a line break leaves an empty last piece, so this shows the
        // last event was finished. The pieces before it must each parse, which a half-written
        // refused event would prevent.
        Assert.Equal("", lines[^1]);
        var events = lines[..^1].Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.Equal(["level_start", "level_pass"], events.Select(e => e.GetProperty("name").GetString()));
        // One error per refused event, so the log accounts for all 30 losses.
        Assert.Equal(30, _lines.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("not saved, dropped", StringComparison.Ordinal)));
    }

    public void Dispose() => _folder.Dispose();
}
