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
    public void Every_trap_kind_strikes_all_four_boards_and_sends_their_runners_flying(int trapKind)
    {
        var game = new HeadlessGame(register: PrefabCatalog.RegisterAll, content: FileContentSource.FindDefault());
        LevelPreviewScene.Build(game.World, trapKind, strikeAfter: 0.2f);
        var struck = new HashSet<int>();
        game.StepFrames(2);
        GameManager.Instance!.Struck += (_, slot, _) => struck.Add(slot);
        var runners = game.World.FindComponents<Character>();
        var onBoards = runners.Where(r => r.Transform.Position.Z > GameManager.BoardRowMinZ).ToList();
        var waiting = runners.Except(onBoards).ToList();
        var boardOf = onBoards.ToDictionary(r => r, r => SlotAt(r.Transform.Position.Z));
        var farthest = runners.ToDictionary(r => r, _ => 0f);
        var start = runners.ToDictionary(r => r, r => r.Transform.Position);

        for (int frame = 0; frame < 180; frame++)
        {
            game.StepFrames(1);
            foreach (var runner in runners)
            {
                farthest[runner] = MathF.Max(farthest[runner], Vector3.Distance(start[runner], runner.Transform.Position));
            }
        }

        Assert.Equal(new[] { 0, 1, 2, 3 }, struck.Order());
        Assert.Equal(new[] { 0, 1, 2, 3 }, boardOf.Values.Distinct().Order());
        Assert.All(onBoards, r => Assert.True(r.rb is { IsKinematic: false }, $"a runner on board {boardOf[r]} was not thrown"));
        Assert.All(onBoards, r => Assert.True(farthest[r] > 2f, $"a runner of board {boardOf[r]} moved only {farthest[r]}"));
        Assert.NotEmpty(waiting);
        Assert.All(waiting, r => Assert.True(r.rb is { IsKinematic: true }, "a waiting runner was thrown"));
    }

    private static int SlotAt(float z)
    {
        for (int slot = 0; slot < GameManager.BoardSlots; slot++)
        {
            if (MathF.Abs(z - GameManager.BoardSlotZ(slot, GameManager.BOARD_WIDTH)) <= GameManager.BOARD_WIDTH / 2f)
            {
                return slot;
            }
        }

        return -1;
    }
}
