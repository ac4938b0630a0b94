/*
 * Copies one folder of the shipped content into a temporary root, spoils some of its files and
 * starts a headless game on that root. The tests then read the loaded content and the game's log
 * to see what was replaced and what was reported. The order matters: files are spoiled before the
 * game that should notice them is built. The shipped files are just read, so a test can delete or
 * overwrite its copies freely.
 */
using QuizMob.Desktop;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Game.Services;
using QuizMob.Scenes.Audio;
using QuizMob.Tests.Engine.Settings;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Content;

/// <summary>
/// Content the game can play without (a sound, a question's picture), missing or damaged: each is
/// named in a warning and the game carries on, a picture shown as a plain placeholder. Content it
/// cannot run without (an atlas) stops start-up naming the file.
/// </summary>
public sealed class OptionalContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own folder,
    /// removed by Dispose.
    /// </summary>
    private readonly TempFolder _content = new();

    [Fact]
    public void Missing_and_damaged_question_pictures_are_named_and_shown_as_placeholders()
    {
        string pictures = CopyShipped("Pictures");

        // Three kinds of fault: a file that is gone, one that is no PNG at all, and one cut short.
        // The first 100 bytes of Picture7 still hold the PNG signature and the header with its
        // size, which take 33 bytes, but not the whole image.
        File.Delete(Path.Combine(pictures, "Picture3.png"));
        File.WriteAllText(Path.Combine(pictures, "Picture5.png"), "not a picture");
        var whole = File.ReadAllBytes(Path.Combine(pictures, "Picture7.png"));
        File.WriteAllBytes(Path.Combine(pictures, "Picture7.png"), whole[..100]);
        var game = new HeadlessGame(content: new FileContentSource(_content.Path));

        ResourceManager.Instance.Load();
        var loaded = ResourceManager.Instance.pictures;
        var cut = loaded[7]!;
        Assert.Equal(Texture.PlaceholderGrey, cut.GetPixel(cut.Width / 2, cut.Height / 2));

        Assert.All(new[] { loaded[3]!, loaded[5]! }, placeholder => Assert.Equal(Texture.PlaceholderGrey, placeholder.GetPixel(0, 0)));
        // The counterpart: an untouched picture must not be grey at its centre, or the checks
        // above would also pass if no picture loaded.
        Assert.NotEqual(Texture.PlaceholderGrey, loaded[8]!.GetPixel(loaded[8]!.Width / 2, loaded[8]!.Height / 2));
        var warnings = game.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        // The exact count shows that the intact pictures raise no warning.
        Assert.Equal(3, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("Pictures/Picture3.png is missing", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("Pictures/Picture5.png is damaged", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("Pictures/Picture7.png is damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_or_damaged_sound_is_named_once_and_the_others_play()
    {
        string audio = CopyShipped("Audio");

        File.Delete(Path.Combine(audio, "Collect.wav"));
        // 30 bytes is less than the 36 that the RIFF header and a plain format chunk take, so the
        // file cannot be read as a sound.
        File.WriteAllBytes(Path.Combine(audio, "Cheer.wav"), File.ReadAllBytes(Path.Combine(audio, "Cheer.wav"))[..30]);
        var game = new HeadlessGame(content: new FileContentSource(_content.Path));

        var first = AudioRig.AddTo(game.World.CreateObject("audio"));
        // A second rig in the same world shows how warnings repeat: the test expects one for the
        // damaged file over both rigs, but two for the missing one.
        AudioRig.AddTo(game.World.CreateObject("audio again"));

        Assert.Null(first.GetClip(Sound_Type.Collect));
        Assert.Null(first.GetClip(Sound_Type.Cheer));
        // An untouched clip must still load beside the two bad ones.
        Assert.NotNull(first.GetClip(Sound_Type.Upgrade));
        var warnings = game.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Single(warnings, w => w.Contains("Audio/Cheer.wav is damaged", StringComparison.Ordinal));
        Assert.Equal(2, warnings.Count(w => w.Contains("Audio/Collect.wav is missing", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A null text means the file is deleted, otherwise it is overwritten with the text. Spoiling
    /// either the JSON or the PNG must name the atlas by its path without an extension.
    /// </summary>
    [Theory]
    [InlineData("UIAtlas.json", "{ \"width\": 4 ", "Atlas/UIAtlas")]
    [InlineData("StoreAtlas.png", "not a picture", "Atlas/StoreAtlas")]
    [InlineData("CharactersAtlas.json", null, "Atlas/CharactersAtlas")]
    public void A_missing_or_damaged_atlas_stops_start_up_naming_it(string file, string? text, string named)
    {
        string atlases = CopyShipped("Atlas");

        var game = new HeadlessGame(content: new FileContentSource(_content.Path));
        // Shows that the copied atlases pass before one is spoiled, so the failure below comes
        // from the spoiled file and not from the rest of the temporary root being empty.
        Assert.True(GameBootstrap.AtlasesAreSound(game.World, game.World.Log));

        if (text == null)
        {
            File.Delete(Path.Combine(atlases, file));
        }
        else
        {
            File.WriteAllText(Path.Combine(atlases, file), text);
        }

        // A new game is built after the change, and its log must hold exactly one error, so one
        // bad atlas is not reported twice.
        var fresh = new HeadlessGame(content: new FileContentSource(_content.Path));
        Assert.False(GameBootstrap.AtlasesAreSound(fresh.World, fresh.World.Log));
        var error = Assert.Single(fresh.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    public void Dispose() => _content.Dispose();

    /// <summary>One folder of the shipped content, copied into the test's content folder.</summary>
    private string CopyShipped(string folder)
    {
        string copy = Directory.CreateDirectory(Path.Combine(_content.Path, folder)).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(FileContentSource.FindDefault().Root, folder)))
        {
            // Copy throws if the target exists, so a test can copy a given folder just once.
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        return copy;
    }
}
