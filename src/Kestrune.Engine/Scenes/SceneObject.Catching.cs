namespace Kestrune.Engine.Scenes;

public sealed partial class SceneObject
{
    private bool _catchingIsKnown;
    private bool _mayCatch;

    /// <summary>
    /// Whether a graphic that catches the pointer is on it or below it, switched on or not. The pointer's search passes
    /// a tree without one by. Kept until a graphic, a child or that setting of a graphic below changes.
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

            // Every child is asked, so that an object whose answer is not known has none known above it.
            foreach (var child in _children)
                may |= child.MayCatchPointer;
            (_mayCatch, _catchingIsKnown) = (may, true);
            return may;
        }
    }

    internal void ForgetCatching()
    {
        for (var known = this; known is { _catchingIsKnown: true }; known = known.Parent)
            known._catchingIsKnown = false;
    }

    private void ForgetCatchingOf(Behaviour behaviour)
    {
        if (behaviour is Graphic)
            ForgetCatching();
    }
}
