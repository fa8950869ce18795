namespace Kestrune.Engine.UI;

/// <summary>
/// Settles widths and then heights: each is fitted from the leaves up, then shared out from the root down. A canvas is
/// only laid out again once something that the pass reads has changed below it, its own last pass included, so a
/// pass that changes nothing is the last until the next change.
/// </summary>
internal static class LayoutPass
{
    private static readonly List<Behaviour> Members = [];

    public static void Run(SceneObject root)
    {
        Members.Clear();
        Collect(root);
        Settle(Axis.Horizontal);
        Settle(Axis.Vertical);
    }

    /// <summary>Marks every canvas above the element, itself included, for a new pass.</summary>
    public static void Touch(SceneObject? element)
    {
        for (; element is not null; element = element.Parent)
        {
            if (element.Get<UiCanvas>() is { } canvas)
                canvas.NeedsLayout = true;
        }
    }

    /// <summary>
    /// Marks the canvases above an element whose rectangle, activity or place has changed, if the pass reads it. Only
    /// two things do: a fit or a layout on it or below it, whose areas follow its own, and its parent's layout, which
    /// counts, measures and places it. So a marker that slides over a map leaves its canvas settled.
    /// </summary>
    public static void TouchIfRead(SceneObject element)
    {
        if (element.HoldsLayoutMembers || element.Parent?.Get<Layout>() is not null)
            Touch(element);
    }

    private static void Collect(SceneObject element)
    {
        foreach (var behaviour in element.Behaviours)
        {
            if (behaviour.IsLayoutMember && behaviour.Enabled)
                Members.Add(behaviour);
        }

        foreach (var child in element.Children)
        {
            if (child.ActiveSelf && child.HoldsLayoutMembers)
                Collect(child);
        }
    }

    private static void Settle(Axis axis)
    {
        for (var i = Members.Count - 1; i >= 0; i--)
            (Members[i] as FitContent)?.Apply(axis);
        foreach (var member in Members)
            (member as Layout)?.Arrange(axis);
    }
}
