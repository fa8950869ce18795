namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>
/// One running effect. It follows what it is attached to, is as visible as what it watches, and goes back to its pool
/// when its time is up, when a command ends it, or soon after its character dies.
/// </summary>
public class ArenaVFXBaseController : ArenaBaseController
{
    /// <summary>From a death to the end of the effects attached to the body.</summary>
    private const float DELAY_SECS = 0.5f;

    public bool independentRotationFromAttachment;

    /// <summary>Starts at its attachment, facing away from the caster, and stays there.</summary>
    public bool lookAwayFromCasterOnInit;

    public bool ignoreVisibilityOnDisable;

    private ItemRenderers _renderers = null!;
    private CameraShaker? _cameraShaker;
    private Character? _caster;
    private Character? _affected;
    private SceneObject? _nonCharacterObject;
    private Character? _watchedCharacter;
    private HideableObject? _watchedItem;
    private bool _renderersAreOff;

    // On the arena's clock, not the caster's: that one stops when the caster dies or leaves.
    private float _endTime;

    public ArenaVFXBaseController()
    {
        lifecycle.onInitialize += () =>
            (_renderers, _cameraShaker) = (new ItemRenderers(SceneObject), SceneObject.Get<CameraShaker>());
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => FeaturesToggled.OnFeaturesToggledChanged += HandleFeaturesToggled;
        lifecycle.onDisable += HandleDisable;
    }

    /// <summary>The pool that it belongs to; <see cref="ResourceNames.none"/> when its owner made it.</summary>
    public ResourceNames prefabName { get; private set; }

    public bool isActive { get; private set; }
    public VFXInfo? info { get; private set; }
    public bool IsInitialized => info is not null;
    public SceneObject? followingTransform { get; private set; }
    public VisibleState previouslyVisible { get; private set; }

    /// <summary>Looked up anew each time, since a hero's changes with the focus.</summary>
    public HideableObject? followingHideable =>
        _watchedCharacter?.puppetController is { IsAlive: true } ? _watchedCharacter.hideableObject : _watchedItem;

    private Character? attachedCharacter => info?.attachType switch
    {
        VFXAttachType.caster => _caster,
        VFXAttachType.affected => _affected,
        _ => null,
    };

    public void InitFromPool(ResourceNames prefabName) => (this.prefabName, isActive) = (prefabName, false);

    /// <summary>
    /// Its object must be active already. Whatever the request lacks is neither followed nor watched.
    /// </summary>
    public void Play(Character? caster, Character? affected, SceneObject? nonCharacterObject, VFXInfo info)
    {
        (_caster, _affected, _nonCharacterObject, this.info) = (caster, affected, nonCharacterObject, info);
        (previouslyVisible, isActive) = (VisibleState.Initializing, true);
        if (info.IsEndCommand())
        {
            error("initializing ArenaVFXBaseController on an event that it is supposed to end its lifecycle. "
                + $"{info.attachType}-{info.prefabName}");
        }

        _endTime = info.destroyAfterSeconds > 0 ? SyncedTime.time + info.destroyAfterSeconds : float.PositiveInfinity;
        Attach(info);
        if (lookAwayFromCasterOnInit && caster is not null)
            LookAwayFrom(caster, info);

        Follow();
        ApplyFeatureToggles();
        _cameraShaker?.Shake(caster);
    }

    /// <summary>Obeys an end command if it names this effect's template and comes from its caster.</summary>
    public void HandleEndOfLifecycle(
        SimpleVector3 creationPosition, Character? caster, Character? affected, object? nonCharacterObject,
        VFXInfo? command)
    {
        if (command is null || command.prefabName != info?.prefabName || !IsAddressedBy(caster, affected))
            return;

        if (command.attachType == VFXAttachType.Disable)
        {
            EndLifecycle();
        }
        else if (command.attachType == VFXAttachType.Deattach)
        {
            followingTransform = null;
            EndWithin(command.destroyAfterSeconds);
        }
    }

    public void SetShaderValue(string name, float value)
    {
        if (info?.attachType == VFXAttachType.nonCharacterObject)
            _nonCharacterObject?.GetInChildren<Renderer>()?.OwnMaterial.Set(name, value);
        else
            attachedCharacter?.ChangeShaderValue(name, value);
    }

    /// <summary>Has the attached character choose its look again.</summary>
    public void UpdateMaterialState()
    {
        if (info?.attachType == VFXAttachType.nonCharacterObject)
            warning("changing materials on nonCharacterObject is not supported yet");
        else if (info?.attachType == VFXAttachType.none)
            warning("changing materials on null object");
        else if (attachedCharacter?.puppetController is { IsAlive: true })
            attachedCharacter.UpdateMaterialState();
    }

