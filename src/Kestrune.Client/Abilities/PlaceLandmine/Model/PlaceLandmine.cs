/*
 * Places a mine through an effect whose only work is one request to the arena's LandMines
 * component when it is initialized.
 */
using Kestrune.FeatureLandMine.Model;

namespace Kestrune.AbilityPlaceLandmine.Model;

/// <summary>Leaves a mine at the caster's feet.</summary>
public sealed class PlaceLandmine : SelfCastAbility
{
    public PlaceLandmine(Game game, Arena arena, Character character, int slot)
        : base(game, arena, character, AbilityId.PlaceLandmine, slot) =>
        lowLatencyActivateEffect = true;
}

public sealed class PlaceLandmineEffect : AbilityEffect
{
    public PlaceLandmineEffect(CastingInfo info) : base(info) => lifecycle.onInitialize += PlaceMine;

    /// <summary>
    /// Damage, radii and the friendly fire rule are read from the attributes at this moment and
    /// handed over with the request.
    /// </summary>
    private void PlaceMine() => arena.components.Get<LandMines>().RequestPlaceOnGround(
        character,
        attributes[AttributeName.damage],
        attributes[AttributeName.triggerRadius],
        attributes[AttributeName.damageRadius],
        attributes[AttributeName.allowFriendlyFire].ToBool());
}
