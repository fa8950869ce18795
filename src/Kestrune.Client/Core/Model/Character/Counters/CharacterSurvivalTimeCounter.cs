namespace Kestrune.Core.Model;

/// <summary>How long a character has played. The time that it spent dead counts once it is alive again.</summary>
public sealed class CharacterSurvivalTimeCounter : CharacterComponent
{
    private float _timeLastDeath;

    public CharacterSurvivalTimeCounter(Game inGame, Arena inArena, Character inCharacter)
        : base(inGame, inArena, inCharacter)
    {
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => _timeLastDeath.SetToNow();
    }

    public float TotalTimeAlive { get; private set; }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.match.events.onStartMatch, HandleStartMatch);
        lifecycle.Observe(character.health.events.onDeath, CountStretch);
        lifecycle.Observe(arena.match.events.onPrepareResults, HandlePrepareResults);
    }

    // From the master's start, also on a peer that joined the match a few seconds later.
    private void HandleStartMatch() => (TotalTimeAlive, _timeLastDeath) = (0, arena.match.startSyncedTime);

    private void CountStretch()
    {
        TotalTimeAlive += SyncedTime.time - _timeLastDeath;
        _timeLastDeath.SetToNow();
    }

    private void HandlePrepareResults(ref ClientMatchEndData data)
    {
        if (character.health.isDead)
            return;
        CountStretch();

        // A player who walks out ranks just below those who stay.
        if (data.requesterClientId == character.playerID)
            TotalTimeAlive -= SyncedTime.deltaTForCoroutineOnly;
    }
}
