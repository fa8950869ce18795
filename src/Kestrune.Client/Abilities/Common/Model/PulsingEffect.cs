namespace Kestrune.AbilityCommon.Model;

/// <summary>An effect that acts at once and then every second, once for each second of its duration.</summary>
public abstract class PulsingEffect : AbilityEffect
{
    private int _iterations;

    protected PulsingEffect(CastingInfo info) : base(info)
    {
        _maxIterations = (int)MathF.Round(ability.effectDuration, MidpointRounding.ToEven);
        lifecycle.onObserve += () => lifecycle.ObserveTimer(
            character.events.onTimer, HandlePulse, repeatInterval: ONCE_PER_SECOND);
    }

    protected int _maxIterations { get; }

    protected abstract void Pulse();

    private void HandlePulse()
    {
        Pulse();
        if (++_iterations >= _maxIterations)
            Disable();
    }
}
