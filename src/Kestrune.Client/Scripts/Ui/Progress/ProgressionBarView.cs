/*
 * Shows progress as a level, an amount over a threshold and a bar cut to length by masks. The two
 * value setters write the labels at once, but the bar's ratio is only stored. SetState then
 * switches the state's elements and redraws the bar through ShowBar, so it belongs after the
 * setters.
 */
namespace Kestrune.UI;

/// <summary>A hero's or an ability's progress. The bar follows the values at the next <see cref="SetState"/>.</summary>
public sealed class ProgressionBarView : Behaviour
{
    internal ProgressionBarAssets _progressionAssets = null!;
    internal UiImage _progressionBadge = null!;
    internal UiRect[] _progressBarMasks = [];
    internal UiImage[] _progressBarColors = [];
    internal Label[] _progressionThresholdLabels = [];
    internal Label[] _progressionAmountLabels = [];
    internal Label[] _progressionLevelLabels = [];
    internal string _upgradableTextPostfix = "";
    internal StateContainer[] _states = [];

    private int _progressionLevel;
    private float _fillRatio;

    public void SetProgressionLevel(int level)
    {
        _progressionLevel = level;
        _progressionLevelLabels.SetText(level.ToString());
    }

    public void SetProgressionValues(int amount, int threshold)
    {
        // The cast avoids integer division: 30 of 40 gives 0.75, and 50 of 40 is clamped to 1. A
        // zero threshold gives an empty bar.
        _fillRatio = threshold == 0 ? 0 : Scalar.Clamp01((float)amount / threshold);
        _progressionAmountLabels.SetText(amount.ToString());
        _progressionThresholdLabels.SetText(threshold.ToString());
        // Builds on the text just written, so it must come second: 40 becomes "/40".
        _progressionThresholdLabels.AddPrefix("/");
    }

    public void SetState(ProgressionBarState state)
    {
        StateContainer.DisableAllStatesExcept(_states, state);
        var assets = _progressionAssets;
        // Only these four states redraw the bar; the others leave its sprites and masks as they
        // were.
        switch (state)
        {
            case ProgressionBarState.locked:
                // Hands the badge its own sprite, so the last one shown stays.
                ShowBar(assets.redBar, _progressionBadge.Sprite);
                break;
            case ProgressionBarState.leveling:
                ShowBar(assets.blueBar, assets.levelingBadge);
                Array.ForEach(_progressBarColors, image => image.Color = assets.progressingBarColor);
                break;
            case ProgressionBarState.upgradable:
                ShowBar(assets.limeBar, assets.upgradableBadge);
                // The postfix stays until SetProgressionLevel writes the labels again.
                _progressionLevelLabels.SetText($"{_progressionLevel} {_upgradableTextPostfix}");
                break;
            case ProgressionBarState.maxed:
                ShowBar(assets.limeBar, assets.levelingBadge);
                break;
        }
    }

    private void ShowBar(Sprite bar, Sprite? badge)
    {
        _progressionBadge.Sprite = badge;
        foreach (var image in _progressBarColors)
            image.Sprite = bar;
        // With a parent 200 wide and a ratio of 0.75, X becomes -50, an inset equal to the empty
        // quarter.
        foreach (var mask in _progressBarMasks)
            mask.OffsetMax = mask.OffsetMax with { X = -mask.SceneObject.Parent!.Rect.Width * (1 - _fillRatio) };
    }
}
