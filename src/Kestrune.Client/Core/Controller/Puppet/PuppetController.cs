/*
 * Places and scales a character's visible root, and gives other code the points on it where things
 * attach. HandleInitialize takes the original scale, names the root, fills the locators, sets
 * immunities and makes the ghost handler, which HandleObserve needs when it subscribes. From then
 * on events do the work: each update copies the smoothed position, a change of focus rescales, a
 * change of local ownership renames, and the character's destruction takes the root with it. The
 * debug cylinder is separate, and is found by its name.
 */
namespace Kestrune.Core.Controller;

/// <summary>
/// The root of a character's visible body. It follows the character, and publishes the rig's anchors.
/// </summary>
public sealed class PuppetController : CharacterBaseController
{
    public const string DEBUG_CYLINDER_NAME = "Debug_Cylinder";

    public CharacterArenaAudioAgentController? audioController;
    public EffetoScriptable? primaryAttackEffeto;

    internal BoonConfigScriptable[] _immuneBoons = [];
    internal PredeterminedCharacterVFX[] _predeterminedCharacterVFXs = [];
    internal PredeterminedStatusVFX[] _predeterminedCharacterStatusVFXs = [];
    internal PredeterminedCharacterAnimationVFX[] _predeterminedCharacterAnimationVFXs = [];
    internal SceneObject? _weaponTransform;
    internal SceneObject? _secondaryWeaponTransform;
    internal SceneObject? _castingTransform;
    internal SceneObject? _projectileLaunchTransform;
    internal SceneObject? _projectileHitTransform;
    internal SceneObject? _rightHandHook;
    internal SceneObject? _leftHandHook;
    internal SceneObject? _upperBodyHook;
    internal SceneObject? _upperOutlierTransform;
    internal SceneObject? _abilitySlot1Transform;
    internal SceneObject? _abilitySlot2Transform;
    internal SceneObject? _abilitySlot3Transform;
    internal SceneObject? _lowerOutlierTransform;
    internal ParticleEmitter? _ghostEffect;
    internal Template? _ghostTransitionEffectPrefab;

    /// <summary>
    /// Holds only the points that were given an anchor; GetLocator answers with the root for the
    /// others.
    /// </summary>
    private readonly Dictionary<CharacterLocator, SceneObject> _locators = [];
    /// <summary>
    /// The scale before any focus factor. Each rescale starts from it, so factors of 1.2 and then 1
    /// give 1.2 and 1 times the original instead of piling up.
    /// </summary>
    private Vector3 _defaultLocalScale;
    private FocusedCharacter _focusedCharacter = null!;
    private GhostModeHandler _ghostModeHandler = null!;

