/*
 * Holds fallen dummies with the time each is due, and revives them one by one from the front.
 * KillDummiesChallenge adds to it while the loop runs beside the kill count.
 */
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.States;

/// <summary>Brings fallen dummies back while the player is not looking.</summary>
internal sealed class DummyResurrectionQueue
{
    private const float Delay = 5;

    private readonly Queue<(float Due, Character Dummy)> _entries = [];

    public void Add(Character dummy, float afterSeconds = Delay) =>
        _entries.Enqueue((SyncedTime.time + afterSeconds, dummy));

    /// <summary>Ends only with its token.</summary>
    public async Task RunResurrectionLoop(Tutorial tutorial, CancellationToken ct)
    {
        while (true)
        {
            // Only the front entry is tested, so one added with a shorter delay still waits for
            // those ahead.
            await Frames.Until(() => _entries.TryPeek(out var first) && SyncedTime.time > first.Due, ct);
            var dummy = _entries.Dequeue().Dummy;
            if (Camera.Main is { } camera && Util.IsPointInFrustum(camera, dummy.position))
            {
                // Seen at 15, it goes to the back, due at 20.
                Add(dummy);
                continue;
            }

            if (dummy.health.isDead)
                dummy.Reset();
            tutorial.MakeCharacterVisible(dummy);
        }
    }
}
