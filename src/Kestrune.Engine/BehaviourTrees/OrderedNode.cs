/*
 * Ticks its children from _current on, going to the next in the same tick while each returns
 * _goesOnAfter, and stops at the first other status. _current outlasts a Running return, so the
 * next update resumes at that child, once AbortIfOverruled has looked back at the earlier ones.
 * Forget rewinds it when a new run starts.
 */
namespace Kestrune.Engine.BehaviourTrees;

/// <summary>Runs its children in order, within one tick as far as they let it, while each ends as it wants.</summary>
public abstract class OrderedNode : TreeNode
{
    private readonly NodeStatus _goesOnAfter;
    private readonly Aborts _aborts;
    private int _current;
    private NodeStatus _result;

    private protected OrderedNode(NodeStatus goesOnAfter, Aborts aborts, TreeNode[] children) : base(children) =>
        (_goesOnAfter, _aborts) = (goesOnAfter, aborts);

    internal override bool InterruptsLaterSiblings => (_aborts & Aborts.LowerPriority) != 0;

    protected sealed override NodeStatus OnUpdate()
    {
        AbortIfOverruled();
        for (; _current < Children.Length; _current++)
        {
            _result = Children[_current].Tick();
            if (_result != _goesOnAfter)
                return _result;
        }

        return _result = _goesOnAfter;
    }

    internal override NodeStatus? Reconsider()
    {
        NodeStatus? verdict = null;
        for (var i = 0; i <= _current && i < Children.Length; i++)
        {
            if (Children[i].Reconsider() is { } now && now != _result)
                verdict = now;
        }

        return verdict;
    }

    private protected override void Forget() => _current = 0;

    private void AbortIfOverruled()
    {
        for (var i = 0; i < _current; i++)
        {
            var isWatched = Children[i].InterruptsLaterSiblings || (_aborts & Aborts.Self) != 0;
            if (isWatched && Children[i].Reconsider() is { } now && now != _goesOnAfter)
            {
                // The child being left must end before the index moves, or it would stay active.
                // Lowering _current to i also stops this loop, so the earliest overruling child
                // wins and OnUpdate ticks it next.
                Children[_current].End();
                _current = i;
            }
        }
    }
}
