/*
 * Follows question packs from files on disk to the questions a level asks. The constructor writes
 * one broken and one playable pack into a PackFolder; xUnit builds a new instance for each test,
 * so every test gets its own folder and Dispose releases it. Shelve points a game's shelf at that
 * folder and runs before the launch. The chosen pack and each pack's place live in the settings
 * store, so launching another game on the same store acts as a restart.
 */
using QuizMob.Engine.Settings;
using QuizMob.Game.Comforts;
using QuizMob.Game.Director;
using QuizMob.Game.State;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Game.Flow.Level;
using QuizMob.Tests.Game.State;

namespace QuizMob.Tests.Game.Flow;

public sealed class QuestionPackFlowTests : IDisposable
{
    private const string Header = PackFolder.Header;
    private readonly PackFolder _packs = new();

    public QuestionPackFlowTests()
    {
        _packs.Write("Broken", Header + "a,Is ice cold?,Yes,No,,\nb,Is fire hot?,Yes,,,\n");
        _packs.AddPicture("Zoo", "lion.png");
        // Seven questions are more than a level asks, so a level never runs out. Only question 2
        // carries a picture mark, giving the row "z2,Zoo question 2?[lion.png,Right 2,Wrong
        // 2,Other 2,".
        _packs.Write("Zoo", Header + string.Concat(Enumerable.Range(1, 7).Select(i => $"z{i},Zoo question {i}?{(i == 2 ? "[lion.png" : string.Empty)},Right {i},Wrong {i},Other {i},\n")));
    }

    public void Dispose() => _packs.Dispose();

    private void Shelve(MainSceneGame game) => QuestionPackShelf.Of(game.Game.World).Configure([_packs.Path], null);

    /// <summary>
    /// Reaches the chooser by the player's own route, from the select screen through the settings
    /// to the pack row, and checks that it is open before handing the game over.
    /// </summary>
    private MainSceneGame OpenChooser(ISettingsStore store)
    {
        var game = new MainSceneGame(store);
        Shelve(game);
        game.Launch();
        game.Game.Click(SelectLayout.SettingsButtonName);
        game.Game.Click(SettingsRows.QuestionPack + "Button");
        Assert.True(game.Screens.settingsRoot!.packChooser!.SceneObject.ActiveSelf);
        return game;
    }

    [Fact]
    public void A_broken_pack_is_listed_with_its_fault_cannot_be_chosen_and_the_game_goes_on_with_the_pack_chosen_instead()
    {
        var store = MainSceneGame.SaveWithLevels(3);
        var game = OpenChooser(store);
        var chooser = game.Screens.settingsRoot!.packChooser!;

        // The chooser has more entry slots than packs, so hidden ones are filtered out by the
        // index that names and entries share. Here 0 is the built-in bank, 1 is Broken and 2 is
        // Zoo.
        Assert.Equal(["✓ Built-in", "✗ Broken", "Zoo"], chooser.entryNames.Where((_, i) => chooser.entries[i]!.ActiveSelf).Select(l => l!.Text));
        Assert.Equal("Cannot be played: Broken.csv, line 3, cell 3: a question needs at least 2 choices, this one has 1", chooser.entryDetails[1]!.Text);
        Assert.Equal("7 questions", chooser.entryDetails[2]!.Text);
        Assert.False(chooser.entryButtons[1]!.IsInteractable());
        // Calls Choose directly, past the disabled button, to show that the refusal does not rest
        // on the button alone.
        chooser.Choose(1);
        Assert.True(chooser.SceneObject.ActiveSelf, "a broken pack is not taken");
        Assert.Equal(GameData.BuiltInBankName, QuestionPackShelf.Instance.ChosenName);

        game.Game.Click(PackChooserLayout.EntryPrefix + "2");
        Assert.False(chooser.SceneObject.ActiveSelf);
        Assert.Equal("Zoo", QuestionPackShelf.Instance.ChosenName);
        // The value labels run parallel to the rows, so the label is found through the row's index
        // and not a fixed number.
        Assert.Equal("Zoo", game.Screens.settingsRoot.valueLabels[game.Screens.settingsRoot.rows.FindIndex(r => r.Name == SettingsRows.QuestionPack)]!.Text);
        game.Game.PressBack();
        game.Game.StepFrames(1);
        Assert.False(game.Screens.settingsRoot.SceneObject.ActiveSelf);

        game.Screens.NewLevel();
        // The stem is read only after the camera move, with 0.05 seconds to spare.
        game.Game.Advance(GameManager.LEVEL_CAMERA_TIME + 0.05f);
        Assert.Equal("Zoo question 1?", game.Screens.gameRoot!.stemText!.Text);
        Assert.Equal(1, store.GetInt(SettingKeys.ChosenPackPrefix + "Zoo"));
    }

    [Fact]
    public void The_bot_finding_the_chooser_open_closes_it_and_the_panel_and_leaves_the_pack_as_it_was()
    {
        var store = MainSceneGame.SaveWithLevels(3);
        store.SetInt(SettingKeys.ChosenPackPrefix + "Zoo", 1);
        var game = OpenChooser(store);
        QuizMob.Scenes.Autoplay.PlayerBot.Start(game.Game.World);
        var settings = game.Screens.settingsRoot!;
        // Stops as soon as the panel closes, or after 600 frames, so a bot that gets stuck fails
        // below.
        for (int frame = 0; frame < 600 && settings.SceneObject.ActiveSelf; frame++)
        {
            game.Game.StepFrames(1);
        }

        Assert.False(settings.SceneObject.ActiveSelf, "the bot put the panel away");
        Assert.Equal("Zoo", QuestionPackShelf.Instance.ChosenName);
    }

    [Fact]
    public void A_level_asks_the_chosen_packs_questions_in_order_and_shows_the_packs_own_picture()
    {
        // The save already names Zoo as chosen, and Shelve runs before the launch, so the pack can
        // be found when the level starts.
        var table = new LevelTable(save: s => s.SetInt(SettingKeys.ChosenPackPrefix + "Zoo", 1), beforeLaunch: Shelve);
        var asked = new List<string>();
        var director = table.Director;
        for (int q = 0; q < GameManager.LEVEL_QUESTIONS; q++)
        {
            // The stem must be noted before AnswerRight, which moves the level on to the next
            // question.
            asked.Add(table.Game.Screens.gameRoot!.stemText!.Text);
            // The right answer is looked up through right_choice_index, so the test does not
            // depend on which slot it lands in.
            Assert.Equal($"Right {q + 1}", director.choiceTMPs[director.right_choice_index]!.Text);
            // q counts from 0, so 1 is the question with the lion. The texture's name comes
            // without the file extension.
            if (q == 1)
            {
                Assert.True(director.isHavePicture);
                Assert.Equal("lion", director.plane!.GetComponent<QuizMob.Engine.Rendering.Renderer>()!.Material!.MainTexture!.Name);
            }

            table.AnswerRight();
        }

        Assert.Equal(Enumerable.Range(1, 5).Select(i => $"Zoo question {i}?"), asked);
        // After the fifth answer no further question comes up, so the place equals the five asked.
        Assert.Equal(5, table.Game.Settings.GetInt(SettingKeys.PackQuestionIndexPrefix + "Zoo"));
    }

    [Fact]
    public void Each_pack_keeps_its_own_place_across_restarts()
    {
        // The built-in place starts at 40, a value that playing Zoo must leave untouched.
        var first = new LevelTable(save: s =>
        {
            s.SetInt(SettingKeys.QuestionIndex, 40);
            s.SetInt(SettingKeys.ChosenPackPrefix + "Zoo", 1);
        }, beforeLaunch: Shelve);
        first.AnswerRight();
        first.AnswerRight();
        var store = first.Game.Settings;
        Assert.Equal(40, store.GetInt(SettingKeys.QuestionIndex));
        // The third question is on the stage: it counts as asked.
        Assert.Equal(3, store.GetInt(SettingKeys.PackQuestionIndexPrefix + "Zoo"));

        var builtIn = new MainSceneGame(store);
        Shelve(builtIn);
        builtIn.Launch();
        Assert.True(QuestionPackShelf.Instance.Choose(GameData.BuiltInBankName));
        builtIn.Screens.NewLevel();
        builtIn.Game.Advance(GameManager.LEVEL_CAMERA_TIME + 0.05f);
        // Place 40 counts from zero, so it points at Stems[40]. The stem is cut at '[' because the
        // picture mark is not part of the displayed text.
        Assert.Equal(builtIn.Data.BuiltInQuestions!.Stems[40].Split('[')[0], builtIn.Screens.gameRoot!.stemText!.Text);
        Assert.Equal(41, store.GetInt(SettingKeys.QuestionIndex));

        var again = new MainSceneGame(store);
        Shelve(again);
        again.Launch();
        Assert.True(QuestionPackShelf.Instance.Choose("Zoo"));
        again.Screens.NewLevel();
        again.Game.Advance(GameManager.LEVEL_CAMERA_TIME + 0.05f);
        // Zoo's place was 3, so question 4 comes next. Question 3 was shown but not answered
        // before the restart, and it is not asked again.
        Assert.Equal("Zoo question 4?", again.Screens.gameRoot!.stemText!.Text);
        Assert.Equal(41, store.GetInt(SettingKeys.QuestionIndex));
        Assert.Equal(4, store.GetInt(SettingKeys.PackQuestionIndexPrefix + "Zoo"));
    }
}
