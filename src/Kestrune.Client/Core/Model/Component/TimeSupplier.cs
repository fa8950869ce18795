namespace Kestrune.Core.Model;

/// <summary>The replaceable clock of bonuses and effects.</summary>
public class TimeSupplier
{
    public virtual float GetTime() => Clock.Now;
}
