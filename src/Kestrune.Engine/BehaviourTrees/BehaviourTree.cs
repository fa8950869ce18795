namespace Kestrune.Engine.BehaviourTrees;

/// <summary>A recipe for a tree. Each runner builds nodes of its own from it, and keeps them.</summary>
public sealed record BehaviourTree(string Name, Func<TreeNode> Build);
