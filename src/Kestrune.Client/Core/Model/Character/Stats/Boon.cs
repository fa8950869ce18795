namespace Kestrune.BoonSystem;

public enum BoonType
{
    ForceDirectionalJump,
    BushesSlow,
    WaterSlow,
    LavaSlow,
    LavaDamage,
    WaterHealth,
    GasDamage,
    GasSlow,
    Invincibility,
    FloatyJump,
    GrowShrink,
    PreventJump,
    AttackDisabled,
    Invisibility,
    Burning,
    Bleeding,
    Ticker,
    Expiring,
}

/// <summary>A value that one source has put on a character.</summary>
public class Boon
{
    public string? debugCallerName;
    public int sourceId = -1;
    public float value;
    public BoonType type;

    public virtual void Update(float currentTime)
    {
        // Time does nothing to a permanent boon.
    }
}

public class ExpiringBoon : Boon
{
    /// <summary>The stat that it belongs to.</summary>
    public int deetIndex = -1;

    /// <summary>Infinite once it has ended.</summary>
    public float expiryTime;

    public Action? endCallback;

    public bool HasExpired(float currentTime) => expiryTime < currentTime || float.IsPositiveInfinity(expiryTime);

    public override void Update(float currentTime)
    {
        if (!HasExpired(currentTime))
            return;
        expiryTime = float.PositiveInfinity;
        endCallback?.Invoke();
    }
}

public sealed class TickingBoon : ExpiringBoon
{
    public float startTime;

    /// <summary>0 for a boon that does not tick.</summary>
    public float nextTickTime;

    public float tickInterval = -1;
    public Action<float>? tickCallback;

    public TickingBoon() => expiryTime = float.PositiveInfinity;

    public void StartTicking(float now, float interval) =>
        (startTime, nextTickTime, tickInterval) = (now, now + interval, interval);

    /// <summary>A late frame gives one tick, never a burst.</summary>
    public override void Update(float currentTime)
    {
        if (HasExpired(currentTime))
        {
            base.Update(currentTime);
        }
        else if (nextTickTime != 0 && currentTime > nextTickTime)
        {
            nextTickTime += tickInterval;
            if (nextTickTime < currentTime)
                nextTickTime = currentTime + tickInterval;
            tickCallback?.Invoke(value);
        }
    }
}
