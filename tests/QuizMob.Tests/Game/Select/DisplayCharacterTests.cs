/*
 * Checks how a displayed character moves along a spline and how it puts on a pooled model. The
 * world is built with the real prefabs and content, the constructor then loads the resource,
 * object and progress managers, and Make creates a display from its template. One test follows a
 * walker frame by frame against the pace of its current behaviour; the other plants a model with
 * an unknown bone in the pool.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Engine.Splines;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Prefabs;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Select;

public class DisplayCharacterTests
{
    private readonly HeadlessGame _game = new(register: PrefabCatalog.RegisterAll, content: FileContentSource.FindDefault());

    public DisplayCharacterTests()
    {
        ResourceManager.Instance.Load();
        ObjectManager.Instance.Init();
        GameData.Instance.Init();
    }

    [Fact]
    public void A_walker_picks_walk_run_or_idle_at_random_for_whole_seconds_moving_at_the_pace_of_each()
    {
        // The path is an L with corners 6 units apart. PingPong turns the walker round at the
        // ends, so it can keep moving for the whole run.
        var spline = _game.World.CreateObject("Ornament").AddComponent(new Spline { Points = [Vector3.Zero, new Vector3(6f, 0f, 0f), new Vector3(6f, 0f, 6f)] });
        var walker = Make(spline.Transform);
        walker.Init(5, isStore: false);
        Assert.Equal(GameLayers.Select, walker.child!.Layer);
        var follower = walker.SceneObject.AddComponent(new SplineFollower { End = SplineEnd.PingPong });
        follower.Spline = spline;
        follower.SetDistance(3f, forward: true);

        walker.StartBehavior(follower);
        var seen = new HashSet<int>();
        float lastTime = 0f;
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            // behavior_time counts down, so a rise means a new behaviour was picked. It is read
            // before the next step, while it is still a whole number; starting lastTime at 0 has
            // the first pick checked too.
            if (walker.behavior_time > lastTime)
            {
                Assert.Contains(walker.behavior_time, walker.behavior_state == 0 ? new[] { 4f, 5f, 6f, 7f } : new[] { 5f, 6f, 7f, 8f, 9f });
                seen.Add(walker.behavior_state);
            }

            lastTime = walker.behavior_time;
            var before = walker.Transform.Position;
            bool forward = follower.Forward;
            _game.StepFrames(1);

            // A frame that turns round at an end covers less ground than its pace.
            if (walker.behavior_time < lastTime && follower.Forward == forward)
            {
                // One frame is a sixtieth of a second, so distance times 60 gives units per
                // second.
                float step = Vector3.Distance(before, walker.Transform.Position) * 60f;
                float pace = walker.behavior_state switch { 2 => DisplayCharacter.WALK_SPEED, 1 => DisplayCharacter.RUN_SPEED, _ => 0f };
                Assert.Equal(pace, step, 0.05f);
                Assert.True(walker.animator!.Enabled);
            }
        }

        // The run lasts 90 seconds and a pick at most 9, so there are about ten picks or more in
        // which the three states must turn up.
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
    }

    [Fact]
    public void A_bone_the_skeleton_lacks_is_logged_and_the_look_is_still_worn()
    {
        // The model is altered and handed back so that Init draws this same object from the pool;
        // the Same assertion below confirms it.
        var model = ObjectManager.Instance.agentPools[6].Get(null)!;
        model.GetComponent<BoneSave>()!.list.Add("Wing.Tip");
        ObjectManager.Instance.agentPools[6].Recycle(model);
        var display = Make(null);

        display.Init(6, isStore: true);

        Assert.True(_game.Log.Contains(LogLevel.Error, "Find bone erro=Wing.Tip"));
        Assert.Same(model, display.child);
        var skin = model.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal(display.td!.boneList, skin.Bones);
        Assert.True(skin.Enabled && skin.UpdateWhenOffscreen && model.ActiveSelf);
    }

    private DisplayCharacter Make(Transform? parent)
    {
        var template = _game.World.Resources.Load<Template>(ResourceManager.DISPLAY_CHARACTER_PATH)!;
        return _game.World.Instantiate(template, parent).GetComponent<DisplayCharacter>()!;
    }
}
