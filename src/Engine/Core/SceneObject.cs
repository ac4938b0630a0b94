/*
 * Ties a transform, a list of components and an activity state into one scene node.
 * ActiveInHierarchy is a cached result: SetActive and a change of parent both go through
 * RefreshActiveInHierarchy, which combines the parent's cached state with the object's own flag
 * and passes a change down the subtree. That same walk activates or deactivates the components, so
 * their hooks follow the cached state. Component searches read the list directly and skip
 * destroyed entries, which stay in it until RemoveDestroyedComponents runs.
 */
using QuizMob.Engine.UI;

namespace QuizMob.Engine.Core;

/// <summary>
/// A node of a scene: a name, a transform, tags and layers, an active flag and its components.
/// An object is active in the hierarchy when it and all its parents are active.
/// </summary>
public sealed class SceneObject : ILifetime
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    internal SceneObject(World world, string name, bool isRect)
    {
        World = world;
        Name = name;
        Transform = isRect ? new RectTransform(this) : new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>
    /// Drawing layer 0 to 31 (see <see cref="Layers"/>). Anything else, such as the −1 of a layer
    /// name nobody defined, is refused at once rather than drawing the object nowhere.
    /// </summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= Layers.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"'{Name}' cannot go on layer {value}: layers are 0 to {Layers.Count - 1}.");
            }

            _layer = value;
        }
    }

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene this object belongs to (its root's scene).</summary>
    public Scene? Scene => Transform.Parent == null ? OwnScene : Transform.Root.SceneObject.OwnScene;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Starts false even though the object's own flag starts true, so components added before the
    /// first refresh wait for it. Written only by SetHierarchyActive.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsDestroyPending { get; set; }

    /// <summary>
    /// Set on roots only: OnParentChanged clears it when the object gains a parent, and Scene then
    /// finds it by climbing to the root.
    /// </summary>
    internal Scene? OwnScene { get; set; }

    internal int ComponentCount => _components.Count;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller; its hooks run as for any added component.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' has been destroyed.");
        }

        // Attach must come before the world sees the component: it sets the owner and the type
        // info, and the component's World property throws until then.
        component.Attach(this);
        _components.Add(component);
        World.NoteFindableChange();
        World.RegisterComponent(component);
        // On an inactive object no hook runs now; SetHierarchyActive picks the component up from
        // the list when the object becomes active.
        if (ActiveInHierarchy)
        {
            World.ActivateOrDefer(component);
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            // The list keeps the order of adding, so the earliest living match wins. T may also be
            // an interface.
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        // On a false result the out value is null, although its type does not say so.
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                // Appends without clearing, which lets GetComponentsInChildren gather a whole
                // subtree into one list.
                results.Add(match);
            }
        }
    }

    /// <summary>The first match in depth-first order, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var found = transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every match in depth-first order, this object first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    /// <summary>The first match on this object or the nearest parent.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        // Activity is not checked here, so a component on an inactive parent is found too.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Calls the named operation on every component of this object that has it.</summary>
    public bool SendMessage(string method, string? argument = null) => MessageDispatcher.Send(this, method, argument);

    public override string ToString() => Name;

    internal Component ComponentAt(int index) => _components[index];

    /// <summary>
    /// Removal shifts the later indices, while MessageDispatcher.Send walks them with a count read
    /// at the start, so this must not run in the middle of a send.
    /// </summary>
    internal void RemoveDestroyedComponents() => _components.RemoveAll(static c => c.IsDestroyed);

    /// <summary>
    /// Called by Transform.SetParent once the new parent is linked, which is why the former root
    /// state has to be passed in. A move from one parent to another takes neither branch and just
    /// refreshes activity.
    /// </summary>
    internal void OnParentChanged(bool wasRoot)
    {
        bool isRoot = Transform.Parent == null;
        if (wasRoot && !isRoot)
        {
            OwnScene?.RemoveRoot(this);
            OwnScene = null;
        }
        else if (!wasRoot && isRoot)
        {
            // An object that leaves its parent joins the active scene, whichever scene its old
            // root belonged to.
            World.AddRootToActiveScene(this);
        }

        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        // One level is enough because the parent's cached state already accounts for its own
        // parents.
        bool parentActive = parent == null || parent.SceneObject.ActiveInHierarchy;
        SetHierarchyActive(parentActive && _activeSelf);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    private void SetHierarchyActive(bool active)
    {
        // An unchanged state ends the walk here, as the children were already settled against it.
        // This also keeps hooks from running twice.
        if (ActiveInHierarchy == active || IsDestroyed)
        {
            return;
        }

        // Set before the components are told, because Component.Activate tests this flag before it
        // enables anything.
        ActiveInHierarchy = active;
        if (active)
        {
            World.NoteFindableChange();
        }

        // An index loop that rereads the count allows a hook to add components during the walk.
        // Meeting one already activated does no harm, since Activate skips the steps already done.
        for (int i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (active)
            {
                World.ActivateOrDefer(component);
            }
            else
            {
                // Disabled components are included, because Deactivate also stops their routines.
                component.Deactivate();
            }
        }

        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            // A child switched off by its own flag stays inactive under an active parent: true &&
            // false gives false, which matches its state, so its branch is left alone.
            child.SetHierarchyActive(active && child._activeSelf);
        }
    }
}
