namespace Kestrune.Core.Model;

/// <summary>A component that holds one scene object, so that models can find that object by the hook's type.</summary>
public interface IHook
{
    /// <summary>The held object itself, not a behaviour on it.</summary>
    T Get<T>() where T : class;
}
