/*
 * Opens a tooltip on release and keeps the button's two looks in step with it. The tooltip's own
 * hidden event, not a second press, brings the default look back.
 */
namespace Kestrune.FeatureGameModesScreen;

/// <summary>A small info button, which looks open for as long as its tooltip is.</summary>
public sealed class TooltipButton : Button
{
    internal ToolTipController _tooltip = null!;
    internal SceneObject _tooltipButtonDefault = null!;
    internal SceneObject _tooltipButtonOpened = null!;

    private bool _clicking;

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        // Decided on the way down: a press that begins while the button looks open does not reopen
        // the tooltip on release.
        _clicking = !_tooltipButtonOpened.ActiveSelf;
    }

    public override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        if (!_clicking)
            return;

        _clicking = false;
        _tooltip.TooltipHidden += HandleTooltipHidden;
        _tooltip.ShowToolTip();
        ShowOpened(true);
    }

    private void HandleTooltipHidden()
    {
        // Each opening subscribes once, so each hiding must unsubscribe.
        _tooltip.TooltipHidden -= HandleTooltipHidden;
        ShowOpened(false);
    }

    private void ShowOpened(bool isOpen) =>
        (_tooltipButtonOpened.ActiveSelf, _tooltipButtonDefault.ActiveSelf) = (isOpen, !isOpen);
}
