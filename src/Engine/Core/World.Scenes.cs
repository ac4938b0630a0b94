namespace QuizMob.Engine.Core;

/// <summary>Loading scenes: one scene is loaded at a time and a load replaces it.</summary>
public sealed partial class World
{
    private Scene _activeScene;
    private SceneDefinition? _requestedScene;
    private SceneLoadOperation? _backgroundLoad;

    public Scene ActiveScene => _activeScene;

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

        load.Progress = Math.Min(SceneLoadOperation.HeldProgress, load.Progress + SceneLoadOperation.ProgressPerFrame);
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
