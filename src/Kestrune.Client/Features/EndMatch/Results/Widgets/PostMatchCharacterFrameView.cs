/*
 * Dresses the hero's portrait with the frame, cover and placement sprites of a podium type.
 */
namespace Kestrune.FeatureEndMatch;

public sealed class PostMatchCharacterFrameView : Behaviour
{
    internal SpriteAssetBook _assets = null!;
    internal UiImage _characterImage = null!;
    internal UiImage _frameImage = null!;
    internal UiImage _coverImage = null!;
    internal UiImage _placementImage = null!;
    internal SceneObject _wingsObject = null!;
    internal SceneObject _crownObject = null!;

    public void SetVisualUsingPodiumType(PodiumType type)
    {
        // The type's text completes each key, so the asset book has to name its frame, cover and
        // placement sprites after it.
        _frameImage.Sprite = _assets.GetAsset($"frame_{type}");
        _coverImage.Sprite = _assets.GetAsset($"cover_{type}");
        _placementImage.Sprite = _assets.GetAsset($"placement_{type}");
        // Both are set on every call, so wings and crown from an earlier gold result disappear for
        // another type.
        _wingsObject.ActiveSelf = _crownObject.ActiveSelf = type == PodiumType.gold;
    }

    public void SetCharacterPortrait(Sprite sprite) => _characterImage.Sprite = sprite;
}
