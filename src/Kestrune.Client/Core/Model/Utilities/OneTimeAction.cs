namespace Kestrune.Core.Model;

/// <summary>Runs its action until that has once returned. Each copy keeps its own count.</summary>
public struct OneTimeAction(Action? action)
{
    private Action? _action = action;

    public void Invoke()
    {
        _action?.Invoke();
        _action = null;
    }
}
