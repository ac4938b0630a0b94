using System.Collections;
using QuizMob.Engine.Timing;

namespace QuizMob.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The world calls the hooks in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in the hierarchy (for a template
/// or scene, after the whole tree has been built);</item>
/// <item><see cref="OnEnable"/> each time the component becomes enabled on an active object;</item>
/// <item><see cref="Start"/> once, at the start of the next frame, before the first <see cref="Update"/>;</item>
/// <item><see cref="Update"/> every frame, then (after timed calls, routines, tweens and the
/// frame systems) <see cref="LateUpdate"/>, while enabled and active;</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or destroyed while enabled;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it or its object was destroyed.</item>
/// </list>
/// Timed calls and routines belong to the component and end with it.
/// </summary>
public abstract class Component : ILifetime
{
    private bool _enabled = true;
    private SceneObject? _sceneObject;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>Added to an object (a component built by hand is not until it is added).</summary>
    public bool IsAttached => _sceneObject != null;

    public World World => SceneObject.World;

    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!IsAwake || !SceneObject.ActiveInHierarchy || IsDestroyed)
            {
                return;
            }

            if (value)
            {
                EnableNow();
            }
            else
            {
                DisableNow();
            }
        }
    }

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; set; }

    internal bool IsStartQueued { get; set; }

    internal bool IsEnabledNow { get; private set; }

    internal ComponentTypeInfo TypeInfo { get; private set; } = null!;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, never before the next frame.</summary>
    public void Invoke(Action action, float delay) => World.TimedCalls.Schedule(this, action, delay);

    /// <summary>Cancels every pending timed call of this component.</summary>
    public void CancelInvoke() => World.TimedCalls.Cancel(this, null);

    /// <summary>Cancels the pending timed calls of this component that call <paramref name="action"/>.</summary>
    public void CancelInvoke(Action action) => World.TimedCalls.Cancel(this, action);

    public bool IsInvoking(Action action) => World.TimedCalls.IsPending(this, action);

    /// <summary>Runs the routine at once up to its first wait, then a step whenever its wait ends.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The application is about to quit (see <see cref="World.Quit"/>).</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    internal void Attach(SceneObject owner)
    {
        _sceneObject = owner;
        TypeInfo = ComponentTypeInfo.For(GetType());
    }

    /// <summary>Runs the creation hook (once) and the enable hook, for an object that became active.</summary>
    internal void Activate()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!IsAwake)
        {
            IsAwake = true;
            Awake();
        }

        if (_enabled && !IsEnabledNow && !IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            EnableNow();
        }
    }

    /// <summary>The object left the active hierarchy: routines end, as they would on destruction.</summary>
    internal void Deactivate()
    {
        World.Routines.StopAll(this);
        if (IsEnabledNow)
        {
            DisableNow();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Deactivate();
        World.TimedCalls.Cancel(this, null);
        World.Routines.StopAll(this);
        IsDestroyed = true;
        if (IsAwake)
        {
            OnDestroy();
        }
    }

    private void EnableNow()
    {
        IsEnabledNow = true;
        OnEnable();
        if (!IsStarted && IsEnabledNow)
        {
            World.QueueStart(this);
        }
    }

    private void DisableNow()
    {
        IsEnabledNow = false;
        OnDisable();
    }
}
