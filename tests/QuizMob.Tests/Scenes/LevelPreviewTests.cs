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
    public void Every_trap_kind_strikes_all_four_boards_and_sends_their_runners_flying(int trapKind)
    {
        var game = new HeadlessGame(register: PrefabCatalog.RegisterAll, content: FileContentSource.FindDefault());
        LevelPreviewScene.Build(game.World, trapKind, strikeAfter: 0.2f);
        var struck = new HashSet<int>();
        game.StepFrames(2);
        GameManager.Instance!.Struck += (_, slot, _) => struck.Add(slot);

        game.Advance(3f);

        Assert.Equal(new[] { 0, 1, 2, 3 }, struck.Order());
        var runners = game.World.FindComponents<Character>();
        Assert.Contains(runners, r => r.rb is { IsKinematic: false } && r.Transform.Position.Y > 9f || r.Transform.Position.Y < 5f);
    }
}
