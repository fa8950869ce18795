namespace Kestrune.Engine.Scenes;

/// <summary>
/// A part of a scene object. Its life runs: constructor, authored fields, wake, enable, start, ticks, disable, destroy.
/// A callback that throws is logged, and the frame goes on.
/// </summary>
public abstract class Behaviour : EngineObject
{
    private bool _enabled = true;
    private bool _awake;

    protected Behaviour() => Traits = BehaviourTraits.Of(GetType());

    /// <summary>Set when the behaviour is added to an object, so not yet in its constructor.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value != _enabled && this is UiBehaviour)
                HitSearch.Outdate();
            _enabled = value;
            if (SceneObject is not null)
                Reconcile();
        }
    }

    /// <summary>Enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    internal BehaviourTraits Traits { get; }
    internal Callback ListedFor { get; set; }
    internal bool HasStarted { get; set; }

    /// <summary>A fitter or a layout, which the interface's layout pass visits.</summary>
    internal bool IsLayoutMember { get; private protected init; }

    /// <summary>
    /// The callbacks whose lists it leaves after this call, asked for by <see cref="RestFromUpdate"/> and
    /// <see cref="RestFromLateUpdate"/>.
    /// </summary>
    internal Callback AsksToRest { get; set; }

    /// <summary>The callbacks whose lists pass it by until it is resumed, at <see cref="RestingPlace"/>.</summary>
    internal Callback Resting { get; set; }

    internal long RestingPlace { get; set; }

    /// <summary>Routines end when this no longer has the value they began with.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>Runs the steps up to their first wait at once. Disabling the behaviour does not end them.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (IsDying || !SceneObject.IsActive)
        {
            routine.Stop();
            EngineLog.Warning("A routine cannot start on an inactive object.", this);
        }
        else if (routine.Advance(started: false))
        {
            World.Current.Scheduler.Add(routine);
        }

        return routine;
    }

    public void StopRoutines() => RoutineGeneration++;

    public override string ToString() => $"{GetType().Name} on {SceneObject}";

    /// <summary>Once, when the object is first active, even if this behaviour is disabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first tick; by then everything placed with it has woken.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }

    /// <summary>Only if the behaviour ever woke.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>While running: the object, or one above it, has a new parent.</summary>
    protected virtual void OnReparented() { }

    /// <summary>While running: the object is on another layer.</summary>
    protected virtual void OnLayerChanged() { }

    /// <summary>
    /// From its late update: it has nothing to do each frame, so it leaves the list after this call, keeping its place
    /// there until <see cref="ResumeLateUpdate"/>.
    /// </summary>
    private protected void RestFromLateUpdate() => AsksToRest |= Callback.LateUpdate;

    /// <summary>Has its late update called again from this frame on, at the place it had.</summary>
    private protected void ResumeLateUpdate() => Resume(Callback.LateUpdate);

    /// <summary>
    /// From its update: it has nothing to do each frame, so it leaves the list after this call, keeping its place there
    /// until <see cref="ResumeUpdate"/>.
    /// </summary>
    protected void RestFromUpdate() => AsksToRest |= Callback.Update;

    /// <summary>Has its update called again from this frame on, at the place it had.</summary>
    protected void ResumeUpdate() => Resume(Callback.Update);

    internal static void InsertInOrder(List<Behaviour> list, Behaviour behaviour)
    {
        var index = list.Count;
        while (index > 0 && list[index - 1].Traits.Order > behaviour.Traits.Order)
            index--;
        list.Insert(index, behaviour);
    }

    /// <summary>Delivers whatever callbacks the present state is owed. Safe to re-enter from any of them.</summary>
    internal void Reconcile()
    {
        if (!_awake && !IsDying && SceneObject.IsActive)
        {
            _awake = true;
            Call(Callback.Wake);
        }

        var shouldRun = _enabled && !IsDying && SceneObject.IsActive;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            World.Current.Behaviours.Join(this);
        // Back in its lists, which drop it at their next pass unless it is running again by then, as if it had not rested.
        else if (Resting != Callback.None)
            World.Current.Behaviours.Resume(this);
        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Wake: OnWake(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.FixedUpdate: OnFixedUpdate(); break;
                case Callback.Update: OnUpdate(); break;
                case Callback.LateUpdate: OnLateUpdate(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.Reparented: OnReparented(); break;
                case Callback.LayerChanged: OnLayerChanged(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, this);
        }
    }

    private void Resume(Callback list)
    {
        AsksToRest &= ~list;
        if ((Resting & list) != 0)
            World.Current.Behaviours.Resume(this, list);
    }

    private protected sealed override void TearDown()
    {
        StopRoutines();
        Reconcile();
        if (_awake)
            Call(Callback.Destroy);
        SceneObject.Forget(this);
    }
}
