using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Scenes.Prefabs.Sets;

namespace QuizMob.Tests.Game.Director;

public class TrapMachineTests
{
    private readonly LevelFixture _level = new();
    private readonly List<(StrikeKind Kind, int Slot, int Frame)> _strikes = new();

    public TrapMachineTests()
    {
        _level.Director.Struck += (kind, slot, _) => _strikes.Add((kind, slot, _level.World.Time.FrameCount));
    }

    private World World => _level.World;

    [Fact]
    public void A_swung_hammer_strikes_when_its_head_reaches_the_panel_and_knocks_out_a_standing_runner_on_the_way()
    {
        Board(slot: 1);
        var hammer = Machine<HammerSet>(ResourceManager.HAMMER_SET_PATH, slot: 1);
        var standing = _level.TakeRunner(new Vector3(-1.6f, 7f, -0.8f));
        var flying = _level.TakeRunner(new Vector3(-1.6f, 7f, 0.8f));
        _level.Game.StepFrames(2);
        flying.rb!.IsKinematic = false;
        flying.rb.UseGravity = false;

        hammer.SetType(0);
        _level.Game.StepFrames(2);
        Assert.Empty(_strikes);
        int swungAt = World.Time.FrameCount;
        hammer.Do();
        _level.Game.Advance(_level.Tuning.clip_time + 0.2f);

        var strike = Assert.Single(_strikes);
        Assert.Equal((StrikeKind.Hammer, 1), (strike.Kind, strike.Slot));
        Assert.InRange(strike.Frame - swungAt, (int)(_level.Tuning.clip_time * 60f * 0.5f), (int)(_level.Tuning.clip_time * 60f) + 2);
        Assert.False(standing.child!.ActiveSelf);
        Assert.True(flying.child!.ActiveSelf);
    }

    [Fact]
    public void Set_type_raises_the_hammer_again_after_a_strike()
    {
        Board(slot: 1);
        var hammer = Machine<HammerSet>(ResourceManager.HAMMER_SET_PATH, slot: 1);
        hammer.SetType(0);
        hammer.Do();
        _level.Game.Advance(1f);
        Assert.Equal(-85f, Euler.DeltaAngle(0f, hammer.hammer!.LocalEulerAngles.Z), 1);

        hammer.SetType(1);

        Assert.Equal(13f, hammer.hammer.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void The_cannon_ball_strikes_on_the_panel_hides_a_moment_later_and_is_reloaded_for_the_next_question()
    {
        Board(slot: 3);
        var cannon = Machine<CannonSet1>(ResourceManager.CANNON_SET_PATH, slot: 3);
        cannon.SetType(0);
        _level.Game.StepFrames(2);

        cannon.Do();
        int hitFrame = -1;
        for (int i = 0; i < 60 * 4 && hitFrame < 0; i++)
        {
            _level.Game.StepFrames(1);
            if (_strikes.Count > 0)
            {
                hitFrame = World.Time.FrameCount;
            }
        }

        Assert.Equal((StrikeKind.Cannon, 3), (_strikes[0].Kind, _strikes[0].Slot));
        var ball = cannon.shell!.SceneObject;
        Assert.True(ball.ActiveSelf);
        Assert.True(cannon.shell.IsKinematic);
        _level.Game.StepFrames(13);
        Assert.False(ball.ActiveSelf);

        cannon.SetType(0);
        Assert.True(ball.ActiveSelf);
        Assert.Equal(new Vector3(-2.06f, 0.02f, 0f), ball.Transform.LocalPosition);
        Assert.Single(_strikes);
    }

    public static TheoryData<string, int> TurningMachines
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (var path in new[] { ResourceManager.HAMMER_SET_PATH, ResourceManager.BOXING_SET_PATH, ResourceManager.CANNON_SET_PATH, ResourceManager.FAN_SET_PATH, CannonSetPrefab.Path })
            {
                for (int slot = 0; slot < GameManager.BoardSlots; slot++)
                {
                    cases.Add(path, slot);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(TurningMachines))]
    public void Machines_of_the_even_slots_stand_the_other_way_round(string path, int slot)
    {
        var machine = Machine<BaseSet>(path, slot);

        Assert.Equal(slot % 2 == 0 ? 180f : 0f, machine.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_board_that_throws_its_runners_calls_rise_and_then_top()
    {
        var board = Board(slot: 2);
        board.Reset();
        _level.Game.StepFrames(3);

        board.Do();
        _level.Game.Advance(1.5f);

        Assert.Equal(new[] { StrikeKind.BoardRise, StrikeKind.BoardTop }, _strikes.Select(s => s.Kind));
        Assert.All(_strikes, s => Assert.Equal(2, s.Slot));
        Assert.True(_strikes[1].Frame > _strikes[0].Frame);
    }

    [Fact]
    public void Board_decorations_show_only_where_the_boards_throw_their_runners()
    {
        var board = Board(slot: 0);
        QuizMob.Game.State.GameData.Instance.SetSetIndex(0);
        board.UpdateSetObjects();
        Assert.All(board.setObjects, o => Assert.True(o.ActiveSelf));

        QuizMob.Game.State.GameData.Instance.SetSetIndex(3);
        board.UpdateSetObjects();
        Assert.All(board.setObjects, o => Assert.False(o.ActiveSelf));
    }

    private BoardSet Board(int slot)
    {
        var board = World.Instantiate(ResourceManager.BOARD_SET_PATH, _level.GameScene.Transform).GetComponent<BoardSet>()!;
        board.Init(slot);
        return board;
    }

    private T Machine<T>(string path, int slot)
        where T : BaseSet
    {
        var machine = World.Instantiate(path, _level.GameScene.Transform).GetComponent<T>()!;
        machine.Init(slot);
        return machine;
    }
}