    public PuppetController()
    {
        DependsOnArenaComponent<RealtimeNetworkRoom>();
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        // Deferred, because the effect arrays are still empty while the constructor runs.
        lifecycle.onCreateSubcomponents += () => _ = new CharacterVFXController(
            lifecycle, game, arena, character, _predeterminedCharacterVFXs, _predeterminedCharacterAnimationVFXs,
            _predeterminedCharacterStatusVFXs);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    public Character mainCharacter => character;
    public CameraShaker? cameraShaker { get; set; }
    public RoundState MatchState => arena.match.roundState;
    public bool IsGhostModeActive => _ghostEffect?.SceneObject.ActiveSelf == true;

    public bool IsFocusedCharacter(Character? other) => _focusedCharacter.IsThisCharacter(other);

    /// <summary>The root stands in for a point that the puppet lacks.</summary>
    public SceneObject GetLocator(CharacterLocator locator) => _locators.GetValueOrDefault(locator, SceneObject);

    /// <summary>
    /// The size is read once: if it changes later, the cylinder stays as it was until the next
    /// call.
    /// </summary>
    public void ShowHitBox()
    {
        var physics = character.modifiedDefinition.physics;
        ShowDebugCylinder(physics.hittableRadius, physics.hittableHeight);
    }

    /// <summary>
    /// Does nothing if there is no cylinder. It also removes one drawn by calling ShowDebugCylinder
    /// directly, as both share the name.
    /// </summary>
    public void HideHitBox() => SceneObject.FindChild(DEBUG_CYLINDER_NAME)?.Destroy();

    /// <summary>The template of that name is 2 tall and 1 across.</summary>
    public void ShowDebugCylinder(float radius, float height)
    {
        // A cylinder that is already there is resized, so repeated calls do not stack up more of
        // them.
        var cylinder = SceneObject.FindChild(DEBUG_CYLINDER_NAME)
            ?? InstantiateIntoPuppet.GetResource(DEBUG_CYLINDER_NAME).Instantiate(SceneObject);
        // For a radius of 0.6 and a height of 1.8, the scale is 1.2 by 0.9 by 1.2 and the centre
        // is raised by 0.9, which puts the bottom at the root's origin.
        cylinder.At(0, height / 2, 0).Scaled(2 * radius, height / 2, 2 * radius);
    }

    private void HandleInitialize()
    {
        // Must come before ApplyFocusScale, which multiplies this value and writes over
        // LocalScale.
        _defaultLocalScale = SceneObject.LocalScale;
        ApplyFocusScale();
        Rename();
        SetupHooks();
        foreach (var boon in _immuneBoons)
            character.ImmuniteSet(boon.boonId);

        cameraShaker = SceneObject.Get<CameraShaker>();
        character.puppetController = this;
        _ghostModeHandler = new GhostModeHandler(
            arena, character, SceneObject, _ghostEffect, _ghostTransitionEffectPrefab);

        // A skin may arrive after its hero has been given the focus.
        FocusedCharacterFollower.ChooseKind(SceneObject, IsFocusedCharacter(character));
    }

    private void HandleObserve()
    {
        lifecycle.Observe(character.events.onUpdate, () => SceneObject.Position = character.smoothedPosition);
        lifecycle.Observe(character.events.onDestroy, () => SceneObject.Destroy());
        lifecycle.Observe(character.events.onLocalChanged, _ => Rename());
        // The argument is ignored and the focus is asked for anew, so this serves a puppet losing
        // the focus as well as one gaining it.
        lifecycle.Observe(_focusedCharacter.onFocusChange, _ => ApplyFocusScale());
        lifecycle.Observe(arena.events.onGhostModeActivated, _ghostModeHandler.GhostModeActivated);
        lifecycle.Observe(arena.events.onGhostModeDeactivated, _ghostModeHandler.GhostModeDeactivated);
    }

    private void ApplyFocusScale() => SceneObject.LocalScale = _defaultLocalScale * (IsFocusedCharacter(character)
        ? game.environmentalData.focusedCharacterScale
        : game.environmentalData.otherCharactersScale);

    private void Rename() =>
        SceneObject.Name =
            $"{(character.isLocal ? "Local" : "Remote")}-{character.displayName}-{nameof(PuppetController)}";

    private void SetupHooks()
    {
        SetupHook<PuppetHook>(CharacterLocator.root, SceneObject);
        SetupHook<WeaponHook>(CharacterLocator.mainWeapon, _weaponTransform);
        SetupHook<SecondaryWeaponHook>(CharacterLocator.secondaryWeapon, _secondaryWeaponTransform);
        SetupHook<CastingHook>(CharacterLocator.casting, _castingTransform);
        SetupHook<ProjectileLaunchingHook>(CharacterLocator.projectileLaunch, _projectileLaunchTransform);
        SetupHook<ProjectileHitHook>(CharacterLocator.projectileHit, _projectileHitTransform);
        SetupHook<CharacterUpperOutlierHook>(CharacterLocator.upperOutlier, _upperOutlierTransform);
        // The three slots share one locator, so a later anchor replaces an earlier one: with slots
        // 1 and 3 set, GetLocator gives slot 3's.
        SetupHook<AbilityVFXSlot1Hook>(CharacterLocator.AbilitySlot, _abilitySlot1Transform);
        SetupHook<AbilityVFXSlot2Hook>(CharacterLocator.AbilitySlot, _abilitySlot2Transform);
        SetupHook<AbilityVFXSlot3Hook>(CharacterLocator.AbilitySlot, _abilitySlot3Transform);
        SetupHook<CharacterLowerOutlierHook>(CharacterLocator.lowerOutlier, _lowerOutlierTransform);
        SetupHook<RightHandHook>(CharacterLocator.rightHand, _rightHandHook);
        SetupHook<LeftHandHook>(CharacterLocator.leftHand, _leftHandHook);
        SetupHook<UpperBodyHook>(CharacterLocator.upperBodyFacing, _upperBodyHook);
    }

    /// <summary>
    /// A missing anchor costs a warning and leaves no entry in _locators, but the hook is still
    /// made, on the root.
    /// </summary>
    private void SetupHook<T>(CharacterLocator locator, SceneObject? anchor) where T : PuppetHook
    {
        var codeName = character.unmodifiedDefinition.basic.codeName;
        if (anchor is null)
            softWarning($"A hook ({typeof(T).Name}) for {codeName} is not specified. Using root transform");
        else
            _locators[locator] = anchor;

        // The constructor is looked up at run time, so a hook type without one that takes these
        // four arguments would compile and then throw here.
        character.components.AddEnabled(
            (T)Activator.CreateInstance(typeof(T), game, arena, character, anchor ?? SceneObject)!);
    }
}
