/*
 * Pairs icon keys with sprites through the lookups inherited from AssetBook; an icon with no entry
 * makes TryGetAsset return false.
 */
namespace Kestrune.UI;

/// <summary>The names are the asset keys of rewards.</summary>
public enum GeneralUIIconType : byte
{
    gems,
    jewels,
    silver,
    ability_points,
    hero_points,
    hero_tokens,
    vesk_chest,
    small_chest,
    medium_chest,
    large_chest,
}

public sealed class GeneralUIIconAssets : AssetBook<GeneralUIIconType, Sprite, GeneralUIIconTypeToSpriteDictionary>;

public sealed class GeneralUIIconTypeToSpriteDictionary : VeskSerializableDictionary<GeneralUIIconType, Sprite>;
