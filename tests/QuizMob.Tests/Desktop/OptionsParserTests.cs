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
    public void No_options_means_run_until_quit_with_normal_adverts_in_the_usual_folder()
    {
        Assert.True(OptionsParser.TryParse([], out var options, out _));
        Assert.Equal(new DesktopOptions(), options);
    }

    [Fact]
    public void The_bot_can_be_fast_forwarded()
    {
        Assert.True(OptionsParser.TryParse(["--autoplay", "--speed", "24"], out var options, out _));
        Assert.Equal(new DesktopOptions { Autoplay = true, Speed = 24 }, options);
    }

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
