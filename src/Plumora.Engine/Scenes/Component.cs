namespace Plumora.Engine;

/// <summary>A piece of behaviour on a node. Its life: created, enabled, first frame, updates, disabled, destroyed.</summary>
public abstract class Component : SceneObject
{
    private Node? node;
    private bool created;
    private bool ending;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The per-frame lists that hold this component.</summary>
    internal Hook Listed { get; set; }

    /// <summary>
    /// Starts a routine and runs its first step at once. It ends when the node is deactivated or destroyed;
    /// give it a <paramref name="name"/> to stop it with <see cref="StopRoutine"/>.
    /// </summary>
    public RunningRoutine Run(Routine routine, string? name = null) => App.Current.Routines.Start(this, routine, name);

    public void StopRoutine(string name) => App.Current.Routines.Stop(this, name);

    public void StopRoutines() => App.Current.Routines.Stop(this, null);

    /// <summary>Makes a call after some seconds, also if the node has become inactive meanwhile.</summary>
    public void After(float seconds, Action call) => App.Current.Calls.Add(this, call, seconds, period: 0);

    /// <summary>
    /// Makes a call after <paramref name="first"/> seconds and then every <paramref name="period"/> seconds, without drift.
    /// </summary>
    public void Every(float first, float period, Action call) => App.Current.Calls.Add(this, call, first, period);

    /// <summary>Cancels the delayed and repeating calls of one method, or all of them.</summary>
    public void CancelCalls(Action? call = null) => App.Current.Calls.Cancel(this, call);

    public bool IsCallPending(Action call) => App.Current.Calls.IsPending(this, call);

    /// <summary>Runs once, when the node is first active in the scene.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, after the code that created the component has returned and before its first update.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedTick() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs right after the tweens; for components that play animation.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only if <see cref="OnCreated"/> did.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on {node}.");
        node = owner;
    }

    internal void Create()
    {
        if (created || ending || node is not { ActiveInHierarchy: true })
            return;

        created = true;
        Call(Hook.Created);
    }

    /// <summary>Calls the enable or disable hook if one is due. Hooks may change the answer and re-enter.</summary>
    internal void SyncRunning()
    {
        Create();
        var shouldRun = Enabled && !ending && node is { ActiveInHierarchy: true };
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            App.Current.Hooks.Add(this);
        Call(shouldRun ? Hook.Enabled : Hook.Disabled);
    }

    internal void Disable()
    {
        ending = true;
        SyncRunning();
    }

    internal void Finish()
    {
        if (created && !IsDestroyed)
            Call(Hook.Destroyed);
        IsDestroyed = true;
    }

    internal override void DestroyNow()
    {
        Disable();
        Finish();
        node?.Forget(this);
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception error)
        {
            Log.Error($"{GetType().Name} on {node} failed in its {hook} hook.", error);
        }
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Update: OnUpdate(); break;
            case Hook.FixedTick: OnFixedTick(); break;
            case Hook.Animate: OnAnimate(); break;
            case Hook.LateUpdate: OnLateUpdate(); break;
            case Hook.Created: OnCreated(); break;
            case Hook.Enabled: OnEnabled(); break;
            case Hook.FirstFrame: OnFirstFrame(); break;
            case Hook.Disabled: OnDisabled(); break;
            case Hook.Destroyed: OnDestroyed(); break;
            case Hook.Pause or Hook.Resume: OnPause(hook == Hook.Pause); break;
            case Hook.Quit: OnQuit(); break;
        }
    }
}
