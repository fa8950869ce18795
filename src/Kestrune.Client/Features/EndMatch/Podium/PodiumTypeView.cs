/*
 * Writes a player's hero, name, place and earnings into the parts of one plinth or card. Parts
 * declared nullable may be missing from a look, and their setters then do nothing; the name label
 * has to be assigned. Callers decide what is shown, as this class keeps no result of the match.
 */
namespace Kestrune.FeatureEndMatch;

/// <summary>One look of a plinth or card. It shows the hero as a picture, or as a figure on a stand.</summary>
public sealed class PodiumTypeView : Behaviour
{
    public UiImage? characterImage;
    public PodiumStand? stand;
    public SceneObject? abilitiesContainer;
    public SceneObject? mvpBadge;
    public SceneObject? placementContainer;
    public Label? placement;
    public SceneObject? wings;
    public SceneObject? crown;
    public SceneObject? heroPointsContainer;
    public Label? heroPointsText;
    public Color localPlayerColor = Color.Hex(0xFFEB04);
    public Color otherPlayerColor = Color.White;

    internal UiImage[] _abilityImages = [];
    internal Label _playerNameLabel = null!;
    internal Label? _secondaryLabel;

    public void SetCharacter(CharacterDefinition hero)
    {
        characterImage?.Sprite = HeroSpecificAssets.Of(hero).defaultIllustration;
        // PodiumStand copies the figure in a late update after this is set and keeps that copy
        // until it is disabled, so a hero set later does not replace one already standing.
        stand?.figure = World.Current.Library.Get<Template>(hero.displayModelPrefabName);
    }

    public void SetAbilityImage(Sprite? sprite, int index)
    {
        // With three images, index 3 stops here and changes nothing.
        if (!ensure(index < _abilityImages.Length, $"Ability Image index {index} is not assigned in PodiumTypeView."))
            return;

        _abilityImages[index].Sprite = sprite;
        // A null sprite switches the slot off, so no empty picture is left standing.
        _abilityImages[index].SceneObject.ActiveSelf = sprite is not null;
    }

    public void SetMVPBadge(bool active) => mvpBadge?.ActiveSelf = active;

    public void SetPlacement(string text) => placement?.Text = text;

    public void HidePlacement() => placementContainer?.ActiveSelf = false;

    public void SetWings(bool active) => wings?.ActiveSelf = active;

    public void SetCrown(bool active) => crown?.ActiveSelf = active;

    public void SetPlayerName(string name, bool isLocalPlayer) =>
        (_playerNameLabel.Text, _playerNameLabel.Color) = (name, isLocalPlayer ? localPlayerColor : otherPlayerColor);

    /// <summary>
    /// Shares _secondaryLabel with SetKillCount, so the later call of the two decides what it
    /// reads.
    /// </summary>
    public void SetGoldCollected(int gold) => _secondaryLabel?.Text = $"Total gold: {gold}";

    public void SetKillCount(int kills) => _secondaryLabel?.Text = $"Kills: {kills}";

    public void ShowHeroPoints(int points)
    {
        heroPointsText?.Text = $"+{points}";
        heroPointsContainer?.ActiveSelf = true;
    }
}
