/*
 * Keeps one time stamp up to which the character counts as uncovered. Lost hitpoints or armor, the
 * start of an attack and three abilities push it forward through Uncover. The update handler
 * compares it with the synced clock, tells the hideable object when the outcome flips, and then
 * moves the bush shader value. The durations come from the visibility settings on initialization,
 * with the constants standing in for values that are not positive.
 */
namespace Kestrune.FeatureVisibility.Model;

/// <summary>
/// A bush hides a character until it is hurt, attacks or casts something loud, and then again after a while.
/// </summary>
public sealed class Cover : CharacterComponent
{
    private const float FALLBACK_UNCOVER_TIME = 3;
    private const float FALLBACK_FADE_INTO_COVER_TIME = 0.3f;
    private const float FALLBACK_FADE_OUT_OF_COVER_TIME = 0.3f;

    private static readonly ShaderProperty BushTransition = "_F_SE_Bush_transition_ON_OFF";

    /// <summary>
    /// With the clock at zero or later this lies in the past, so a new character in a bush is
    /// hidden at once instead of waiting out a window.
    /// </summary>
    private float _uncoveredUntilTime = -1;
    private bool _currentlyUncovered;
    private float _currentCoverShaderValue;

    public Cover(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    public float uncoverTime { get; private set; } = FALLBACK_UNCOVER_TIME;
    public float fadeInCoverTime { get; private set; } = FALLBACK_FADE_INTO_COVER_TIME;
    public float fadeOutOfCoverTime { get; private set; } = FALLBACK_FADE_OUT_OF_COVER_TIME;
    public bool isHiddenInBush => _uncoveredUntilTime < SyncedTime.time && character.isInBush;

    /// <summary>
    /// Restarts the window instead of adding to it: with 3 seconds, calls at 10 and 12 uncover
    /// until 15, not 16.
    /// </summary>
    public void Uncover() => _uncoveredUntilTime = SyncedTime.time + uncoverTime;

    private static float Given(float value, float fallback) => value > 0 ? value : fallback;

    private void HandleInitialize()
    {
        var settings = game.staticData.visibilityZoneSettingsCollection;
        uncoverTime = Given(settings.uncoveredFromBushesTimeSecs, uncoverTime);
        fadeInCoverTime = Given(settings.uncoveredFromBushesFadeHiddenTimeSecs, fadeInCoverTime);
        fadeOutOfCoverTime = Given(settings.uncoveredFromBushesFadeVisibleTimeSecs, fadeOutOfCoverTime);
    }

    private void HandleObserve()
    {
        // Only a drop uncovers; healing and regained armor do not.
        lifecycle.Observe(character.health.events.onHitpointsChanged, (before, after) => UncoverIf(before > after));
        lifecycle.Observe(character.armor.onArmorChanged, (before, after) => UncoverIf(before > after));
        lifecycle.Observe(character.events.onAttackStart, Uncover);
        lifecycle.Observe(character.events.onActivateAbility, HandleAbilityActivated);
        lifecycle.Observe(character.events.onUpdate, HandleUpdate);
    }

    private void UncoverIf(bool condition)
    {
        if (condition)
            Uncover();
    }

    private void HandleAbilityActivated(int abilityIndex)
    {
        if (character.GetAbility(abilityIndex) is { } ability)
            UncoverIf(ability.id is AbilityId.FireBall or AbilityId.LightningBolt or AbilityId.Paralyze);
        else
            EngineLog.Error($"Player activated unknown ability with index {abilityIndex}");
    }

    private void HandleUpdate()
    {
        var uncovered = _uncoveredUntilTime > SyncedTime.time || character.health.isDead;
        // Without a puppet the flag keeps its old value, so the change stays pending and is
        // reported on the first update that has one.
        if (uncovered != _currentlyUncovered && character.puppetController is not null)
        {
            _currentlyUncovered = uncovered;
            character.hideableObject?.SetUncovered(uncovered, character.isInBush);
        }

        UpdateVisuals(uncovered);
    }

    // Only the focused character fades: the others are either drawn or not.
    private void UpdateVisuals(bool shouldBeUncovered)
    {
        var before = _currentCoverShaderValue;
        if (arena.GetFocusedCharacter()?.IsThisCharacter(character) != true)
            _currentCoverShaderValue = 0;
        else if (!shouldBeUncovered && character.isInBush)
            _currentCoverShaderValue = Scalar.MoveTowards(before, 1, SyncedTime.deltaT / fadeInCoverTime);
        else
            _currentCoverShaderValue = Scalar.MoveTowards(before, 0, SyncedTime.deltaT / fadeOutOfCoverTime);

        if (_currentCoverShaderValue == before)
            return;

        character.ChangeShaderValue(BushTransition, _currentCoverShaderValue);
        // The look is chosen again only when the value leaves or reaches zero: going from 0 to 0.1
        // does it, from 0.1 to 0.2 only sets the shader.
        if (before == 0 || _currentCoverShaderValue == 0)
            character.UpdateMaterialState();
    }
}
