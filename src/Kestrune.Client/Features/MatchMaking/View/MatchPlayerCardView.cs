/*
 * Fills one player's card from a character definition and then makes it visible.
 */
namespace Kestrune.FeatureMatchMaking.View;

/// <summary>One player, as introduced before a match. It is hidden until it is filled.</summary>
public sealed class MatchPlayerCardView : Behaviour
{
    internal UiImage _characterImage = null!;
    internal HeroRarityAsset[] _rarityDependentObjects = [];
    internal Label _playerNameLabel = null!;
    internal Label _playerLeveLabel = null!;

    public void SetupPlayerCharacter(string playerName, int playerLevel, CharacterDefinition character)
    {
        // Looked up before anything is written, so that an exception here leaves the card as it
        // was, hidden if never filled.
        var assets = check(
            World.Current.Library.Find<HeroSpecificAssets>(character.assets.heroSpecificAssetsPath),
            () => $"No HeroAssets(HeroSpecificAssets) found for character ({character})");
        _playerNameLabel.Text = playerName;
        _playerLeveLabel.Text = $"{playerLevel}";
        _characterImage.Sprite = assets.defaultIllustration;
        HeroRarityAsset.Show(_rarityDependentObjects, character.rarity);
        // Comes last, so that the card does not appear half filled.
        SceneObject.ActiveSelf = true;
    }
}
