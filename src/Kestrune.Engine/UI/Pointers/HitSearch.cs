namespace Kestrune.Engine.UI;

/// <summary>Finds the elements under a screen position, in the reverse of the order in which they are drawn.</summary>
internal sealed class HitSearch(CanvasStack canvases)
{
    private static long s_changes;

    private SceneObject? _alsoListed;

    // The last answer of Top, kept while the pointer stands still and nothing that the search reads has changed.
    private (long Changes, Vector2 Position, SceneObject? Top)? _last;
    private bool _readMask;

    /// <summary>
    /// Drops the answers kept: something that a search reads has changed, be it the canvases, their settings or
    /// order, or the pose, activity, place, rectangle or switches of an element that may catch the pointer.
    /// </summary>
    internal static void Outdate() => s_changes++;

    /// <param name="alsoListed">An element to list at its depth, whether or not it is hit.</param>
    public void Run(Vector2 position, List<SceneObject> found, SceneObject? alsoListed = null)
    {
        _alsoListed = alsoListed;
        found.Clear();
        foreach (var canvas in canvases.BackToFront())
        {
            var root = canvas.SceneObject;
            Visit(root, Parts.Of(root), position, found, IsOpenFromAbove(root.Parent));
        }
        found.Reverse();
    }

    /// <summary>The element nearest the viewer there: the one <see cref="Run"/> would list first.</summary>
    /// <remarks>
    /// Walks the drawing order backwards and stops at the first hit, since the pointer asks every frame; a still
    /// pointer over an interface that has not changed gets the same answer without a walk. One whose walk met a mask is
    /// walked again every time, since a mask's holes may be anywhere and fade.
    /// </remarks>
    public SceneObject? Top(Vector2 position)
    {
        if (_last is { } last && last.Changes == s_changes && IsSame(last.Position, position))
            return last.Top;
        var changes = s_changes;
        _readMask = false;
        var top = Search(position);
        _last = _readMask ? null : (changes, position, top);
        return top;
    }

    private static bool IsSame(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    private SceneObject? Search(Vector2 position)
    {
        var shown = canvases.BackToFront();
        for (var i = shown.Length - 1; i >= 0; i--)
        {
            var root = shown[i].SceneObject;
            var canCatch = root.MayCatchPointer && IsOpenFromAbove(root.Parent);
            if (canCatch && TopWithin(root, Parts.Of(root), position) is { } top)
                return top;
        }

        return null;
    }

    private SceneObject? TopWithin(SceneObject element, in Parts parts, Vector2 position)
    {
        if (!parts.AreOpen)
            return null;
        if (parts.Mask is { Enabled: true } mask)
        {
            _readMask = true;
            if (!mask.Shows(position))
                return null;
        }

        var children = element.Children;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.IsActive || !child.MayCatchPointer)
                continue;
            var childParts = Parts.Of(child);
            if (!childParts.EndsWalk && TopWithin(child, childParts, position) is { } top)
                return top;
        }

        return parts.Catch(position) ? element : null;
    }

    private static bool IsOpenFromAbove(SceneObject? element) =>
        element is null || (Parts.Of(element).AreOpen && IsOpenFromAbove(element.Parent));

    private void Visit(SceneObject element, in Parts parts, Vector2 position, List<SceneObject> found, bool open)
    {
        open = open && parts.AreOpen && (parts.Mask is not { Enabled: true } mask || mask.Shows(position));
        if (!open && _alsoListed is null)
            return;
        if (element == _alsoListed || (open && parts.Catch(position)))
            found.Add(element);
        foreach (var child in element.Children)
        {
            // One look at the child's behaviours serves both the end of the walk and the search.
            if (!child.IsActive)
                continue;
            var childParts = Parts.Of(child);
            if (!childParts.EndsWalk)
                Visit(child, childParts, position, found, open);
        }
    }

    /// <summary>The first of each kind of behaviour that a search asks about, found in one look at the object.</summary>
    internal readonly record struct Parts(
        HitTester? Tester, UiGroup? Group, Mask? Mask, Graphic? Graphic, UiCanvas? Canvas)
    {
        public bool AreOpen => Tester is not { Enabled: false } && Group is not { Enabled: true, CatchesPointer: false };

        /// <summary>As <see cref="CanvasStack.EndsWalk"/>, for an object that is active.</summary>
        public bool EndsWalk => Canvas is { Enabled: false } or { SortOrder: not null };

        /// <summary>Kept on an element's rectangle until its behaviours change, since every frame asks again.</summary>
        public static Parts Of(SceneObject element)
        {
            if (element.OwnRect is not { } rect)
                return Find(element);
            if (rect.SearchParts is not { } known || rect.SearchPartsStamp != element.BehaviourChanges)
                (rect.SearchParts, rect.SearchPartsStamp) = (known = Find(element), element.BehaviourChanges);
            return known;
        }

        private static Parts Find(SceneObject element)
        {
            HitTester? tester = null;
            UiGroup? group = null;
            Mask? mask = null;
            Graphic? graphic = null;
            UiCanvas? canvas = null;
            foreach (var behaviour in element.Behaviours)
            {
                // The sealed kinds are told by their exact type; the wider test for a graphic stops once one is found.
                switch (behaviour)
                {
                    case HitTester isTester: tester ??= isTester; break;
                    case UiGroup isGroup: group ??= isGroup; break;
                    case Mask isMask: mask ??= isMask; break;
                    case UiCanvas isCanvas: canvas ??= isCanvas; break;
                    default:
                        if (graphic is null && behaviour is Graphic isGraphic)
                            graphic = isGraphic;
                        break;
                }
            }

            return new(tester, group, mask, graphic, canvas);
        }

        public bool Catch(Vector2 position) =>
            Graphic is { Enabled: true, CatchesPointer: true } graphic && graphic.Rect.Contains(position);
    }
}
