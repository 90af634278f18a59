using System.Collections;

namespace Gauntlore.Engine;

/// <summary>One piece of behaviour or data on a <see cref="SceneObject"/>.</summary>
public abstract class Component : EngineObject
{
    [Authored]
    private bool enabled = true;

    /// <summary>The object that holds this component; still readable after destruction.</summary>
    public SceneObject Object { get; internal set; }

    public sealed override string Name
    {
        get => Object.Name;
        set => Object.Name = value;
    }

    /// <summary>The component's own switch. Routines, delayed calls and messages go on while it is off.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value && !ReferenceEquals(Object, null))
                Object.TouchLayout();
            enabled = value;
            if (IsCreated)
                RefreshRunning();
        }
    }

    /// <summary>Sets something that a layout reads, and tells the layouts above when it changes.</summary>
    private protected void SetLayoutInput<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        if (!ReferenceEquals(Object, null))
            Object.TouchLayout();
    }

    /// <summary>Enabled, on a live object that is active in the tree: between the enable and disable hooks.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether the creation hook has run.</summary>
    public bool IsCreated { get; private set; }

    internal long Sequence { get; set; }
    internal Hook ListedFor { get; set; }
    internal bool HasStarted { get; set; }
    internal bool IsBeingDestroyed { get; set; }

    public T? Get<T>()
        where T : class => Object.Get<T>();

    public bool Has<T>()
        where T : class => Object.Has<T>();

    public T Require<T>()
        where T : class => Object.Require<T>();

    public List<T> GetAll<T>()
        where T : class => Object.GetAll<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetAllInChildren<T>(includeInactive);

    public T? GetInParent<T>()
        where T : class => Object.GetInParent<T>();

    /// <summary>Removes this component alone at the end of the frame; <c>Object.Destroy()</c> removes its object.</summary>
    public void Remove()
    {
        if (Object.IsTemplate)
            RemoveNow();
        else if (!IsDestroyed)
            World.Current.Lifecycle.DestroyLater(this);
    }

    public void RemoveNow()
    {
        if (IsBeingDestroyed)
            return;

        StopForDestruction();
        RunDestructionHook();
        IsDestroyed = true;
        Object.Detach(this);
    }

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait, and on from there in later frames. It may yield
    /// <c>null</c> (one frame), a <see cref="Wait"/>, a <see cref="Routine"/> or another enumerator.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => World.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => World.Current.Routines.StopAll(this);

    /// <summary>Calls <paramref name="call"/> after scaled seconds, even if the object is deactivated meanwhile.</summary>
    public void CallLater(float seconds, Action call) => World.Current.DelayedCalls.Add(this, call, seconds, null);

    public void CallRepeating(float firstAfter, float every, Action call) =>
        World.Current.DelayedCalls.Add(this, call, firstAfter, every);

    /// <summary>Cancels this component's delayed calls of one method, or all of them.</summary>
    public void CancelCalls(Action? call = null) => World.Current.DelayedCalls.Cancel(this, call);

    public bool IsCallPending(Action? call = null) => World.Current.DelayedCalls.IsPending(this, call);

    /// <summary>Runs once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update, so whoever made the object has had time to fill it in.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> did. The rest of the object is still usable.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>The object or one of its ancestors has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Runs whichever hooks the object's present state calls for.</summary>
    internal void Refresh()
    {
        if (!IsCreated && Object.IsLive && !IsBeingDestroyed)
        {
            IsCreated = true;
            Run(Hook.Create);
        }
        RefreshRunning();
    }

    internal void StopForDestruction()
    {
        IsBeingDestroyed = true;
        RefreshRunning();
    }

    internal void RunDestructionHook()
    {
        if (!IsCreated)
            return;

        IsCreated = false;
        Run(Hook.Destroy);
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Update:
                    Update();
                    break;
                case Hook.LateUpdate:
                    LateUpdate();
                    break;
                case Hook.Create:
                    OnCreate();
                    break;
                case Hook.Enable:
                    OnEnable();
                    break;
                case Hook.Start:
                    Start();
                    break;
                case Hook.Disable:
                    OnDisable();
                    break;
                case Hook.Destroy:
                    OnDestroy();
                    break;
                case Hook.Pause or Hook.Resume:
                    OnPause(hook == Hook.Pause);
                    break;
                case Hook.Quit:
                    OnQuit();
                    break;
                case Hook.ParentChanged:
                    OnParentChanged();
                    break;
                case Hook.ChildrenChanged:
                    OnChildrenChanged();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void RefreshRunning()
    {
        var running = enabled && IsCreated && Object.IsLive && !IsBeingDestroyed;
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
            World.Current.Lifecycle.Enlist(this);
        Run(running ? Hook.Enable : Hook.Disable);
    }
}
