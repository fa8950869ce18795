// How the options panel presents an option. The category is the standard category marker.
public sealed partial class DebugPanelOptions
{
    /// <summary>The value is the frame rate itself.</summary>
    public enum TargetFrameRateOptions
    {
        None = 0,
        Rate30 = 30,
        Rate60 = 60,
        Rate90 = 90,
        Rate120 = 120,
    }

    [AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
    public sealed class DisplayNameAttribute(string displayName) : System.Attribute
    {
        public string DisplayName { get; } = displayName;
    }

    /// <summary>Lower comes first within a category; an option without one counts as 0.</summary>
    [AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
    public sealed class SortAttribute(int priority) : System.Attribute
    {
        public int Priority { get; } = priority;
    }

    /// <summary>The step of a number's buttons; 1 unless given.</summary>
    [AttributeUsage(AttributeTargets.Property)]
    public sealed class IncrementAttribute(double step) : System.Attribute
    {
        public double Step { get; } = step;
    }

    [AttributeUsage(AttributeTargets.Property)]
    public sealed class NumberRangeAttribute(double min, double max) : System.Attribute
    {
        public double Min { get; } = min;
        public double Max { get; } = max;
    }
}
