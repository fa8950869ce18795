namespace Kestrune.VeskInput;

/// <summary>What sets one of the HUD's three ability slots apart.</summary>
/// <param name="color">Of the icon, the knob and the effects.</param>
/// <param name="secondaryColor">Of the disc.</param>
public sealed record InGameAbilitySlotAssets(
    ArenaHudElement hudElement, Ability.AbilityIndex abilitySlot, Key key, Color color, Color secondaryColor);
