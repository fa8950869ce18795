namespace Kestrune.Core.Model;

/// <summary>How long a character has played. The time that it spent dead counts once it is alive again.</summary>
public sealed class CharacterSurvivalTimeCounter : CharacterComponent
{
    private float _timeLastDeath;
    private float _enabledAt;
    private float? _diedAt;

    public CharacterSurvivalTimeCounter(Game inGame, Arena inArena, Character inCharacter)
        : base(inGame, inArena, inCharacter)
    {
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => (_timeLastDeath, _enabledAt, _diedAt) = (SyncedTime.time, SyncedTime.time, null);
    }

    public float TotalTimeAlive { get; private set; }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.match.events.onStartMatch, HandleStartMatch);
        lifecycle.Observe(character.health.events.onDeath, CountStretch);
        lifecycle.Observe(arena.match.events.onPrepareResults, HandlePrepareResults);
    }

    // From the master's start, also on a peer that joined the match a few seconds later. Such a peer starts late: a
    // hero that came in after the master's start counts from its coming, and one that fell meanwhile keeps that
    // stretch.
    private void HandleStartMatch()
    {
        var from = Math.Max(arena.match.startSyncedTime, _enabledAt);
        if (_diedAt is { } died && died > from)
            (TotalTimeAlive, _timeLastDeath) = (died - from, died);
        else
            (TotalTimeAlive, _timeLastDeath) = (0, from);
    }

    private void CountStretch()
    {
        TotalTimeAlive += SyncedTime.time - _timeLastDeath;
        _timeLastDeath.SetToNow();
        _diedAt = _timeLastDeath;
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
