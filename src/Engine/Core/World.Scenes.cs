namespace QuizMob.Engine.Core;

/// <summary>Loading scenes: one scene is loaded at a time and a load replaces it.</summary>
public sealed partial class World
{
    private readonly Scene _persistentScene = new("DontDestroyOnLoad", -1);
    private Scene _activeScene;
    private Scene[] _loadedScenes = [];
    private SceneDefinition? _requestedScene;
    private SceneLoadOperation? _backgroundLoad;

    public Scene ActiveScene => _activeScene;

    /// <summary>The objects that survive scene loads.</summary>
    public Scene PersistentScene => _persistentScene;

    /// <summary>Keeps the object's whole tree alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject target)
    {
        var root = target.Transform.Root.SceneObject;
        if (root.OwnScene == _persistentScene || root.IsDestroyed)
        {
            return;
        }

        root.OwnScene?.RemoveRoot(root);
        root.OwnScene = _persistentScene;
        _persistentScene.AddRoot(root);
    }

    /// <summary>Tells every component that the application is quitting; the host calls it once before it exits.</summary>
    public void Quit()
    {
        _current = this;
        var everyone = new List<Component>();
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                root.GetComponentsInChildren(everyone, includeInactive: true);
            }
        }

        foreach (var component in everyone)
        {
            if (!component.IsDestroyed)
            {
                component.OnApplicationQuit();
            }
        }

        FlushDestroyed();
    }

    private Scene[] LoadedScenes()
    {
        if (_loadedScenes.Length == 0 || _loadedScenes[0] != _activeScene)
        {
            _loadedScenes = [_activeScene, _persistentScene];
        }

        return _loadedScenes;
    }

    /// <summary>Replaces the loaded scene with the scene of this build index at the start of the next frame.</summary>
    public void LoadScene(int buildIndex) => _requestedScene = Scenes.Get(buildIndex);

    /// <summary>Replaces the loaded scene with the named scene at the start of the next frame.</summary>
    public void LoadScene(string name) => _requestedScene = Scenes.Get(name);

    /// <summary>Starts loading a scene in the background; see <see cref="SceneLoadOperation"/>.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        _backgroundLoad = new SceneLoadOperation(Scenes.Get(buildIndex));
        return _backgroundLoad;
    }

    /// <summary>Unloads the current scene and builds another at once; for hosts and tests before the first frame.</summary>
    public void LoadSceneNow(int buildIndex) => SwitchTo(Scenes.Get(buildIndex));

    private void AdvanceSceneLoad()
    {
        if (_requestedScene != null)
        {
            var next = _requestedScene;
            _requestedScene = null;
            SwitchTo(next);
        }

        var load = _backgroundLoad;
        if (load == null)
        {
            return;
        }

        if (load.Progress >= SceneLoadOperation.HeldProgress && load.AllowSceneActivation)
        {
            _backgroundLoad = null;
            SwitchTo(load.Scene);
            load.Progress = 1f;
            load.IsDone = true;
            return;
        }

        var steps = load.Scene.Preload;
        if (steps == null || steps.Count == 0)
        {
            load.Progress = Math.Min(SceneLoadOperation.HeldProgress, load.Progress + SceneLoadOperation.ProgressPerFrame);
            return;
        }

        if (LoadPacing == LoadPacing.Frames && load.StepsDone < steps.Count)
        {
            var step = steps[load.StepsDone];
            var spinner = default(SpinWait);
            while (!step(this))
            {
                spinner.SpinOnce();
            }

            load.StepsDone++;
        }
        else if (LoadPacing == LoadPacing.WallClock)
        {
            RunStepsForAWhile(load, steps);
        }

        load.Progress = load.StepsDone == steps.Count ? SceneLoadOperation.HeldProgress : SceneLoadOperation.HeldProgress * load.StepsDone / steps.Count;
    }

    private void RunStepsForAWhile(SceneLoadOperation load, IReadOnlyList<Func<World, bool>> steps)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (load.StepsDone < steps.Count
            && System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds < SceneLoadOperation.StepBudgetMilliseconds)
        {
            if (!steps[load.StepsDone](this))
            {
                break;
            }

            load.StepsDone++;
        }
    }

    private void SwitchTo(SceneDefinition definition)
    {
        var old = _activeScene;
        old.IsLoaded = false;
        for (int i = 0; i < old.Roots.Count; i++)
        {
            var root = old.Roots[i];
            if (!root.IsDestroyed)
            {
                Destroy(root);
            }
        }

        FlushDestroyed();
        _activeScene = new Scene(definition.Name, definition.BuildIndex);
        _buildDepth++;
        try
        {
            definition.Build(this);
        }
        finally
        {
            EndBuild();
        }
    }
}
