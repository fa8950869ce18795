namespace Kestrune.Engine.Scenes;

/// <summary>Behaviours with a lower order wake and tick earlier. The default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
