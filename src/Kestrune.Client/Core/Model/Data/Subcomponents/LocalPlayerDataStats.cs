/*
 * Holds the player's level progression and reports gains in experience. Each update that carries a
 * progression replaces the stored one before any event is raised. The first one only sets the
 * baseline, so the total at sign-in is not announced as a gain.
 */
namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataStatEvents : Events
{
    public Event onLevelProgressionUpdate = new();

    /// <summary>The previous total, the gain and the new total.</summary>
    public Event<int, int, int> onXpGained = new();
}

/// <summary>The player's experience and claimed level rewards.</summary>
public sealed class LocalPlayerDataStats(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    private bool initialProgressionFetched;

    public LocalPlayerDataStatEvents events { get; } = new();
    public LocalPlayerDataLevelProgression progression { get; set; } = new(0, 0, 0, []);

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update)
    {
        if (update.levelProgression is not { } current)
            return;
        // Read before the progression is replaced, since the gain is measured against it.
        var previousXp = progression.accumulatedXp;
        progression = current with { claimedRewards = current.claimedRewards ?? [] };
        // Going from 100 to 150 raises (100, 50, 150); an equal or lower total raises nothing
        // here.
        if (initialProgressionFetched && previousXp < current.accumulatedXp)
            events.onXpGained.Invoke(previousXp, current.accumulatedXp - previousXp, current.accumulatedXp);
        initialProgressionFetched = true;
        events.onLevelProgressionUpdate.Invoke();
    }
}
