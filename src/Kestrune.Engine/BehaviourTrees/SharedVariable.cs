namespace Kestrune.Engine.BehaviourTrees;

/// <summary>A value that a tree's nodes and its owner share under a name.</summary>
public class SharedVariable<T>(T value)
{
    public T Value { get; set; } = value;

    public static implicit operator SharedVariable<T>(T value) => new(value);
}
