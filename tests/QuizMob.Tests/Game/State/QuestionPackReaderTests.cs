/*
 * Feeds question pack files to QuestionPackReader and checks what comes back: a bank of questions
 * for a sound pack, or an error text that names the file and, for a fault in the table, its place.
 * PackFolder supplies a temporary folder holding the .csv files, with each pack's own pictures in
 * a subfolder named after the pack. Faults are reported through Error with IsPlayable false, not
 * thrown, so the tests compare messages.
 */
using QuizMob.Game.State;

namespace QuizMob.Tests.Game.State;

public sealed class QuestionPackReaderTests
{
    /// <summary>
    /// Must stay a constant, because the InlineData arguments below are built from it and
    /// attributes accept only constant expressions.
    /// </summary>
    private const string Header = PackFolder.Header;

    [Theory]
    [InlineData("", "Quiz.csv, line 1: the question pack is empty; it needs its header line and a row below it")]
    [InlineData(Header, "Quiz.csv, line 2: the question pack has only its header line; it needs a row below it")]
    [InlineData(Header + "a,Is ice cold?,Yes,No,,", "Quiz.csv, line 2: the question pack must end with a line feed; this last line would be lost")]
    [InlineData(Header + "a,Is ice cold?,Yes,No,,\n\nb,Is fire hot?,Yes,No,,\n", "Quiz.csv, line 3: blank line")]
    [InlineData(Header + "a,Is ice cold?,Yes,No\n", "Quiz.csv, line 2, cell 4: a row of the question pack needs 6 cells, this one has 4")]
    [InlineData(Header + "a,Is ice cold?,Yes,No,,\nb,Is fire hot?,Yes,,,\n", "Quiz.csv, line 3, cell 3: a question needs at least 2 choices, this one has 1")]
    [InlineData(Header + "a,What is this?[x7,Yes,No,,\n", "Quiz.csv, line 2, cell 1: the picture 'x7' must be a .png file")]
    [InlineData(Header + "a,What is this?[,Yes,No,,\n", "Quiz.csv, line 2, cell 1: the picture number '' after '[' is not a whole number")]
    [InlineData(Header + "a,What is this?[81,Yes,No,,\n", "Quiz.csv, line 2, cell 1: there is no picture 81; the pictures are numbered 0 to 80")]
    [InlineData(Header + "a,What is this?[../Picture.png,Yes,No,,\n", "Quiz.csv, line 2, cell 1: the picture '../Picture.png' must be a file name of the pack's picture folder, without a path")]
    [InlineData(Header + "a,What is this?[/etc/passwd.png,Yes,No,,\n", "Quiz.csv, line 2, cell 1: the picture '/etc/passwd.png' must be a file name of the pack's picture folder, without a path")]
    [InlineData(Header + "a,What is this?[sub\\owl.png,Yes,No,,\n", "Quiz.csv, line 2, cell 1: the picture 'sub\\owl.png' must be a file name of the pack's picture folder, without a path")]
    [InlineData(Header + "a,What is this?[.png,Yes,No,,\n", "Quiz.csv, line 2, cell 1: the picture '.png' must be a file name of the pack's picture folder, without a path")]
    public void A_pack_with_a_table_fault_is_refused_with_its_file_line_and_cell(string text, string message)
    {
        using var folder = new PackFolder();
        var pack = QuestionPackReader.Read(folder.Write("Quiz", text));

        Assert.False(pack.IsPlayable);
        Assert.Null(pack.Bank);
        Assert.Equal(message, pack.Error);
    }

    [Fact]
    public void A_picture_missing_from_the_folder_a_link_out_of_it_or_a_file_that_is_no_PNG_is_refused()
    {
        using var folder = new PackFolder();
        string outside = folder.AddPicture("Elsewhere", "far.png");
        string own = folder.AddPicture("Quiz", "owl.png");
        // The link leads to a real PNG in a neighbouring folder, so being a link is the only
        // reason left to refuse it.
        File.CreateSymbolicLink(Path.Combine(Path.GetDirectoryName(own)!, "link.png"), outside);
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(own)!, "text.png"), "not a picture at all");

        // Each call overwrites the same Quiz.csv, so just one picture name is under test at a
        // time.
        string Error(string picture) => QuestionPackReader.Read(folder.Write("Quiz", Header + $"a,What is this?[{picture},Yes,No,,\n")).Error!;

        // Only the start is compared, as the message goes on with the temporary folder, which
        // differs from run to run.
        Assert.StartsWith("Quiz.csv, line 2, cell 1: there is no picture 'cat.png' in ", Error("cat.png"));
        Assert.Equal("Quiz.csv, line 2, cell 1: the picture 'link.png' is a link; the pack's pictures must be files of its own folder", Error("link.png"));
        Assert.Equal("Quiz.csv, line 2, cell 1: the picture 'text.png' is not a PNG file", Error("text.png"));
        // The same row with a real picture of the pack is accepted, so the refusals above come
        // from the pictures alone.
        Assert.Null(QuestionPackReader.Read(folder.Write("Quiz", Header + "a,What is this?[owl.png,Yes,No,,\n")).Error);
    }

    [Fact]
    public void A_sound_pack_reads_its_questions_with_shipped_and_own_pictures_and_a_place_of_its_own()
    {
        using var folder = new PackFolder();
        folder.AddPicture("Animals", "Owl.PNG");
        // Covers what a sound pack may vary: an upper-case .PNG ending, rows closed by a carriage
        // return and line feed, and empty choice cells. The second row keeps just two choices, and
        // the last choice of the third must be "6" without the carriage return.
        string file = folder.Write("Animals", Header + "a,Which bird is this?[Owl.PNG,Owl,Crow,Duck,\r\nb,How many legs does a spider have?,8,6,,\r\nc,Count the spots[79,10,8,12,6\r\n");

        var pack = QuestionPackReader.Read(file);

        Assert.True(pack.IsPlayable, pack.Error);
        Assert.Equal("Animals", pack.Name);
        var bank = pack.Bank!;
        Assert.Equal(["Which bird is this?[Owl.PNG", "How many legs does a spider have?", "Count the spots[79"], bank.Stems);
        Assert.Equal(["8", "6"], bank.Choices[1]);
        Assert.Equal(["10", "8", "12", "6"], bank.Choices[2]);
        // The key ends in the pack's name, so packs of different names keep their places apart.
        Assert.Equal(SettingKeys.PackQuestionIndexPrefix + "Animals", bank.IndexKey);
        Assert.Equal(Path.Combine(folder.Path, "Animals"), bank.PictureFolder);
    }

    [Fact]
    public void A_pack_that_cannot_be_read_is_refused_with_its_name()
    {
        using var folder = new PackFolder();
        var pack = QuestionPackReader.Read(Path.Combine(folder.Path, "Gone.csv"));

        Assert.False(pack.IsPlayable);
        Assert.StartsWith("Gone.csv: cannot be read (", pack.Error);
    }
}
