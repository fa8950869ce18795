/*
 * Applies paddings and spacings that suit the current aspect ratio. The base class calls Apply
 * when the ratio differs from the last one applied; each entry then finds the closest row of its
 * own table and copies that row's values to its layout group.
 */
namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Sets the paddings and spacings of layouts from tables by aspect ratio.</summary>
public sealed class UIRescalingController : AspectRatioController
{
    public List<MarginByLayoutGroup> marginByLayoutGroups = [];
    public List<GridSpacingByGridGroup> spacingByGridGroups = [];

    protected override void Apply(float ratio)
    {
        foreach (var margins in marginByLayoutGroups)
            margins.ApplyMarginUsingAspectRatio(ratio);
        foreach (var spacings in spacingByGridGroups)
            spacings.ApplySpacingUsingAspectRatio(ratio);
    }
}

public readonly record struct MarginByAspectRatio(AspectRatio aspect, Insets rectOffset, float spacing);

public readonly record struct MarginByLayoutGroup(StackLayout group, params MarginByAspectRatio[] marginByAspectRatios)
{
    /// <summary>
    /// With rows for 16:9 (about 1.78) and 4:3 (about 1.33), a ratio of 1.6 is 0.18 from the first
    /// and 0.27 from the second, so the result is 0.
    /// </summary>
    public int GetClosestRatioIndex(float ratio) =>
        AspectRatio.FindClosest(marginByAspectRatios, entry => entry.aspect, ratio);

    public void ApplyMarginUsingAspectRatio(float ratio)
    {
        // An empty table gives -1 and leaves the group as it is. Otherwise the row is taken apart
        // in its declared order: the aspect is dropped, then come padding and spacing.
        if (GetClosestRatioIndex(ratio) is >= 0 and var index)
            (_, group.Padding, group.Spacing) = marginByAspectRatios[index];
    }
}

public readonly record struct GridSpacingByAspectRatio(AspectRatio aspect, Vector2 spacing);

public readonly record struct GridSpacingByGridGroup(
    GridLayout group, params GridSpacingByAspectRatio[] spacingByAspectRatios)
{
    public int GetClosestRatioIndex(float ratio) =>
        AspectRatio.FindClosest(spacingByAspectRatios, entry => entry.aspect, ratio);

    public void ApplySpacingUsingAspectRatio(float ratio)
    {
        // Only the spacing is set here, and an empty table again changes nothing.
        if (GetClosestRatioIndex(ratio) is >= 0 and var index)
            group.Spacing = spacingByAspectRatios[index].spacing;
    }
}
