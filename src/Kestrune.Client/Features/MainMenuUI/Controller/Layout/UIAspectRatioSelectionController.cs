namespace Kestrune.FeatureMainUI.Controller;

/// <summary>
/// Activates the panel made for the closest aspect ratio. It only ever deactivates its own last choice.
/// </summary>
public sealed class UIAspectRatioSelectionController : AspectRatioController
{
    public AspectRatio[] aspectRatios = [];
    public SceneObject[] panels = [];

    private SceneObject? _chosen;

    public int FindClosestAspectRatio(float ratio) => AspectRatio.FindClosest(aspectRatios, aspect => aspect, ratio);

    protected override void Apply(float ratio)
    {
        _chosen?.ActiveSelf = false;
        _chosen = panels.ElementAtOrDefault(FindClosestAspectRatio(ratio));
        _chosen?.ActiveSelf = true;
    }
}
