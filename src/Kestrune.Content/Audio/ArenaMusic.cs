/*
 * Builds the scene object that gives the arena's music controller its track and its stingers for
 * reveal, win, defeat and elimination.
 */
namespace Kestrune.Content;

public static class ArenaMusic
{
    public static SceneObject Create() => new SceneObject("Music").With(new ArenaMusicController
    {
        arenaMusicEvent = Music.Arena,
        revealArenaStinger = Stingers.RevealArena,
        matchEndWinStinger = Stingers.Win,
        matchEndLoseStinger = Stingers.Defeat,
        verySpecificStingerForBattleRoyalleDeath = Stingers.Eliminated,
    });
}
