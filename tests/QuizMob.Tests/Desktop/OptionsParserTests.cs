/*
 * Runs command lines through OptionsParser.TryParse, which returns true with the options filled
 * in, or false with a reason. Accepted lines are mostly compared as whole DesktopOptions values,
 * so an option that also changed a neighbouring field would fail. A further test holds the help
 * text to the README's option table, so a new option has to be added to both.
 */
using QuizMob.Desktop;

namespace QuizMob.Tests.Desktop;

public class OptionsParserTests
{
    [Fact]
    public void Every_option_is_read_into_its_field()
    {
        Assert.True(OptionsParser.TryParse(["--data-dir", "/tmp/q", "--frames", "60", "--screenshot", "s.png", "--ads", "never", "--demo-video", "--scene", "gallery"], out var options, out _));

        Assert.Equal(new DesktopOptions { DataDir = "/tmp/q", Frames = 60, ScreenshotPath = "s.png", Ads = AdsMode.Never, DemoVideo = true, Scene = "gallery" }, options);
    }

    [Fact]
    public void No_options_means_run_until_quit_with_rewarded_breaks_only_in_the_usual_folder()
    {
        Assert.True(OptionsParser.TryParse([], out var options, out _));
        // An empty command line must equal a fresh DesktopOptions, so the defaults live in that
        // type and not in the parser.
        Assert.Equal(new DesktopOptions(), options);
    }

    [Fact]
    public void The_bot_can_be_fast_forwarded()
    {
        Assert.True(OptionsParser.TryParse(["--autoplay", "--speed", "24"], out var options, out _));
        Assert.Equal(new DesktopOptions { Autoplay = true, Speed = 24 }, options);
    }

    [Theory]
    [InlineData("videos", AdsMode.Videos)]
    [InlineData("normal", AdsMode.Normal)]
    [InlineData("ready", AdsMode.Ready)]
    [InlineData("never", AdsMode.Never)]
    public void Every_advert_mode_is_read(string value, AdsMode mode)
    {
        Assert.True(OptionsParser.TryParse(["--ads", value], out var options, out _));
        Assert.Equal(mode, options.Ads);
    }

    /// <summary>Every option the README's table gives, and every value it names, is in the help.</summary>
    [Fact]
    public void The_help_lists_every_option_the_readme_gives()
    {
        string readme = File.ReadAllText(Path.Combine(RepositoryRoot.Find(), "README.md"));
        // Takes the table rows that begin with an option in backquotes. The inner search also
        // picks up further options in the same quotes, so a cell with --autoplay --speed N gives
        // both; it finds the first one again too, which Distinct removes.
        var options = System.Text.RegularExpressions.Regex.Matches(readme, @"^\| `(--[a-z-]+)([^`]*)`", System.Text.RegularExpressions.RegexOptions.Multiline)
            .SelectMany(m => new[] { m.Groups[1].Value }.Concat(System.Text.RegularExpressions.Regex.Matches(m.Value, @"--[a-z-]+").Select(o => o.Value)))
            .Distinct()
            .ToList();

        // Assert.All passes on an empty list, so without this count a reworded table would make
        // the test succeed while checking nothing.
        Assert.True(options.Count >= 8, $"the README's option table was not found ({options.Count} options)");
        Assert.All(options, option => Assert.Contains(option, OptionsParser.Usage));
        Assert.All(new[] { "videos", "ready", "never", "normal", "gallery", "level-preview-N", "level-strike-N" }, value => Assert.Contains(value, OptionsParser.Usage));
    }

    /// <summary>
    /// Besides unknown words and missing or malformed values, these cover options that depend on
    /// another: --speed is refused without --autoplay, and --screenshot on its own, though it is
    /// accepted above together with --frames. Speeds of 0 and 65 lie just outside the range.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("extra")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--screenshot", "s.png")]
    [InlineData("--data-dir", "")]
    [InlineData("--scene")]
    [InlineData("--scene", "")]
    [InlineData("--speed", "4")]
    [InlineData("--autoplay", "--speed", "0")]
    [InlineData("--autoplay", "--speed", "65")]
    [InlineData("--autoplay", "--speed", "fast")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
    {
        Assert.False(OptionsParser.TryParse(args, out _, out string? error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
