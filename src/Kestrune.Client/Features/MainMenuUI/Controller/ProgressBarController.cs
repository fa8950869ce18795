/*
 * Passes texts and fill ratios on to the views it holds; it derives neither from the other, so the
 * caller keeps the numbers and the fills in step.
 */
namespace Kestrune.FeatureMainUI.Controller;

/// <summary>A captioned bar with two fills; the secondary one lies behind the primary.</summary>
public sealed class ProgressBarController : Behaviour
{
    public TextView _displayLabel = new();
    public TextView _currentValueLabel = new();
    public TextView _maxValueLabel = new();

    public ProgressbarView primaryProgressbar { get; set; } = null!;
    public ProgressbarView secondaryProgressbar { get; set; } = null!;

    public void SetDisplayText(string text) => _displayLabel.SetText(text);
    public void SetPrimaryProgressBarRatio(float ratio) => primaryProgressbar.SetWidthRatio(ratio);
    public void SetSecondaryProgressBarRatio(float ratio) => secondaryProgressbar.SetWidthRatio(ratio);

    /// <summary>
    /// Writes only the two labels: 30 and 100 appear as text, but the primary fill moves to 0.3
    /// only if its ratio is set too.
    /// </summary>
    public void SetValueLabels(int current, int max)
    {
        _currentValueLabel.SetText($"{current}");
        _maxValueLabel.SetText($"{max}");
    }
}
