namespace Kestrune.FeatureVisibility.Controller;

/// <summary>A pick-up, a mine, or anything else that is hidden by moving its renderers to another layer.</summary>
public sealed class HideableItemController : HideableObject
{
    internal bool _moveable;

    private ItemRenderers? _renderers;

    public override float maxTimeStoppedWithoutDirty => 1;
    public override bool Observant => false;
    public override bool Moveable => _moveable;

    public override void MakeVisibleToCamera(bool visible) => _renderers?.Show(visible);

    public override void FindRenderersInChildren(bool invalidatePrevious, SceneObject search)
    {
        if (invalidatePrevious || _renderers is not { IsEmpty: false })
            _renderers = new ItemRenderers(search);
    }

    protected override void HandleEnable()
    {
        MakeVisibleToCamera(false);
        visibleState = VisibleState.HiddenFromFocused;
    }
}
