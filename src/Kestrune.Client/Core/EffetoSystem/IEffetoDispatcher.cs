namespace Kestrune.Core.EffetoSystem;

/// <summary>Owns the instances of one effect, and starts them.</summary>
public interface IEffetoDispatcher
{
    EffetoType effetoType { get; }
}
