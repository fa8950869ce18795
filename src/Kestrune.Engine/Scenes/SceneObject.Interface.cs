namespace Kestrune.Engine.Scenes;

// What the interface's walks look for below an object, kept until a behaviour or a child below it changes. Each
// answer is worked out from every child's, so that an object whose answer is not known has none known above it.
public sealed partial class SceneObject
{
    private bool _catchingIsKnown;
    private bool _mayCatch;
    private bool _layoutIsKnown;
    private bool _holdsLayout;

    /// <summary>
    /// Whether a graphic that catches the pointer is on it or below it, switched on or not. The pointer's search passes
    /// a tree without one by.
    /// </summary>
    internal bool MayCatchPointer
    {
        get
        {
            if (_catchingIsKnown)
                return _mayCatch;
            var may = false;
            foreach (var behaviour in _behaviours)
                may |= behaviour is Graphic { CatchesPointer: true };
            foreach (var child in _children)
                may |= child.MayCatchPointer;
            (_mayCatch, _catchingIsKnown) = (may, true);
            return may;
        }
    }

    /// <summary>
    /// Whether a layout or a fit is on it or below it, enabled or not. A layout pass leaves out a tree without one.
    /// </summary>
    internal bool HoldsLayoutMembers
    {
        get
        {
            if (_layoutIsKnown)
                return _holdsLayout;
            var holds = false;
            foreach (var behaviour in _behaviours)
                holds |= behaviour.IsLayoutMember;
            foreach (var child in _children)
                holds |= child.HoldsLayoutMembers;
            (_holdsLayout, _layoutIsKnown) = (holds, true);
            return holds;
        }
    }

    /// <summary>
    /// Whether it is known to hold a graphic that catches the pointer. Enough to tell whether a change matters to the
    /// answer that the pointer's search keeps: all that the search went through is known, and nothing known is
    /// forgotten without that answer being dropped too.
    /// </summary>
    private bool IsKnownToCatch => _catchingIsKnown && _mayCatch;

    /// <summary>A graphic on it has begun or stopped catching the pointer.</summary>
    internal void ForgetCatching()
    {
        for (var known = this; known is { _catchingIsKnown: true }; known = known.Parent)
            known._catchingIsKnown = false;
    }

    private void ForgetLayout()
    {
        for (var known = this; known is { _layoutIsKnown: true }; known = known.Parent)
            known._layoutIsKnown = false;
    }

    private void ForgetWhatIsBelow(Behaviour behaviour)
    {
        // Every kind that the pointer's search looks for on an element is one of these.
        if (behaviour is UiBehaviour)
            HitSearch.Outdate();
        if (behaviour is Graphic)
            ForgetCatching();
        if (behaviour.IsLayoutMember)
            ForgetLayout();
    }

    private void ForgetWhatIsBelow()
    {
        ForgetCatching();
        ForgetLayout();
    }
}
