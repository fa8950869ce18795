namespace Kestrune.Audio;

/// <summary>Starts the arena's music as it is revealed, and marks the match's end with a stinger.</summary>
public sealed class ArenaMusicController : ArenaBaseController
{
    public AudioEventData? arenaMusicEvent;
    public AudioEventData? revealArenaStinger;
    public AudioEventData? matchEndWinStinger;
    public AudioEventData? matchEndLoseStinger;
    public AudioEventData? verySpecificStingerForBattleRoyalleDeath;

    public ArenaMusicController() => lifecycle.onObserve += HandleObserve;

    private static AudioServiceController? Service => AudioServiceController.singleton;

    private void HandleObserve()
    {
        // Composing a piece leaves its notes for as long as its clip is kept. Composed at the reveal, they would wait
        // in the young generation for the first collection of the fight to copy; composed while the arena loads, they
        // are settled with the heroes behind the loading screen.
        foreach (var music in (ReadOnlySpan<AudioEventData?>)[arenaMusicEvent, revealArenaStinger])
        {
            if (music is not null)
                Service?.Preload(music);
        }

        lifecycle.Observe(game.events.onRevealArena, HandleRevealArena);
        lifecycle.Observe(arena.match.events.onPostGetResultsUnsynced, HandleResults);
        if (arena.definition.gameMode == GameModeType.BATTLE_ROYALE)
            lifecycle.Observe(arena.events.onReportAutopsy, HandleAutopsy);
    }

    private void HandleRevealArena() => Service?.RequestMusicWithStingerTransition(arenaMusicEvent, revealArenaStinger);

    private void HandleResults(ClientMatchEndData data)
    {
        Service?.StopMusic();
        if (!data.winnerDetermined)
            return;

        // Who loses a battle royale has already heard the stinger of their death.
        if (data.IsLocalPlayerWinner)
            Service?.RequestStingerSnapshotOverMusic(matchEndWinStinger);
        else if (data.gameMode != GameModeType.BATTLE_ROYALE)
            Service?.RequestStingerSnapshotOverMusic(matchEndLoseStinger);
    }

    private void HandleAutopsy(AutopsyReport report)
    {
        if (report.character.isLocalHumanPlayer)
            Service?.RequestStingerSnapshotOverMusic(verySpecificStingerForBattleRoyalleDeath);
    }
}
