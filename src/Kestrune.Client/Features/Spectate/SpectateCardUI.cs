/*
 * Groups the labels, images and colours of the spectate panel, which SpectateUIController fills
 * in; these classes hold no logic.
 */
namespace Kestrune.FeatureSpectate;

public sealed class SpectateCardUI : Behaviour
{
    public Label userNameText = null!;
    public Label levelText = null!;
    public Label trophyText = null!;
    public UiImage portraitImage = null!;
    public UiImage rankIcon = null!;
}

public sealed class SpectateCardAbilityUI : Behaviour
{
    /// <summary>
    /// SetupAbility skips whichever of these three is null, so a layout may leave them out.
    /// </summary>
    public UiImage? abilityIcon;
    public UiImage? coloredBackground;
    public Label? abilitylevel;
    public int abilitySlot;
    public Color unlockedColor;
    public Color lockedColor;
}

public sealed class SpectatePlacementUI : Behaviour
{
    public Label placementNumber = null!;
    public Label placementTotal = null!;
}
