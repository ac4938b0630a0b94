namespace QuizMob.Engine.Core;

/// <summary>Creating, instantiating, finding and destroying scene objects.</summary>
public sealed partial class World
{
    private readonly List<Component> _updateList = new();
    private readonly List<Component> _lateUpdateList = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _deferredActivation = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private int _buildDepth;
    private bool _hasDestroyedComponents;

    /// <summary>
    /// Changes whenever a component is added or an object becomes active, that is whenever a
    /// <see cref="FindComponent{T}"/> that found nothing might now find something; a look-up that
    /// missed need not search again while it is unchanged.
    /// </summary>
    public int FindableVersion { get; private set; }

    /// <summary>Creates an empty active object, under <paramref name="parent"/> or as a root of the active scene.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null) => Create(name, parent, isRect: false);

    /// <summary>Creates an empty active UI object, whose transform is a rectangle transform.</summary>
    public SceneObject CreateUiObject(string name, Transform? parent = null) => Create(name, parent, isRect: true);

    /// <summary>
    /// Builds a fresh copy of a template under <paramref name="parent"/>, keeping the template's
    /// local pose. The creation hooks of the whole copy run after it has been built.
    /// </summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        _buildDepth++;
        SceneObject root;
        try
        {
            root = template.Build(this);
            if (parent != null)
            {
                root.Transform.SetParent(parent, worldPositionStays: false);
            }
        }
        finally
        {
            EndBuild();
        }

        return root;
    }

    /// <summary>Instantiates the template registered under a resource path.</summary>
    public SceneObject Instantiate(string path, Transform? parent = null) => Instantiate(Templates.Get(path), parent);

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }

        target.IsDestroyPending = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Destroys one component at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (!component.IsDestroyed && !_componentDestroyQueue.Contains(component))
        {
            _componentDestroyQueue.Add(component);
        }
    }

    /// <summary>The first active object with this name, searching the loaded scenes depth-first.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var scene in LoadedScenes())
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = FindActive(roots[i], name);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first component of the type on an active object of the loaded scenes.</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in LoadedScenes())
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every component of the type in the loaded scenes, in depth-first order.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }

        return results;
    }

    internal void NoteFindableChange() => FindableVersion++;

    internal void RegisterComponent(Component component)
    {
        if (component.TypeInfo.HasUpdate)
        {
            _updateList.Add(component);
        }

        if (component.TypeInfo.HasLateUpdate)
        {
            _lateUpdateList.Add(component);
        }
    }

    internal void ActivateOrDefer(Component component)
    {
        if (_buildDepth > 0)
        {
            _deferredActivation.Add(component);
        }
        else
        {
            component.Activate();
        }
    }

    internal void QueueStart(Component component)
    {
        if (!component.IsStartQueued)
        {
            component.IsStartQueued = true;
            _startQueue.Add(component);
        }
    }

    internal void AddRootToActiveScene(SceneObject root)
    {
        root.OwnScene = _activeScene;
        _activeScene.AddRoot(root);
    }

    private static SceneObject? FindActive(SceneObject node, string name)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        var transform = node.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var found = FindActive(transform.GetChild(i).SceneObject, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private SceneObject Create(string name, Transform? parent, bool isRect)
    {
        var created = new SceneObject(this, name, isRect);
        if (parent == null)
        {
            AddRootToActiveScene(created);
            created.RefreshActiveInHierarchy();
        }
        else
        {
            created.Transform.SetParent(parent, worldPositionStays: false);
        }

        return created;
    }

    /// <summary>Runs the creation and enable hooks held back while a template or scene was being built.</summary>
    private void EndBuild()
    {
        if (--_buildDepth > 0)
        {
            return;
        }

        for (int i = 0; i < _deferredActivation.Count; i++)
        {
            var component = _deferredActivation[i];
            if (component.SceneObject.ActiveInHierarchy)
            {
                component.Activate();
            }
        }

        _deferredActivation.Clear();
    }

    private void FlushDestroyed()
    {
        // Destroy hooks may destroy more; those go in the same pass.
        for (int i = 0; i < _componentDestroyQueue.Count; i++)
        {
            var component = _componentDestroyQueue[i];
            component.DestroyNow();
            component.SceneObject.RemoveDestroyedComponents();
            _hasDestroyedComponents = true;
        }

        _componentDestroyQueue.Clear();
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyTree(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
        if (_hasDestroyedComponents)
        {
            _hasDestroyedComponents = false;
            _updateList.RemoveAll(static c => c.IsDestroyed);
            _lateUpdateList.RemoveAll(static c => c.IsDestroyed);
            _startQueue.RemoveAll(static c => c.IsDestroyed);
        }
    }

    private void DestroyTree(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        var transform = target.Transform;
        if (transform.Parent == null)
        {
            target.OwnScene?.RemoveRoot(target);
            target.OwnScene = null;
        }
        else
        {
            transform.DetachFromParentForDestroy();
        }

        DestroyRecursive(target);
    }

    private void DestroyRecursive(SceneObject target)
    {
        int count = target.ComponentCount;
        for (int i = 0; i < count; i++)
        {
            target.ComponentAt(i).DestroyNow();
            _hasDestroyedComponents = true;
        }

        target.MarkDestroyed();
        var transform = target.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            DestroyRecursive(transform.GetChild(i).SceneObject);
        }
    }
}
