using System.Diagnostics.CodeAnalysis;

namespace Kestrune.UI;

public sealed class SpriteAssetBook : AssetBook<string, Sprite, StringToSpriteDictionary>
{
    /// <param name="big">Prefers the large form, where there is one.</param>
    public bool TryGetSprite(string assetKey, bool big, [MaybeNullWhen(false)] out Sprite sprite) =>
        (big && TryGetAsset($"{assetKey}_big", out sprite)) || TryGetAsset(assetKey, out sprite);
}
