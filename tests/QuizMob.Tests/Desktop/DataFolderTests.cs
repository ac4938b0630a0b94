/*
 * Checks what a launch does with the folder named by --data-dir before any game runs in it.
 * DataDirectory.Problem gives null for a usable path and a reason otherwise, and SaveLock tells
 * whether another holder has the save. Program.Main turns the first kind of refusal into exit code
 * 2 and the second into 1.
 */
using QuizMob.Desktop;
using QuizMob.Engine.Logging;
using QuizMob.Tests.Engine.Settings;

namespace QuizMob.Tests.Desktop;

/// <summary>The data folder a launch is given: one that cannot be a folder, and one another game is using.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData("save.txt", "it is a file")]
    [InlineData("save.txt/QuizMob", "save.txt is a file")]
    [InlineData("save.txt/a/b", "save.txt is a file")]
    public void A_data_folder_that_is_a_file_or_lies_under_one_stops_the_launch_with_exit_code_2_and_says_why(string dataDir, string why)
    {
        // The cases name this file itself, a path one level below it and one two levels below. For
        // the last two the reason must name save.txt, the part of the path that is in the way.
        File.WriteAllText(_folder.File("save.txt"), "notes");
        string path = _folder.File(dataDir);

        Assert.Contains(why, DataDirectory.Problem(path), StringComparison.Ordinal);
        Assert.Equal(2, Program.Main(["--data-dir", path]));
        // The refused launch must not have created anything beside the file.
        Assert.Equal(["save.txt"], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("new/folder")]
    public void An_existing_folder_or_one_still_to_be_made_is_a_data_folder(string dataDir) =>
        Assert.Null(DataDirectory.Problem(_folder.File(dataDir)));

    [Fact]
    public void A_second_launch_on_a_save_in_use_leaves_it_alone_and_the_lock_is_free_once_the_first_is_done()
    {
        var log = new Log();
        File.WriteAllText(_folder.File("progress.db"), "the running game's save");
        using (var first = SaveLock.Take(_folder.Path, log))
        {
            // The lock is held until this using block ends. A second taker gets an object that
            // says InUse, not an exception.
            Assert.False(first.InUse);
            using (var second = SaveLock.Take(_folder.Path, log))
            {
                Assert.True(second.InUse);
            }

            Assert.Equal(1, Program.Main(["--data-dir", _folder.Path]));
            // Just the save and the lock file: the refused launch added nothing and, as the next
            // check shows, left the save's text as it was.
            Assert.Equal(["progress.db", SaveLock.FileName], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
            Assert.Equal("the running game's save", File.ReadAllText(_folder.File("progress.db")));
        }

        using var third = SaveLock.Take(_folder.Path, log);
        Assert.False(third.InUse);
    }

    public void Dispose() => _folder.Dispose();
}
