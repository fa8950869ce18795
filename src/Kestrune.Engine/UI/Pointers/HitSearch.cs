namespace Kestrune.Engine.UI;

/// <summary>Finds the elements under a screen position, in the reverse of the order in which they are drawn.</summary>
internal sealed class HitSearch(CanvasStack canvases)
{
    private SceneObject? _alsoListed;

    /// <param name="alsoListed">An element to list at its depth, whether or not it is hit.</param>
    public void Run(Vector2 position, List<SceneObject> found, SceneObject? alsoListed = null)
    {
        _alsoListed = alsoListed;
        found.Clear();
        foreach (var canvas in canvases.BackToFront())
            Visit(canvas.SceneObject, position, found, IsOpenFromAbove(canvas.SceneObject.Parent));
        found.Reverse();
    }

    private static bool IsOpen(SceneObject element) =>
        element.Get<HitTester>() is not { Enabled: false }
        && element.Get<UiGroup>() is not { Enabled: true, CatchesPointer: false };

    private static bool IsOpenFromAbove(SceneObject? element) =>
        element is null || (IsOpen(element) && IsOpenFromAbove(element.Parent));

    private static bool Catches(SceneObject element, Vector2 position) =>
        element.Get<Graphic>() is { Enabled: true, CatchesPointer: true } graphic && graphic.Rect.Contains(position);

    private void Visit(SceneObject element, Vector2 position, List<SceneObject> found, bool open)
    {
        open = open && IsOpen(element) && (element.Get<Mask>() is not { Enabled: true } mask || mask.Shows(position));
        if (!open && _alsoListed is null)
            return;
        if (element == _alsoListed || (open && Catches(element, position)))
            found.Add(element);
        foreach (var child in element.Children)
        {
            if (!CanvasStack.EndsWalk(child))
                Visit(child, position, found, open);
        }
    }
}
