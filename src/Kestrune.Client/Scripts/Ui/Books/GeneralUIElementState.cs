/*
 * Keys a sprite book and a colour book by the same set of element states, both read through the
 * lookups inherited from AssetBook. A state with no entry makes TryGetAsset return false.
 */
namespace Kestrune.UI;

public enum GeneralUIElementState : byte
{
    idle,
    active,
    ReadyToClaim,
    claimed,
    locked,
}

public sealed class GeneralElementStateAssets
    : AssetBook<GeneralUIElementState, Sprite, GeneralUIElementStateToSpriteDictionary>;

public sealed class GeneralElementStateColors
    : AssetBook<GeneralUIElementState, Color, GeneralUIElementStateToColorDictionary>;

public sealed class GeneralUIElementStateToSpriteDictionary : VeskSerializableDictionary<GeneralUIElementState, Sprite>;

public sealed class GeneralUIElementStateToColorDictionary : VeskSerializableDictionary<GeneralUIElementState, Color>;
