/*
 * Ties the version the game reports to the one in Directory.Build.props, and checks that the
 * version option sets its own flag and nothing else.
 */
using System.Xml.Linq;
using QuizMob.Desktop;

namespace QuizMob.Tests.Desktop;

public class GameVersionTests
{
    [Fact]
    public void The_game_reports_exactly_the_version_the_build_sets()
    {
        var props = XDocument.Load(Path.Combine(RepositoryRoot.Find(), "Directory.Build.props"));
        // A missing element gives null, which the next assertion reports; two Version elements
        // make SingleOrDefault throw.
        string? written = props.Descendants("Version").SingleOrDefault()?.Value;

        Assert.False(string.IsNullOrWhiteSpace(written), "the build sets no Version");
        Assert.Equal(written, GameVersion.Text);
    }

    [Fact]
    public void Asking_for_the_version_is_an_option_of_its_own()
    {
        Assert.True(OptionsParser.TryParse(["--version"], out var options, out _));
        Assert.Equal(new DesktopOptions { ShowVersion = true }, options);
    }
}
