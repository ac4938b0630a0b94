/*
 * Builds the striking level preview for five trap kinds and follows two groups of runners through
 * it: those on the right board must stay put, the others must be thrown or knocked out.
 */
using System.Numerics;
using QuizMob.Engine.Resources;
using QuizMob.Game.Director;
using QuizMob.Scenes.Prefabs;
using QuizMob.Scenes.Preview;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Scenes;

public class LevelPreviewTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_striking_preview_throws_the_wrong_boards_runners_and_leaves_the_right_boards(int trapKind)
    {
        var game = new HeadlessGame(register: PrefabCatalog.RegisterAll, content: FileContentSource.FindDefault());
        LevelPreviewScene.Build(game.World, trapKind, strike: true);
        game.StepFrames(2);
        var director = GameManager.Instance!;
        Assert.Equal(4, director.choices_num);
        // Both groups are copied before the strike, so later changes to the director's lists
        // cannot alter who is checked.
        var right = director.choiceAgentLists[director.right_choice_index].ToList();
        var wrong = director.finishAgentList.Except(right).ToList();
        Assert.NotEmpty(right);
        Assert.NotEmpty(wrong);

        float highest = 0f;
        // 60 * 2.6 gives 156 frames. The height is taken in each one because a thrown runner may
        // have landed by the end.
        for (int frame = 0; frame < 60 * 2.6f; frame++)
        {
            game.StepFrames(1);
            highest = MathF.Max(highest, wrong.Max(r => r.Transform.Position.Y));
        }

        Assert.All(wrong, r => Assert.False(r.rb!.IsKinematic && r.child!.ActiveSelf, "a wrong board's runner is thrown or knocked out"));
        Assert.All(right, r => Assert.True(r.rb!.IsKinematic));
        Assert.True(highest > 9f, $"the thrown runners fly (highest {highest:F1})");
    }
}
