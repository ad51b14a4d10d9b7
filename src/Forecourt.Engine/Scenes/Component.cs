namespace Forecourt.Engine.Scenes;

/// <summary>A piece of behaviour or of looks on a <see cref="SceneObject"/>.</summary>
public abstract class Component : INode
{
    private SceneObject? owner;
    private bool isCreated;

    public SceneObject Object
    {
        get => owner ?? throw new InvalidOperationException($"{GetType().Name} was not added to an object.");
        internal set
        {
            owner = value;
            OnAttach();
        }
    }

    /// <summary>False once the component or its object has ended.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>A disabled component gets no frames or pointer events, and a disabled graphic is not drawn.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Sync();
            owner?.Repaint();
        }
    } = true;

    /// <summary>Enabled, and on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }
    internal bool IsListed { get; set; }
    internal bool HasRoutines { get; set; }

    private protected SceneObject? Owner => owner;

    /// <summary>
    /// Runs the routine up to its first wait at once. It ends when the object is deactivated, and does not begin on
    /// an inactive one.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) =>
        Schedule(new Routine(this, steps, isDelayedCall: false), Object.ActiveInHierarchy);

    /// <summary>Starts a routine that consists of one wait, such as <see cref="Wait.Over"/>.</summary>
    public Routine StartRoutine(Wait wait) => StartRoutine(Then(wait, null));

    /// <summary>Calls the action after so many game seconds, active or not, unless the component has ended.</summary>
    public Routine CallAfter(float seconds, Action action) =>
        Schedule(new Routine(this, Then(Wait.Seconds(seconds), action), isDelayedCall: true), true);

    /// <summary>Stops the routines of this component. Its delayed calls stay.</summary>
    public void StopAllRoutines() => StopRoutines(delayedCallsToo: false);

    /// <summary>Ends this component alone, at once.</summary>
    public void Remove()
    {
        End();
        Object.Forget(this);
    }

    /// <summary>Once, when the object first becomes active in a scene: parents first, then as added.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame: after every creation hook, and after an opener's hand-over.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every frame, after all updates and routines.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>When a component that was created ends.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>A direct child of the object came, went or moved.</summary>
    protected virtual void OnChildrenChanged() { }

    private protected virtual void OnAttach() { }

    /// <summary>Runs the hooks that are due. Hooks may change the tree, so each step tests the state afresh.</summary>
    internal void Sync()
    {
        if (!isCreated && IsOnActiveObject)
        {
            isCreated = true;
            Guard.Run(this, static self => self.OnCreate());
        }

        if (!IsOnActiveObject)
            StopAllRoutines();
        if (IsRunning == (Enabled && IsOnActiveObject))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            Stage.Current.LifeCycle.Enlist(this);
            Guard.Run(this, static self => self.OnEnable());
        }
        else
        {
            Guard.Run(this, static self => self.OnDisable());
        }
    }

    internal void Start()
    {
        HasStarted = true;
        Guard.Run(this, static self => self.OnStart());
    }

    internal void Update() => Guard.Run(this, static self => self.OnUpdate());

    internal void LateUpdate() => Guard.Run(this, static self => self.OnLateUpdate());

    internal void ChildrenChanged()
    {
        if (IsRunning)
            Guard.Run(this, static self => self.OnChildrenChanged());
    }

    internal void End()
    {
        if (!IsAlive)
            return;

        IsAlive = false;
        Sync();
        StopRoutines(delayedCallsToo: true);
        if (isCreated)
            Guard.Run(this, static self => self.OnDestroy());
    }

    private bool IsOnActiveObject => IsAlive && owner is { ActiveInHierarchy: true };

    private static IEnumerator<Wait> Then(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }

    private Routine Schedule(Routine routine, bool mayRun)
    {
        if (IsAlive && mayRun)
            Stage.Current.Scheduler.Start(routine, Stage.Current.Time);
        else
            routine.Stop();
        return routine;
    }

    private void StopRoutines(bool delayedCallsToo)
    {
        if (HasRoutines)
            Stage.Current.Scheduler.Stop(this, delayedCallsToo);
    }
}
