namespace Kestrune.Core.Model;

/// <summary>A flag for guards and waiting tasks to read, which announces being set.</summary>
public sealed class Trigger(bool inResetOnStateChange = true)
{
    public readonly bool resetOnStateChange = inResetOnStateChange;
    public Event onSet = new();

    public bool value { get; private set; }

    public static implicit operator bool(Trigger trigger) => trigger.value;

    public void Set()
    {
        value = true;
        onSet.Invoke();
    }

    public void Reset() => value = false;
}
