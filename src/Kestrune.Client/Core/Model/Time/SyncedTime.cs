namespace Kestrune.Core.Model;

/// <summary>The clock of game logic. It moves once a frame, at the end, so every reader in a frame agrees.</summary>
public static class SyncedTime
{
    public const float INVALID_DELTA_T = -1;

    private static float s_deltaT;

    /// <summary>Seconds since start-up, in whole milliseconds.</summary>
    public static float time { get; private set; }

    public static int frameCount => Clock.Frame;

    /// <summary>The delta of the tick or timer being dispatched. Reading it anywhere else throws.</summary>
    public static float deltaT
    {
        get
        {
            check(s_deltaT != INVALID_DELTA_T, "SyncedTime.deltaT is being referenced out of scope");
            return s_deltaT;
        }
    }

    /// <summary>The frame's delta, for routines, which run outside any dispatch.</summary>
    public static float deltaTForCoroutineOnly => Clock.Delta;

    public static void EstablishTime() => time = (long)World.Current.Get<Stopwatch>().Elapsed.TotalMilliseconds / 1000f;

    public static void SetDeltaT(float value, object? source = null) => s_deltaT = value;

    public static void OnEditorPauseState(bool paused) => World.Current.Get<Stopwatch>().Pause(paused);

    /// <summary>Runs with the world, so that the next world starts from zero again.</summary>
    private sealed class Stopwatch : EngineSystem
    {
        private TimeSpan _skipped;
        private TimeSpan? _stoppedAt;

        public override SystemOrder Order => SystemOrder.Window;
        public TimeSpan Elapsed => _stoppedAt ?? Clock.Elapsed - _skipped;

        public void Pause(bool paused)
        {
            var elapsed = Elapsed;
            _skipped = Clock.Elapsed - elapsed;
            _stoppedAt = paused ? elapsed : null;
        }

        protected override void Shutdown() => time = s_deltaT = 0;
    }
}
