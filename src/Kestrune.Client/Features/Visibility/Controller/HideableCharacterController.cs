/*
 * Passes what the visibility system decides about a puppet on to its character, as layer, bush
 * flag, statuses and vision range. The character is found through the PuppetController beside this
 * behaviour. While there is none, most of these calls keep their own state and skip the character,
 * and ApplyZoneSettings warns and stops.
 */
namespace Kestrune.FeatureVisibility.Controller;

/// <summary>A character as the visibility system knows it. It sits on the puppet.</summary>
public class HideableCharacterController : HideableObject
{
    /// <summary>The feet themselves would lie on the very floor of a zone.</summary>
    private static readonly Vector3 offsetSamplingPoint = new(0, 0.2f, 0);

    private bool _isUncovered;

    public override Vector3 Position => SceneObject.Position + offsetSamplingPoint;
    public override bool Moveable => true;
    public override bool IsUncovered => _isUncovered;

    public override VizZone? knownZoneIamIn
    {
        protected set
        {
            base.knownZoneIamIn = value;
            // A null zone counts as no bush, so leaving all zones clears the flag.
            character?.isInBush = value?.type == VizZoneTag.Bushes;
        }
    }

    /// <summary>
    /// Kept once found; a null result is not kept, so the lookup is repeated until the puppet has
    /// its character.
    /// </summary>
    private Character? character => field ??= SceneObject.Get<PuppetController>()?.mainCharacter;

    public override void MakeVisibleToCamera(bool visible)
    {
        visibleState = visible ? VisibleState.VisibleFromFocused : VisibleState.HiddenFromFocused;
        if (visible)
            character?.layer.MakeVisibleToCamera();
        else
            character?.layer.MakeHiddenToCamera();

        // Comes after the state and the layer are set, so that the refresh sees the new ones.
        character?.RefreshCharacterUI();
        character?.RefreshCharacterRing();
    }

    public override void SetUncovered(bool isUncovered, bool isInBush)
    {
        _isUncovered = isUncovered;
        if (isInBush)
            MarkCoveredDirty();
    }

    public override void ApplyInvisibilityEffect(bool isInvisible, int applierHash)
    {
        base.ApplyInvisibilityEffect(isInvisible, applierHash);
        // Read after the base call has taken in the change, and from the resulting state, not from
        // the argument.
        SetStatus(CharacterStatusFlags.Invisible, HasInvisibilityEffectActive);
    }

    public override void ApplyZoneSettings(VisibilityZoneDefinition definition)
    {
        if (character is null)
        {
            var roundState = Game.Current?.components.GetOptional<Arena>()?.match.roundState;
            softWarning(
                $"HideableCharacterController.puppetMainCharacter for {SceneObject.Name} is null. " +
                $"Arena.Match.Roundstate = {roundState}", this);
            return;
        }

        // Both statuses are set or cleared each time, so a zone with factors of 1 or more lifts
        // what a slower or darker one put on.
        SetStatus(CharacterStatusFlags.Slow, definition.speed < 1);
        SetStatus(CharacterStatusFlags.Myopia, definition.visibility < 1);
        var range = character.modifiedDefinition.visibility.range;
        // The factor is capped at 1, so a zone can shorten sight but not extend it: a range of 10
        // becomes 6 at 0.6, and stays 10 at 1.5.
        SetVisionRange(range, range * MathF.Min(definition.visibility, 1));
    }

    private void SetStatus(CharacterStatusFlags status, bool isOn)
    {
        if (isOn)
            character?.AddStatus(status);
        else
            character?.RemoveStatus(status);
    }
}
