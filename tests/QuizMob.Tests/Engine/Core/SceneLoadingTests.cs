/*
 * Exercises scene changes, background loads, deferred assets, templates and quitting in a headless
 * world. CreateGame registers two small scenes whose objects carry a HookRecorder writing to the
 * shared _journal, so tests can read which objects were destroyed. A load asked of game.World
 * takes effect while frames are stepped, so tests request it, call StepFrames and only then look
 * at the active scene. Two tests register scenes with their own loading steps to watch progress
 * under the two ways of pacing a load.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Resources;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Core;

public class SceneLoadingTests
{
    private readonly List<string> _journal = new();
    /// <summary>
    /// Counts runs of the GameScene builder. Loading that scene twice must give 2, which shows that
    /// a reload builds again instead of reusing objects.
    /// </summary>
    private int _mainBuilds;

    private HeadlessGame CreateGame() => new(world =>
    {
        world.Scenes.Register(0, "Boot", w => w.CreateObject("boot").AddComponent(new HookRecorder { Journal = _journal }));
        world.Scenes.Register(1, "GameScene", w =>
        {
            _mainBuilds++;
            w.CreateObject("main").AddComponent(new HookRecorder { Journal = _journal });
        });
    });

    [Fact]
    public void Loading_by_index_or_name_replaces_the_scene_at_the_next_frame_and_the_main_scene_reloads_fresh()
    {
        var game = CreateGame();
        game.LoadScene(0);
        game.StepFrames(1);
        var boot = game.Find("boot");

        game.World.LoadScene(1);
        // The request alone destroys nothing; the old scene lives on until the next step.
        Assert.False(boot.IsDestroyed);
        game.StepFrames(1);
        Assert.True(boot.IsDestroyed);
        Assert.Equal("GameScene", game.World.ActiveScene.Name);
        var firstMain = game.Find("main");

        game.World.LoadScene("GameScene");
        game.StepFrames(1);
        var secondMain = game.Find("main");

        Assert.True(firstMain.IsDestroyed);
        Assert.NotSame(firstMain, secondMain);
        Assert.Equal(2, _mainBuilds);
        Assert.Contains("boot.OnDestroy", _journal);
        // Two main objects were built but only the first was replaced, so exactly one destroy
        // entry is expected.
        Assert.Equal(1, _journal.Count(e => e == "main.OnDestroy"));
    }

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        var game = CreateGame();
        game.LoadScene(0);
        var load = game.World.LoadSceneAsync(1);
        // Set before any frame is stepped, so the load cannot switch scenes on its own.
        load.AllowSceneActivation = false;

        var progress = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            game.StepFrames(1);
            progress.Add(load.Progress);
        }

        Assert.Equal(0.9f, progress[^1]);
        // Pairs each value with the one after it, so progress may stand still but not fall.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.Second >= p.First));
        Assert.False(load.IsDone);
        Assert.Equal("Boot", game.World.ActiveScene.Name);

        load.AllowSceneActivation = true;
        game.StepFrames(1);
        Assert.True(load.IsDone);
        Assert.Equal("GameScene", game.World.ActiveScene.Name);
    }

    [Fact]
    public void Paced_by_the_wall_clock_a_load_reports_the_share_done_and_gives_frames_back_while_a_step_waits()
    {
        var game = new HeadlessGame(loadPacing: LoadPacing.WallClock);
        var gate = new TaskCompletionSource();
        int done = 0;
        // A step returns true when it is finished and false to be asked again. The counting steps
        // finish at once; the gate step does not touch done, so done ends at 3 although there are
        // four steps.
        var steps = new List<Func<World, bool>>
        {
            _ => ++done > 0,
            _ => gate.Task.IsCompleted,
            _ => ++done > 0,
            _ => ++done > 0,
        };
        game.World.Scenes.Register(0, "Boot", _ => { });
        game.World.Scenes.Register(1, "Loaded", _ => { }, steps);
        game.LoadScene(0);
        var load = game.World.LoadSceneAsync(1);
        load.AllowSceneActivation = false;

        game.StepFrames(3);
        Assert.Equal(1, done);
        // Steps fill the range up to 0.9. One of four finished gives 0.9 * 1 / 4 = 0.225, however
        // many frames pass while the gate is shut.
        Assert.Equal(0.9f * 1 / 4, load.Progress, 4);

        gate.SetResult();
        // One frame is enough for the gate step and both steps after it, since this pacing is not
        // limited to one step a frame.
        game.StepFrames(1);
        Assert.Equal(3, done);
        Assert.Equal(0.9f, load.Progress, 4);
        Assert.Equal("Boot", game.World.ActiveScene.Name);

        load.AllowSceneActivation = true;
        game.StepFrames(1);
        Assert.Equal("Loaded", game.World.ActiveScene.Name);
    }

    [Fact]
    public void Paced_by_frames_a_load_takes_one_step_a_frame_and_waits_within_the_frame_for_a_slow_worker()
    {
        var game = new HeadlessGame();
        // Keeps the second step unfinished for about 200 ms, so the load has to wait inside that
        // frame for the counts below to hold.
        var slowWorker = Task.Run(() => Thread.Sleep(200));
        var done = new List<int>();
        var steps = new List<Func<World, bool>>
        {
            _ => Did(done, 0),
            _ => slowWorker.IsCompleted && Did(done, 1),
            _ => Did(done, 2),
        };
        game.World.Scenes.Register(0, "Boot", _ => { });
        game.World.Scenes.Register(1, "Loaded", _ => { }, steps);
        game.LoadScene(0);
        var load = game.World.LoadSceneAsync(1);

        var progress = new List<float>();
        for (int frame = 0; frame < 3; frame++)
        {
            game.StepFrames(1);
            progress.Add(load.Progress);
            // After frame 0 the list must be 0, after frame 1 it must be 0, 1, and so on: one step
            // a frame, in order.
            Assert.Equal(Enumerable.Range(0, frame + 1), done);
        }

        Assert.True(slowWorker.IsCompleted);
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f }, progress.Select(p => MathF.Round(p, 2)));
        // The three steps used up three frames; the switch to the new scene gets a frame of its
        // own.
        game.StepFrames(1);
        Assert.Equal("Loaded", game.World.ActiveScene.Name);
    }

    [Fact]
    public async Task A_deferred_asset_is_made_once_whether_prepared_or_loaded_first()
    {
        var library = new ResourceLibrary(new TemplateRegistry(), null);
        int made = 0;
        // The factory may run on another thread, hence the interlocked count. A second run would
        // raise made to 2.
        library.AddDeferred("Painted", () => new TextAsset("Painted", $"made {Interlocked.Increment(ref made)}"));
        var preparing = library.Prepare<TextAsset>("Painted");
        var first = library.Load<TextAsset>("Painted");
        // Waiting before the second Load gives a preparation that ends late the chance to replace
        // the asset, which the next check would catch.
        await preparing;
        Assert.Same(first, library.Load<TextAsset>("Painted"));
        Assert.Equal(1, made);
        Assert.True(library.Prepare<TextAsset>("Unknown").IsCompleted);
    }

    [Fact]
    public void Unknown_scenes_and_templates_are_named_in_the_error()
    {
        var game = CreateGame();
        // No frame is stepped here: an unknown name is refused in the call itself, not when the
        // load would take effect.
        var sceneError = Assert.Throws<KeyNotFoundException>(() => game.World.LoadScene("Nowhere"));
        var templateError = Assert.Throws<KeyNotFoundException>(() => game.World.Instantiate("Prefabs/Missing"));

        Assert.Contains("Nowhere", sceneError.Message, StringComparison.Ordinal);
        Assert.Contains("Prefabs/Missing", templateError.Message, StringComparison.Ordinal);
        // Find answers null for a missing template, where Instantiate throws.
        Assert.Null(game.World.Templates.Find("Prefabs/Missing"));
    }

    [Fact]
    public void Each_instantiation_builds_a_fresh_copy_under_the_given_parent()
    {
        var game = CreateGame();
        game.World.Templates.Register("Prefabs/Box", w => w.CreateObject("box"));
        var holder = game.World.CreateObject("holder");

        var one = game.World.Instantiate("Prefabs/Box", holder.Transform);
        var two = game.World.Instantiate("Prefabs/Box", holder.Transform);

        Assert.NotSame(one, two);
        Assert.Same(holder.Transform, one.Transform.Parent);
        Assert.Equal(2, holder.Transform.ChildCount);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_a_reload_and_stay_findable()
    {
        var game = CreateGame();
        game.LoadScene(0);
        var bridge = game.World.CreateObject("Platform");
        var child = game.World.CreateObject("child", bridge.Transform);
        child.AddComponent(new HookRecorder { Journal = _journal });
        // The child is passed, not its root, yet the checks expect bridge to survive too: keeping
        // a nested object keeps the tree above it.
        game.World.DontDestroyOnLoad(child);

        game.World.LoadScene(1);
        game.StepFrames(1);
        // Loading the same scene again shows that being kept lasts for more than one change.
        game.World.LoadScene(1);
        game.StepFrames(1);

        Assert.False(bridge.IsDestroyed);
        Assert.Same(bridge, game.World.FindObject("Platform"));
        Assert.NotNull(game.World.FindComponent<HookRecorder>());
        Assert.DoesNotContain("child.OnDestroy", _journal);
    }

    [Fact]
    public void Quitting_tells_every_component_once()
    {
        var game = CreateGame();
        game.LoadScene(1);
        var kept = game.World.CreateObject("kept");
        game.World.DontDestroyOnLoad(kept);
        // One component sits in the loaded scene on an object that is then switched off, the other
        // on an object kept across loads. Quit must reach both, and neither twice.
        var quitters = new[] { game.World.CreateObject("a").AddComponent<Quitter>(), kept.AddComponent<Quitter>() };
        quitters[0].SceneObject.SetActive(false);

        game.World.Quit();

        Assert.All(quitters, q => Assert.Equal(1, q.Quits));
    }

    private sealed class Quitter : Component
    {
        public int Quits { get; private set; }

        protected internal override void OnApplicationQuit() => Quits++;
    }

    /// <summary>
    /// Returns true so that it can serve as the end of a step: recording the number also reports
    /// the step as finished.
    /// </summary>
    private static bool Did(List<int> done, int step)
    {
        done.Add(step);
        return true;
    }
}
