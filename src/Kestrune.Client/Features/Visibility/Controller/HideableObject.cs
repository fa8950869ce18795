namespace Kestrune.FeatureVisibility.Controller;

/// <summary>
/// Something that is drawn only while the focused character can see it. It registers in its first update; from then on
/// it marks itself dirty, and <see cref="Visio"/> does the rest.
/// </summary>
public abstract partial class HideableObject : Behaviour
{
    public const float DEFAULT_VISION_RANGE = 30;
    private const float DistanceTestBeforeMarkDirtySquared = 0.09f;

    private static ActiveSceneObjectManager? s_registry;

    public VisibleState startAs = VisibleState.VisibleFromFocused;

    /// <summary>The object whose position counts, when it is not this one.</summary>
    public SceneObject? alternateRoot;

    public bool alwaysSearchForRendersOnStart;

    private readonly HashSet<int> _invisioStack = [];
    private Vector3 _lastPosition;
    private float _stoppedWithoutDirtyTimeout;

    /// <summary>0 while it is not registered. Enabling it again gives it a new one.</summary>
    public int HideableId { get; internal set; }

    public VisibleState visibleState { get; protected set; }
    public VisibleReason lastShownReason { get; private set; }
    public VisibleReason lastHideReason { get; private set; }

    public bool EffectDirty { get; private set; } = true;
    public bool CoveredDirty { get; private set; } = true;
    public bool MovementDirty { get; private set; } = true;
    public bool DirtyToCamera { get; private set; } = true;

    public float normalVisionRange { get; private set; } = DEFAULT_VISION_RANGE;

    /// <summary>How far it sees within its own zone.</summary>
    public float restrictedVisionRange { get; private set; } = DEFAULT_VISION_RANGE;

    public float normalVisionRangeSquared => normalVisionRange * normalVisionRange;
    public float restrictedVisionRangeSquared => restrictedVisionRange * restrictedVisionRange;
    public bool HasInvisibilityEffectActive => _invisioStack.Count > 0;

    /// <summary>Seconds after which it is judged again although it has not moved.</summary>
    public virtual float maxTimeStoppedWithoutDirty => 4;

    public virtual bool IsLocalPlayer => false;
    public virtual Vector3 Position => rootPosition;

    /// <summary>Whether it sees others, and keeps <see cref="ObjectsIamAware"/>.</summary>
    public virtual bool Observant => true;

    /// <summary>One that is not is put in its zone once.</summary>
    public virtual bool Moveable => false;

    public virtual bool IsVisibleFromFocused => visibleState == VisibleState.VisibleFromFocused;
    public virtual bool IgnoreDistance => false;
    public virtual bool IsUncovered => true;

    protected static ActiveSceneObjectManager? registry => s_registry.IsLive() ? s_registry : null;

    private Vector3 rootPosition => (alternateRoot ?? SceneObject).Position;

    public abstract void MakeVisibleToCamera(bool visible);

    /// <summary>Collects what <see cref="MakeVisibleToCamera"/> switches.</summary>
    public virtual void FindRenderersInChildren(bool invalidatePrevious, SceneObject search) { }

    public virtual void ApplyZoneSettings(VisibilityZoneDefinition definition) { }

    public virtual void SetUncovered(bool isUncovered, bool isInBush) { }

    /// <summary>It stays invisible until every applier has let go.</summary>
    public virtual void ApplyInvisibilityEffect(bool isInvisible, int applierHash)
    {
        if (isInvisible)
            _invisioStack.Add(applierHash);
        else
            _invisioStack.Remove(applierHash);

        MarkEffectDirty();
    }

    public void ShowFromFocused(VisibleReason reason)
    {
        if (visibleState == VisibleState.VisibleFromFocused)
            return;

        (visibleState, lastShownReason) = (VisibleState.VisibleFromFocused, reason);
        MakeVisibleToCamera(true);
    }

    public void HideFromFocused(VisibleReason reason)
    {
        (visibleState, lastHideReason) = (VisibleState.HiddenFromFocused, reason);
        MakeVisibleToCamera(false);
    }

    public void SetVisionRange(float normal, float restricted) =>
        (normalVisionRange, restrictedVisionRange) = (normal, restricted);

    public void ForceFindRenderersInChildren() => FindRenderersInChildren(true, SceneObject);
    public void FindRenderersInAlternativeTransform(SceneObject search) => FindRenderersInChildren(true, search);

    public void MarkEffectDirty() => EffectDirty = true;
    public void ClearEffectDirty() => EffectDirty = false;
    public void MarkCoveredDirty() => CoveredDirty = true;
    public void ClearCoveredDirty() => CoveredDirty = false;
    public void MarkMovementDirty() => MovementDirty = true;
    public void ClearMovementDirty() => MovementDirty = false;
    public void MarkDirtyToCamera() => DirtyToCamera = true;
    public void ClearDirtyToCamera() => DirtyToCamera = false;

    /// <summary>
    /// Steps in for another behaviour on the same object, with the effects and the cover that it had.
    /// </summary>
    internal void Replace(HideableObject? previous)
    {
        if (previous is { Enabled: true })
        {
            previous.Enabled = false;
            _invisioStack.Clear();
            _invisioStack.UnionWith(previous._invisioStack);
            SetUncovered(previous.IsUncovered, isInBush: true);
        }

        Enabled = true;
    }

    protected virtual void HandleEnable() { }

    protected sealed override void OnEnable()
    {
        _lastPosition = rootPosition;
        MovementDirty = DirtyToCamera = true;
        FindRenderersInChildren(alwaysSearchForRendersOnStart, SceneObject);
        HandleEnable();
    }

    protected sealed override void OnDisable()
    {
        registry?.Remove(this);
        (HideableId, visibleState) = (0, VisibleState.Disabled);
    }

    protected sealed override void OnUpdate()
    {
        if (HideableId == 0)
            Register();

        if (Moveable && Vector3.DistanceSquared(_lastPosition, rootPosition) > DistanceTestBeforeMarkDirtySquared)
            (_lastPosition, MovementDirty) = (rootPosition, true);
        else if (Clock.Now <= _stoppedWithoutDirtyTimeout)
            return;

        DirtyToCamera = true;
        _stoppedWithoutDirtyTimeout = Clock.Now + maxTimeStoppedWithoutDirty;
    }

    private void Register()
    {
        s_registry = registry ?? World.Current.Scenes.Find<ActiveSceneObjectManager>();
        if (s_registry?.Register(this) > 0)
            EffectDirty = MovementDirty = DirtyToCamera = true;
    }
}
