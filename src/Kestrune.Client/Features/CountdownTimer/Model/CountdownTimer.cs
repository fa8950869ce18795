namespace Kestrune.FeatureCountdownTimer.Model;

public sealed class CountdownTimerEvents : Events
{
    public Event<Color> onBlink = new("CountdownTimerEvents.onBlink");
    public Event onStopBlink = new("CountdownTimerEvents.onStopBlink");
}

/// <summary>The match's clock. Game modes wind it, and the HUD shows it.</summary>
public sealed class CountdownTimer(Game game, Arena arena) : ArenaComponent(game, arena)
{
    private float _startTime;
    private float _duration;

    public CountdownTimerEvents events { get; } = new();

    /// <summary>Starts it anew, from now or from an earlier moment of the synced clock.</summary>
    public void SetCountdownDuration(float seconds, float? since = null) =>
        (_startTime, _duration) = (since ?? SyncedTime.time, seconds);

    /// <summary>
    /// Whether it counts down a stretch of set length. It has no time to tell until a mode winds it, nor while a
    /// stretch of no set length runs, such as a move of the circle.
    /// </summary>
    public bool isWound => _duration > 0;

    public float GetTimeRemaining() => MathF.Max(0, _startTime + _duration - SyncedTime.time);
    public void Blink(Color color) => events.onBlink.Invoke(color);
    public void StopBlinking() => events.onStopBlink.Invoke();
}
