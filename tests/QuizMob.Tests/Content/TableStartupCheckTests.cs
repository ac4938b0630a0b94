using QuizMob.Engine.Core;
using QuizMob.Engine.Resources;
using QuizMob.Game.State;

namespace QuizMob.Tests.Content;

public class TableStartupCheckTests
{
    [Fact]
    public void Every_shipped_table_passes_the_start_up_check()
    {
        // There is nothing to assert: a fault throws, so returning at all is the pass.
        ContentTables.ValidateAll(ShippedTables.Library());
    }

    [Theory]
    [InlineData("id,stem,right,wrong1,wrong2,wrong3\nid,stem,right,wrong1,wrong2,wrong3\n", 2)]
    [InlineData("id,stem,right,wrong1,wrong2,wrong3\r\nid,stem,right,wrong1,wrong2,wrong3\r\n", 2)]
    [InlineData("id,stem,right,wrong1,wrong2,wrong3\nQ1,Stem,A,B,,\nid,stem,right,wrong1,wrong2,wrong3\n", 3)]
    public void A_question_table_that_repeats_its_header_line_stops_start_up_naming_the_line(string text, int line)
    {
        var table = new TextAsset("Tables/Questions.csv", text);

        var broken = Assert.Throws<TableFormatException>(() => TextTable.Validate(table, TableKind.Questions));
        Assert.Equal($"Tables/Questions.csv, line {line}: the header line again; a row of the question table belongs here", broken.Message);
    }

    [Fact]
    public void A_broken_or_missing_table_stops_start_up_naming_the_file_line_and_cell()
    {
        string root = Directory.CreateTempSubdirectory("quizmob-tables-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Tables"));
            File.WriteAllText(Path.Combine(root, "Tables", "Questions.csv"), "id,stem,right,wrong1,wrong2,wrong3\nQ1,Stem,A,B,,\n");
            File.WriteAllText(Path.Combine(root, "Tables", "QuestionsB.csv"), "id,stem,right,wrong1,wrong2,wrong3\nQ1,Stem,A,B,,\n");
            File.WriteAllText(Path.Combine(root, "Tables", "LevelUpgrade.csv"), "level,crowd,value,idle,price\nL0,10,1,2,50\nL1,11,2,4,6O\n");
            var library = new ResourceLibrary(new TemplateRegistry(), new FileContentSource(root));

            var broken = Assert.Throws<TableFormatException>(() => ContentTables.ValidateAll(library));
            Assert.Equal("Tables/LevelUpgrade.csv, line 3, cell 4: '6O' is not a whole number", broken.Message);

            File.WriteAllText(Path.Combine(root, "Tables", "LevelUpgrade.csv"), "level,crowd,value,idle,price\nL0,10,1,2,50\n");
            // A new library for each edit keeps the result from depending on text an earlier one
            // may still hold.
            var fresh = new ResourceLibrary(new TemplateRegistry(), new FileContentSource(root));
            var missing = Assert.Throws<TableFormatException>(() => ContentTables.ValidateAll(fresh));
            Assert.Equal("Tables/ExtraRewards.csv: the extra-reward table is missing from the content folder", missing.Message);

            File.WriteAllText(Path.Combine(root, "Tables", "ExtraRewards.csv"), "level,type,amount\nLevel1,0,0\n");
            // With the upgrade and reward tables now in order, the check gets as far as the word
            // where a picture number belongs.
            File.WriteAllText(Path.Combine(root, "Tables", "QuestionsB.csv"), "id,stem,right,wrong1,wrong2,wrong3\nQ1,Which one? [eighty,A,B,,\n");
            var edited = new ResourceLibrary(new TemplateRegistry(), new FileContentSource(root));
            var picture = Assert.Throws<TableFormatException>(() => ContentTables.ValidateAll(edited));
            Assert.Equal("Tables/QuestionsB.csv, line 2, cell 1: the picture number 'eighty' after '[' is not a whole number", picture.Message);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