    public void EndLifecycle()
    {
        (followingTransform, _watchedCharacter, _watchedItem) = (null, null, null);
        var goesBackToPool = isActive && prefabName != ResourceNames.none;
        isActive = false;

        // The info outlasts the deactivation, so that the effect's material senders can still undo their work.
        SceneObject.ActiveSelf = false;
        if (!goesBackToPool)
            return;

        info = null;
        arenaServices.resources.vfxPool.Return(prefabName, SceneObject);
    }

    // One caster may have put the same status on several, and it ends for each of them alone.
    private bool IsAddressedBy(Character? caster, Character? affected) =>
        caster == _caster && (affected is null || affected == _affected || info?.attachType != VFXAttachType.affected);

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onVFXEvent, HandleEndOfLifecycle);
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.Observe(arena.events.onLateUpdate, Follow);
        lifecycle.Observe(arena.events.onReportAutopsy, HandleAutopsy);
    }

    private void HandleDisable()
    {
        FeaturesToggled.OnFeaturesToggledChanged -= HandleFeaturesToggled;
        if (!isActive || ignoreVisibilityOnDisable)
            return;

        previouslyVisible = VisibleState.Disabled;
        _renderers.Show(false);
    }

    private void Attach(VFXInfo info)
    {
        followingTransform = info.attachType == VFXAttachType.nonCharacterObject
            ? _nonCharacterObject
            : LocatorOf(attachedCharacter, info.locator);
        (_watchedCharacter, _watchedItem) = (info.attachType, info.visioBehaviour) switch
        {
            (VFXAttachType.none, _) or (_, VFXVisioBehaviour.AlwaysVisible) => (null, null),
            (_, VFXVisioBehaviour.AlwaysCaster) => (_caster, null),
            (_, VFXVisioBehaviour.AlwaysAffected) => (_affected, null),
            (VFXAttachType.nonCharacterObject, _) or (_, VFXVisioBehaviour.AlwaysNonCharacterObject) =>
                ((Character?)null, _nonCharacterObject?.Get<HideableObject>()),
            _ => (attachedCharacter, null),
        };

        // An instance from the pool may have ended hidden.
        _renderers.Show(true);
        MirrorVisibility();
    }

    private static SceneObject? LocatorOf(Character? character, string? locator) =>
        character?.puppetController is { IsAlive: true }
            ? character.components.GetOptional<CharacterVFX>()?.GetLocator(locator).Get<SceneObject>()
            : null;

    private void LookAwayFrom(Character caster, VFXInfo info)
    {
        var rotation = Quaternion.Facing(SceneObject.Position - caster.position);
        SceneObject.SetPose((followingTransform ?? SceneObject).Position + info.offsetPosition, rotation);
        followingTransform = null;
    }

    private void HandleUpdate()
    {
        if (!isActive)
            return;

        // What it followed may be gone for good, and with it whoever would have sent the end command.
        if (followingTransform is { IsAlive: false })
            EndWithin(DELAY_SECS);

        if (SyncedTime.time >= _endTime)
            EndLifecycle();
        else
            MirrorVisibility();
    }

    // Late, once the puppets have moved and been posed, or every attached effect would trail by a frame.
    private void Follow()
    {
        if (!followingTransform.IsLive() || info is null)
            return;

        var offset = Quaternion.FromEuler(info.offsetRotation);
        SceneObject.SetPose(
            followingTransform.Position + info.offsetPosition,
            independentRotationFromAttachment ? offset : offset * followingTransform.Rotation);
    }

    private void MirrorVisibility()
    {
        if (followingHideable is not { } watched || watched.visibleState == previouslyVisible)
            return;

        _renderers.Show(watched.IsVisibleFromFocused);
        previouslyVisible = watched.visibleState;
    }

    private void HandleAutopsy(AutopsyReport report)
    {
        if (report.character.IsSameAs(attachedCharacter))
            EndWithin(DELAY_SECS);
    }

    private void EndWithin(float seconds) => _endTime = MathF.Min(_endTime, SyncedTime.time + seconds);

    private void HandleFeaturesToggled(ToggleableFeature feature) => ApplyFeatureToggles();

    private void ApplyFeatureToggles()
    {
        if (!FeaturesToggled.VFXSpawns.isOn)
        {
            EndLifecycle();
            return;
        }

        var isOff = !FeaturesToggled.VFXParticles.isOn;
        if (!isOff && !_renderersAreOff)
            return;

        _renderersAreOff = isOff;
        foreach (var renderer in _renderers.meshes)
            renderer.Enabled = !isOff;

        if (isOff)
            Array.ForEach(_renderers.particles, emitter => emitter.Stop());
    }
}
