/*
 * Adds a CountdownTimer to the arena and, on a repeating timer, writes its remaining time on the
 * label. The timer's blink events set the color that every other tick shows. In modes with a set
 * duration, the same tick announces the last stretches.
 */
using Kestrune.FeatureCountdownTimer.Model;

namespace Kestrune.FeatureCountdownTimer.Controller;

/// <summary>Gives the arena its clock, shows it, and announces the last stretches of a timed match.</summary>
public sealed class CountdownTimerController : ArenaBaseController
{
    private const float TickSeconds = 0.5f;

    internal Label _label = null!;

    private readonly List<int> _hudWarningTimesSeconds = [5, 30, 60];
    private CountdownTimer _countdownTimer = null!;
    /// <summary>
    /// White means no blinking: ticks go on alternating, but between two equal colors.
    /// </summary>
    private Color _blinkColor = Color.White;
    private bool _blink;

    public CountdownTimerController()
    {
        lifecycle.onInitialize += () => _countdownTimer = arena.components.AddEnabled(new CountdownTimer(game, arena));
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleObserve()
    {
        lifecycle.ObserveTimer(arena.events.onTimer, HandleTimer, repeatInterval: TickSeconds);
        lifecycle.Observe(_countdownTimer.events.onBlink, color => _blinkColor = color);
        lifecycle.Observe(_countdownTimer.events.onStopBlink, () => _blinkColor = Color.White);
    }

    private void HandleTimer()
    {
        if (arena.match.roundState != RoundState.Ongoing || !_countdownTimer.isWound)
        {
            _label.Text = "--:--";
            return;
        }

        var seconds = _countdownTimer.GetTimeRemaining();
        var remaining = TimeSpan.FromSeconds(seconds);
        // Fractions are cut off, so 65.9 seconds show as 01:05.
        _label.Text = $"{remaining.Minutes:D2}:{remaining.Seconds:D2}";
        (_label.Color, _blink) = (_blink ? _blinkColor : Color.White, !_blink);
        if (arena.match.gameModeDefinition is { gameMode.durationInSeconds: > 0 })
            AnnounceTimeLeft(seconds);
    }

    private void AnnounceTimeLeft(float seconds)
    {
        // Find gives 0 when no mark is within a second, and as 0 isn't in the list, Remove then
        // fails and nothing is shown. At 30.8 it finds 30 and removes it, so the tick at 30.3
        // stays silent.
        var mark = _hudWarningTimesSeconds.Find(mark => MathF.Abs(seconds - mark) < 1);
        if (_hudWarningTimesSeconds.Remove(mark))
            arena.ShowHUDMessage(HUDMessageTypes.Time, mark == 60 ? "1 minute left!" : $"{mark} seconds left!");
    }
}
