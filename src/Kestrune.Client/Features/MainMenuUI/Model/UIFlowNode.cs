/*
 * Joins screens into a tree with links both ways, and gives each node a new id.
 */
namespace Kestrune.FeatureMainUI.Model;

/// <summary>A screen's place in the tree of the menus.</summary>
public sealed class UIFlowNode(UIFlowScreen screen)
{
    private readonly List<UIFlowNode> _children = [];

    public Guid id { get; } = Guid.NewGuid();
    public UIFlowNode? parent { get; set; }
    public UIFlowScreen screen { get; set; } = screen;
    public IReadOnlyList<UIFlowNode> children => _children;

    /// <summary>
    /// Sets both ends of the link, so the caller need not set the parent.
    /// </summary>
    public void AddChild(UIFlowNode child)
    {
        child.parent = this;
        _children.Add(child);
    }
}
