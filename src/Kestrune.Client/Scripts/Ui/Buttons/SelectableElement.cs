/*
 * Swaps one image between two sprites; OnStart deselects, so a Select made before it is
 * overwritten.
 */
namespace Kestrune.UI;

public sealed class SelectableElement : BaseViewBehaviour
{
    internal UiImage _imageHandler = null!;
    internal Sprite? _onSelectedImage;
    internal Sprite? _onDeselectedImage;

    public void Select() => _imageHandler.Sprite = _onSelectedImage;
    public void Deselect() => _imageHandler.Sprite = _onDeselectedImage;

    protected override void OnStart() => Deselect();
}
