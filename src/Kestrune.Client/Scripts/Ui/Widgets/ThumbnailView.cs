/*
 * Hands its image the given sprite, which may be null.
 */
namespace Kestrune.UI;

public sealed class ThumbnailView : Behaviour
{
    internal UiImage _rewardThumbnailImage = null!;

    public void SetImage(Sprite? sprite) => _rewardThumbnailImage.Sprite = sprite;
}
