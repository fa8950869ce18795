/*
 * Puts the icons of the local player's abilities into their slots on enable, and reveals earned
 * points on a slot when ShowAbilityPoints is called.
 */
namespace Kestrune.FeatureEndMatch;

public sealed record AbilityPointsReferences(SceneObject root, Label text);

/// <summary>The abilities that the player fought with, and the points that one of them has earned.</summary>
public sealed class PostMatchAbilitiesSlotsController : MatchResultBaseController
{
    internal SpriteAssetBook _abilityIconAssets = null!;
    internal UiImage[] _abilityImages = [];
    internal AbilityPointsReferences[] _abilityPointsReferences = [];

    public PostMatchAbilitiesSlotsController() => lifecycle.onEnable += ShowIcons;

    public void ShowAbilityPoints(int index, int points)
    {
        // An index without a slot gives null, which the pattern rejects, so the call then does
        // nothing.
        if (_abilityPointsReferences.ElementAtOrDefault(index) is var (root, text))
            (root.ActiveSelf, text.Text) = (true, $"+{points}");
    }

    private void ShowIcons()
    {
        // Abilities and images are paired by position, and whatever the longer list has left over
        // is ignored. An ability without an icon logs a warning and its image keeps the sprite it
        // had.
        foreach (var (codeName, image) in localPlayerResult.abilities.Zip(_abilityImages))
        {
            if (_abilityIconAssets.TryGetAsset(codeName, out var icon))
                image.Sprite = icon;
            else
                warning($"Missing Icon for ability: ({codeName}). It may not exist in the project!");
        }
    }
}
