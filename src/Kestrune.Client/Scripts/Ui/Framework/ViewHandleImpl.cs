/*
 * Passes a handle's own requests to the framework: Show goes by view type, while Hide and Close go
 * by this handle.
 */
namespace Kestrune.UI;

public sealed class ViewHandleImpl<T>(UIFramework framework, AssetHandle assetHandle) : ViewHandle<T>(assetHandle)
    where T : ViewBase
{
    public override void Show() => framework.Show<T>();
    public override void Close(bool immediate = false) => framework.Close(this, immediate);

    public override void Hide(bool immediate = false, bool removeFromStack = false) =>
        framework.Hide(this, immediate, removeFromStack);
}
