namespace Kestrune.UI;

/// <summary>A row of reward pictures.</summary>
public sealed class ThumbnailZoneView : Behaviour
{
    internal SceneObject _thumbnailParent = null!;
    internal Template _thumbnailPrefab = null!;

    public void ShowThumbnails(IEnumerable<Sprite> sprites)
    {
        // Switched off at once, or this frame's layout would still make room for them.
        foreach (var old in _thumbnailParent.Children.ToArray().Reverse())
            old.Inactive().Destroy();
        foreach (var sprite in sprites)
            _thumbnailPrefab.Instantiate(_thumbnailParent).Require<ThumbnailView>().SetImage(sprite);
    }
}
