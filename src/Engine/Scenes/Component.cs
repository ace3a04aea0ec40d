namespace Skyvolley.Engine;

/// <summary>
/// Behaviour on a <see cref="SceneObject"/>. In a frame the callbacks come in this order: start, advance and physics
/// step with the triggers, frame, routines, tweens and delayed calls, late frame. An exception in one is reported and
/// the frame goes on.
/// </summary>
public abstract class Component : SceneItem
{
    private SceneObject? holder;
    private bool enabled = true;
    private bool isCreated;

    public SceneObject Object => holder ?? throw new InvalidOperationException($"{GetType().Name} is on no object.");

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncEnabled();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The launch that this component belongs to, from its creation on.</summary>
    protected internal App App { get; private set; } = null!;

    internal override SceneObject Holder => Object;

    internal bool HasStarted { get; private set; }

    /// <summary>The scheduler's lists that hold this component at present.</summary>
    internal Callbacks Listed { get; set; }

    /// <summary>Counts the times its routines were stopped; a routine of an earlier count is over.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>
    /// Runs a routine up to its first wait. It ends early when the object is switched off or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => App.Routines.Start(this, steps);

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>Calls back after game time, even while switched off, but never after being destroyed.</summary>
    public Tween After(float seconds, Action callback) => Tween.Delay(this, seconds, callback);

    /// <summary>Like <see cref="After"/>, whatever the time scale.</summary>
    public Tween AfterRealTime(float seconds, Action callback) => After(seconds, callback).InRealTime();

    /// <summary>Removes this component alone; its object stays.</summary>
    public sealed override void Destroy()
    {
        holder?.Remove(this);
        End();
    }

    /// <summary>Once, when the object joins a scene, whether or not it is active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>
    /// Once, before the component's first frame, after everything that came with it has been enabled.
    /// </summary>
    protected virtual void OnStart() { }

    /// <summary>
    /// For movement that triggers must see: the frame's game time, handed out in slices that end on the physics steps.
    /// </summary>
    protected virtual void OnAdvance(float seconds) { }

    /// <summary>Every <see cref="Time.PhysicsStep"/> of game time, just before the triggers are tested.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>A <see cref="Collider"/> on this object has met one that it senses.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>At every later step in which they still touch.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void AttachTo(SceneObject target) =>
        holder = holder is null ? target : throw new InvalidOperationException($"{GetType().Name} is on {holder}.");

    internal void Create(App app)
    {
        if (isCreated || IsDestroyed)
            return;

        isCreated = true;
        App = app;
        app.Guard(this, static c => c.OnCreate());
    }

    /// <summary>Enables or disables the component if its switches now say so.</summary>
    internal void SyncEnabled()
    {
        if (!isCreated)
            return;
        if (!Object.ActiveInHierarchy)
            StopRoutines();

        var shouldBeLive = enabled && !IsDestroyed && Object.ActiveInHierarchy;
        if (shouldBeLive == IsLive)
            return;

        IsLive = shouldBeLive;
        if (IsLive)
        {
            App.Components.Enlist(this);
            App.Guard(this, static c => c.OnEnable());
        }
        else
        {
            App.Guard(this, static c => c.OnDisable());
        }
    }

    internal void Raise(Callbacks callback)
    {
        switch (callback)
        {
            case Callbacks.Start:
                HasStarted = true;
                OnStart();
                break;
            case Callbacks.Advance:
                OnAdvance(App.Clocks.Slice);
                break;
            case Callbacks.PhysicsStep:
                OnPhysicsStep();
                break;
            case Callbacks.Frame:
                OnFrame();
                break;
            case Callbacks.LateFrame:
                OnLateFrame();
                break;
        }
    }

    internal void RaiseContact(ContactPhase phase, Collider other)
    {
        if (phase == ContactPhase.Enter)
            OnTriggerEnter(other);
        else if (phase == ContactPhase.Stay)
            OnTriggerStay(other);
        else
            OnTriggerExit(other);
    }

    internal void RaiseFocusChanged(bool focused) => OnFocusChanged(focused);

    internal void RaiseQuit() => OnQuit();

    internal void End()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopRoutines();
        SyncEnabled();
        if (isCreated)
            App.Guard(this, static c => c.OnDestroy());
    }
}
