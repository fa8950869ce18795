using Kestrune.FeatureHeroes.Model;

namespace Kestrune.FeatureHeroes.View;

/// <summary>A hero's picture, name and rarity, wherever a screen shows any of them.</summary>
public sealed class HeroPortraitView : Behaviour
{
    internal UiImage? _illustration;
    internal Label _name = null!;
    internal HeroRarityAsset[] _rarityAssets = [];

    /// <summary>Multiplies the picture of a hero who is locked.</summary>
    internal Color _lockedTint = Color.White;

    public void Show(HeroEntry hero)
    {
        _name.Text = hero.summary.displayName;
        _illustration?.Sprite = HeroSpecificAssets.Of(hero.definition).defaultIllustration;
        _illustration?.Color = hero.summary.isLocked ? _lockedTint : Color.White;
        HeroRarityAsset.Show(_rarityAssets, hero.summary.rarity);
    }
}
