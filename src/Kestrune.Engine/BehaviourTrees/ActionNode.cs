namespace Kestrune.Engine.BehaviourTrees;

/// <summary>A leaf that does something, over one tick or many.</summary>
public abstract class ActionNode : TreeNode;
