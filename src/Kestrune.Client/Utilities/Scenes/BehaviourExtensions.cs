namespace Kestrune.Utilities;

/// <summary>Delayed calls that are dropped if the behaviour's object is deactivated or destroyed first.</summary>
public static class BehaviourExtensions
{
    public static Routine RunDelayed(this Behaviour behaviour, float delay, Action action) =>
        behaviour.StartRoutine(After(Wait.Seconds(delay), action));

    /// <summary>At the end of this same frame, after rendering.</summary>
    public static Routine RunOneFrameLater(this Behaviour behaviour, Action action) =>
        behaviour.StartRoutine(After(Wait.EndOfFrame, action));

    private static IEnumerable<Wait> After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
