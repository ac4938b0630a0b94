/*
 * Plays levels with the comfort settings on and off and compares what changes with what must stay
 * the same. The settings are written into the save that LevelTable starts from, so they are in
 * force from launch. One test bets on a right and a wrong board, waits for the settlement and then
 * watches the strike frame by frame. The other measures the same question at normal and large text
 * size through Measure, which builds a new table each time.
 */
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Game.Comforts;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Tests.Game.State;

namespace QuizMob.Tests.Game.Flow.Level;

/// <summary>The ways of seeing and moving in a level: the colour-blind palette, less motion and larger text.</summary>
public sealed class LevelComfortTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_strike_shows_each_boards_state_and_less_motion_keeps_the_camera_and_screen_still(bool colourSafe, bool reducedMotion)
    {
        var table = new LevelTable(trapKind: 1, choices: 4, save: s =>
        {
            s.SetInt("agent_num_level", 10);
            s.SetInt(SettingKeys.ColourBlindPalette, colourSafe ? 1 : 0);
            s.SetInt(SettingKeys.ReducedMotion, reducedMotion ? 1 : 0);
            s.SetInt(SettingKeys.VibrateSwitch, 1);
        });
        var director = table.Director;
        int right = director.right_choice_index;
        table.Bet(right, 14);
        table.Bet((right + 1) % 4, 6);
        // Taken after the bets, so that only vibrations from the settlement and strike count.
        int vibrations = table.Vibrations;
        table.Until(() => table.Events.Exists(e => e.Name.StartsWith("Q_settle", StringComparison.Ordinal)), 4f, "the settlement");
        // Copied while the runners are still listed, because a strike takes them off the board's
        // own list.
        var lost = director.choiceAgentLists[(right + 1) % 4].ToList();

        var eye = Camera.Main!.Transform;
        float pitch = eye.LocalEulerAngles.X;
        float widestNod = 0f;
        int hitBursts = 0;
        // The nod and the bursts are brief, so 90 frames (1.5 s) are sampled and the largest
        // values kept; a single reading at the end could miss both.
        for (int i = 0; i < 90; i++)
        {
            table.Game.Game.StepFrames(1);
            widestNod = MathF.Max(widestNod, MathF.Abs(eye.LocalEulerAngles.X - pitch));
            hitBursts = Math.Max(hitBursts, ObjectManager.Instance.hammerEffectPool.EnableObjList.Count);
        }

        var resources = ResourceManager.Instance;
        var rightFace = colourSafe ? resources.SafeRightFace : resources.boardRightTex;
        var wrongFace = colourSafe ? resources.SafeWrongFace : resources.boardWrongTex;
        for (int slot = 0; slot < 4; slot++)
        {
            Assert.Same(slot == right ? rightFace : wrongFace, director.boardMaterials[slot]!.MainTexture);
        }

        // A runner counts as struck when its body is no longer kinematic or its child is hidden.
        // Reduced motion must not change this outcome.
        Assert.All(lost, r => Assert.False(r.rb!.IsKinematic && r.child!.ActiveSelf, "the strike still throws the wrong board's runners"));
        Assert.Equal(!reducedMotion, widestNod > 1f);
        Assert.Equal(!reducedMotion, hitBursts > 0);
        Assert.Equal(!reducedMotion, table.Vibrations > vibrations);
    }

    /// <summary>Questions of 2, 3 and 4 short choices, then the longest a question may be: stem and answers at their length limits.</summary>
    private static readonly string Sizes = PackFolder.Header
        + "a,Hot?,Yes,No,,\n"
        + "b,Which?,One,Two,Six,\n"
        + "c,Pick,Red,Blue,Gold,Pink\n"
        + "d,Which of these words names the place where a river meets the sea after a long journey?,Estuary of the river,Delta of the streams,Fjord between cliffs,Lagoon behind a reef\n";

    /// <summary>
    /// The last case is the longest question, where large text may find no room; there it only has
    /// to fit and not shrink.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(1, 3, true)]
    [InlineData(2, 4, true)]
    [InlineData(3, 4, false)]
    public void Larger_text_grows_the_question_and_the_answers_where_there_is_room_and_they_still_fit(int question, int choices, bool room)
    {
        using var packs = new PackFolder();
        packs.Write("Sizes", Sizes);
        var normal = Measure(packs, question, large: false);
        var large = Measure(packs, question, large: true);

        Assert.Equal(choices, large.Choices);
        // The upper limit of the stem's size grows by the full factor in every case; the size
        // really used depends on the room.
        Assert.Equal(normal.StemMax * LargeTextLabel.Factor, large.StemMax, 3);
        Assert.True(large.AllFit, "every text fits its box");
        // Auto-sizing moves in steps, so a size one step lower still counts as not shrunk.
        Assert.True(large.Stem >= normal.Stem - TextLabel.AutoSizeStep && large.Choice >= normal.Choice - TextLabel.AutoSizeStep, "nothing shrinks");
        if (room)
        {
            Assert.Equal(normal.Stem * LargeTextLabel.Factor, large.Stem, 1);
            Assert.Equal(normal.Choice * LargeTextLabel.Factor, large.Choice, 1);
        }
    }

    /// <summary>
    /// Chooses the "Sizes" pack in the save and starts it at the given question. The pack folder
    /// has to be configured before launch for that choice to be found.
    /// </summary>
    private static (int Choices, float StemMax, float Stem, float Choice, bool AllFit) Measure(PackFolder packs, int question, bool large)
    {
        var table = new LevelTable(
            save: s =>
            {
                s.SetInt(SettingKeys.LargeText, large ? 1 : 0);
                s.SetInt(SettingKeys.ChosenPackPrefix + "Sizes", 1);
                s.SetInt(SettingKeys.PackQuestionIndexPrefix + "Sizes", question);
            },
            beforeLaunch: game => QuestionPackShelf.Of(game.Game.World).Configure([packs.Path], null));
        var director = table.Director;
        var stem = table.Game.Screens.gameRoot!.stemText!;
        // Only the labels this question uses are measured; the others would distort the minimum
        // and the fit check.
        var labels = director.choiceTMPs.Take(director.choices_num).Select(l => l!).ToList();
        bool fit = stem.Layout.Fits && labels.TrueForAll(l => l.Layout.Fits);
        // The answers are represented by their smallest font size, so one shrunken label is enough
        // to show.
        return (director.choices_num, stem.FontSizeMax, stem.Layout.FontSize, labels.Min(l => l.Layout.FontSize), fit);
    }
}
