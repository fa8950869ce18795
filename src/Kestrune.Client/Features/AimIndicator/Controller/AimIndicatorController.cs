/*
 * Shows, turns and colours a pivot that holds one main cone and a cone for each critical range.
 * HandleUpdate decides whether the pivot is visible, creates the cones when they are first needed,
 * then aims them. Their sizes take another path: a change to a cone stat or to the modified
 * definition calls UpdateCones, which does nothing until the cones exist. CreateCones therefore
 * ends with an update of its own.
 */
namespace Kestrune.FeatureAimIndicator.Controller;

/// <summary>Draws the attack cone of the character that the view follows, with its critical zones.</summary>
public sealed class AimIndicatorController : CharacterBaseController
{
    public SceneObject conePivot = null!;
    public Template mainConePrefab = null!;
    public Template criticalConePrefab = null!;
    public Color inRangeColor = new(1, 0.8f, 0.13f, 1);
    public Color outOfRangeColor = new(0, 1, 0.2f, 1);

    private readonly List<AimConeDecalProjectorController> _criticalCones = [];
    private AimConeDecalProjectorController? _mainCone;
    private FocusedCharacter _focusedCharacter = null!;

    public AimIndicatorController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.AddDependency<PuppetHook>();
        // Added by hand, so the handler must be removed on disable; otherwise each new enable
        // would add it once more.
        lifecycle.onEnable += () => character.deets.onValueChanged += HandleStatChanged;
        lifecycle.onDisable += () => character.deets.onValueChanged -= HandleStatChanged;
        lifecycle.onObserve += HandleObserve;
    }

    public bool isShowing => conePivot.ActiveSelf;

    public AttackInterruptionReasons AttackInterruption => character.targeting.AttackInterruptionReason;
    public bool IsNotLocalHuman => !character.isLocalHumanPlayer;
    public bool ShouldntShowByDefinition => !character.classDefinition.showAimIndicator;
    public bool CharacterIsDead => character.health.isDead;
    public bool HasNoTarget => character.targeting.currentTarget is null;
    public bool IsClimbing => character.isOnLadder;
    public bool IsAimingConeAttack => character.input.isAimingConeAttack;
    public bool IsTargetWithinAttackRange => character.targeting.IsWithinAttackRange();
    public bool IsUsingHarAbility => IsCasting(holdAndReleaseOnly: true);
    public bool IsAbilityInProgress => IsCasting(holdAndReleaseOnly: false);

    /// <summary>
    /// These reasons hide the cone only while no cone attack is being aimed: HandleUpdate lets
    /// IsAimingConeAttack override them, so a hero without a target still sees its cone while
    /// aiming. Death is tested there again, outside the override.
    /// </summary>
    private bool isBlocked =>
        HasNoTarget || CharacterIsDead || ShouldntShowByDefinition || IsNotLocalHuman || IsClimbing;

    internal static AimConeDecalProjectorController CreateCone(Template template, SceneObject pivot, string name)
    {
        // Initialize runs before the cone is handed out, so callers may size and colour it at
        // once.
        var cone = template.Instantiate(pivot).Require<AimConeDecalProjectorController>();
        cone.Initialize(name);
        return cone;
    }

    private void HandleObserve()
    {
        // Once the puppet has turned for this frame, or the cone would swing along with it.
        lifecycle.Observe(game.events.onLatestPossibleUpdate, HandleUpdate);
        lifecycle.Observe(character.events.onPostModifyDefinition, _ => UpdateCones());
    }

    private void HandleStatChanged(CharacterDeetType stat, float previous, float value)
    {
        if (stat is CharacterDeetType.AttackConeWidth or CharacterDeetType.AttackConeRange
            or CharacterDeetType.AttackConeMinWidth)
            UpdateCones();
    }

    private void HandleUpdate()
    {
        // A fallen hero aims no more, whatever its stick last said.
        conePivot.ActiveSelf = _focusedCharacter.IsThisCharacter(character) && !CharacterIsDead
            && !IsAbilityInProgress && (IsAimingConeAttack || !isBlocked);
        if (!isShowing)
            return;

        // Put off until the pivot is first shown, so a character that the view never follows
        // builds no cones.
        if (_mainCone is null)
            CreateCones();
        // A zero direction has no facing, so the pivot then keeps its last rotation.
        if (character.fastData.coneAttackDirection.Flat is var direction && direction != Vector3.Zero)
            conePivot.Rotation = Quaternion.Facing(direction);
        // CreateCones has filled the field by now. Only the main cone changes colour with the
        // range to the target.
        _mainCone!.SetColor(IsTargetWithinAttackRange ? inRangeColor : outOfRangeColor);
    }

    private bool IsCasting(bool holdAndReleaseOnly)
    {
        foreach (var ability in character.allAbilities)
        {
            // One casting ability is enough. With holdAndReleaseOnly set, those that are not
            // hold-and-release are passed over.
            if (ability.stateQuery.IsCasting() && (!holdAndReleaseOnly || ability.definition.holdAndRelease))
                return true;
        }

        return false;
    }

    private void CreateCones()
    {
        _mainCone = CreateCone(mainConePrefab, conePivot, $"{character.displayName}_MainCone");
        // The count comes from the unmodified definition, and UpdateCones reads the critical
        // ranges from it too, so index i means the same range in both.
        for (var i = 0; i < character.unmodifiedDefinition.criticalRanges.Length; i++)
            _criticalCones.Add(CreateCone(criticalConePrefab, conePivot, $"{character.displayName}_CriticalCone_{i}"));
        UpdateCones();
    }

    private void UpdateCones()
    {
        if (_mainCone is null)
            return;

        // The main range comes first because each critical range is worked out from it.
        var range = character.modifiedDefinition.GetEffectiveRangeDataWithModifiers(character);
        _mainCone.UpdateFromCharacterDefinition(range);
        for (var i = 0; i < _criticalCones.Count; i++)
        {
            _criticalCones[i].UpdateFromCharacterDefinition(
                character.unmodifiedDefinition.GetEffectiveCriticalRangeDataWithModifiers(i, range));
        }
    }
}
