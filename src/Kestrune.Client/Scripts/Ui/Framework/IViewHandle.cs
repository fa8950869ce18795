namespace Kestrune.UI;

public interface IViewHandle
{
    Type type { get; }
    ViewBase? asset { get; }
    AssetHandle assetHandle { get; }
    ViewState State { get; }
    bool isAnimating { get; }
    bool destroyWhenReady { get; }

    /// <summary>A locked view is passed over by whatever acts on the topmost view, or on all views.</summary>
    bool isLocked { get; set; }

    void SetState(ViewState state);
    void MarkToDestroy();
}
