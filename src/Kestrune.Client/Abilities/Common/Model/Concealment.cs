using Kestrune.FeatureStatusEffects.Model;

namespace Kestrune.AbilityCommon.Model;

/// <summary>Hides an effect's character from sight and from targeting, until it is lifted.</summary>
public sealed class Concealment(AbilityEffect effect)
{
    private InvisibilityStatus? _invisibilityStatusComponent;

    private Character character => effect.character;

    /// <summary>A status that the same caster left there is renewed instead, and then ends by its own timer.</summary>
    public void ApplyOrRenewStatus()
    {
        character.targeting.ReleaseTargetingTwoWay();
        character.hideableObject?.ApplyInvisibilityEffect(true, effect.GetHashCode());
        character.UpdateMaterialState();
        var statuses = character.components.GetAll<InvisibilityStatus>();
        if (Array.Find(statuses, each => each.IsOwnedBy(effect.caster)) is { } own)
        {
            own.RenewStatus();
            return;
        }

        _invisibilityStatusComponent =
            character.components.AddEnabled(new InvisibilityStatus(effect.game, effect.arena, effect.castingInfo));
    }

    public void RemoveStatus()
    {
        character.hideableObject?.ApplyInvisibilityEffect(false, effect.GetHashCode());
        _invisibilityStatusComponent?.Disable();
        _invisibilityStatusComponent = null;
        character.UpdateMaterialState();
    }
}
