namespace Kestrune.Engine.UI;

/// <summary>
/// Settles widths and then heights: each is fitted from the leaves up, then shared out from the root down.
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

    private static void Collect(SceneObject element)
    {
        foreach (var behaviour in element.Behaviours)
        {
            if (behaviour.IsLayoutMember && behaviour.Enabled)
                Members.Add(behaviour);
        }

        foreach (var child in element.Children)
        {
            if (child.ActiveSelf)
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
