/*
 * Passes its assets and trigger to the shared LoadingAssetsUIController on waking, and is told the
 * progress through SetProgress. That method stores the target, while OnUpdate eases the bar
 * towards it frame by frame. Full progress is drawn at once, after which the view disables itself
 * and switches its completion objects.
 */
namespace Kestrune.Core.Controller;

/// <summary>Shows how far the download of its assets has come, and names the trigger to set when they are in.</summary>
public sealed class LoadingAssetsView : ViewBase<LoadingAssetsView.Data>, ILoadingAssetsView
{
    private const float FillCatchUp = 0.3f;

    public UiImage? loadingBar;
    public Label? loadingText;
    public List<EngineObject?> enableOnDownloading = [];
    public List<EngineObject?> disableOnDownloading = [];
    public List<EngineObject?> enableOnComplete = [];
    public List<EngineObject?> disableOnComplete = [];

    internal string _percentageTextFormat = "{0}<size=\"28\"><sprite name=\"white\">";

    private LoadingAssetsUIController? _controller;
    private float _progress;
    /// <summary>
    /// No real percentage is -1, so the first Draw writes the text even for 0.
    /// </summary>
    private int _shownPercent = -1;

    public MetaStateTrigger metaStateTriggerToSet { get; set; }
    public List<AssetIdentifier> assets { get; init; } = [];

    public void SetProgress(float progress)
    {
        _progress = progress;
        enableOnDownloading.SwitchAll(true);
        disableOnDownloading.SwitchAll(false);
        if (progress < 1)
            return;
        // Easing only closes in on its target, so the full bar is drawn directly.
        Draw(fill: 1, percent: 100);
        Enabled = false;
        enableOnComplete.SwitchAll(true);
        disableOnComplete.SwitchAll(false);
    }

    protected override void OnInjectData(Data data)
    {
        // A null trigger keeps the present one, and a null asset list keeps the present assets; an
        // empty list clears them.
        metaStateTriggerToSet = data.metaStateTriggerToSet ?? metaStateTriggerToSet;
        if (data.assets is null)
            return;
        assets.Clear();
        assets.AddRange(data.assets);
    }

    protected override void OnWake()
    {
        Draw(fill: 0, percent: 0);
        _controller = Game.GetInstance().components.Get<LoadingAssetsUIController>();
        _controller.SetView(this);
    }

    /// <summary>
    /// Each frame covers 0.3 of the remaining gap: towards 0.5, an empty bar goes to 0.15 and then
    /// 0.255. The text uses the target itself and so runs ahead of the bar.
    /// </summary>
    protected override void OnUpdate() =>
        Draw(float.Lerp(loadingBar?.FillAmount ?? 0, _progress, FillCatchUp), (int)(_progress * 100));

    protected override void OnDestroy()
    {
        _controller?.ReleaseView(this);
        base.OnDestroy();
    }

    private void Draw(float fill, int percent)
    {
        loadingBar?.FillAmount = fill;
        // Text is formatted again only when the whole percentage changes.
        if (percent != _shownPercent)
            loadingText?.Text = string.Format(_percentageTextFormat, percent);
        _shownPercent = percent;
    }

    public readonly record struct Data(MetaStateTrigger? metaStateTriggerToSet, List<AssetIdentifier>? assets);
}
