namespace Kestrune.Engine.UI;

/// <summary>Finds the elements under a screen position, in the reverse of the order in which they are drawn.</summary>
internal sealed class HitSearch(CanvasStack canvases)
{
    public void Run(Vector2 position, List<SceneObject> found)
    {
        found.Clear();
        foreach (var canvas in canvases.BackToFront())
        {
            if (IsOpenFromAbove(canvas.SceneObject.Parent))
                Visit(canvas.SceneObject, position, found);
        }

        found.Reverse();
    }

    private static bool IsOpen(SceneObject element) =>
        element.Get<HitTester>() is not { Enabled: false }
        && element.Get<UiGroup>() is not { Enabled: true, CatchesPointer: false };

    private static bool IsOpenFromAbove(SceneObject? element) =>
        element is null || (IsOpen(element) && IsOpenFromAbove(element.Parent));

    private static void Visit(SceneObject element, Vector2 position, List<SceneObject> found)
    {
        if (!IsOpen(element) || (element.Get<Mask>() is { Enabled: true } mask && !mask.Shows(position)))
            return;
        if (element.Get<Graphic>() is { Enabled: true, CatchesPointer: true } graphic && graphic.Rect.Contains(position))
            found.Add(element);
        foreach (var child in element.Children)
        {
            if (!CanvasStack.EndsWalk(child))
                Visit(child, position, found);
        }
    }
}
