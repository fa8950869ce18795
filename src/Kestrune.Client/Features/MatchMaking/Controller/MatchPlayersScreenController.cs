namespace Kestrune.FeatureMatchMaking.Controller;

/// <summary>Introduces the players for a few seconds, and then lets the match go on.</summary>
public sealed class MatchPlayersScreenController : ArenaComponent
{
    // For modes that name no screen of their own.
    public const string FreeForAllScreen = "MatchPlayersFreeForAll";
    public const string DuelScreen = "MatchPlayersDuel";
    public const string TeamsScreen = "MatchPlayersTeams";

    private const float Seconds = 3;

    public MatchPlayersScreenController(Game game, Arena arena) : base(game, arena) =>
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(arena.events.onGameModeSet, Prepare);
            lifecycle.Observe(arena.match.events.onShowMatchPlayers, Show);
        };

    private Template Screen(GameModeDefinition mode) => World.Current.Library.Get<Template>(
        mode.uiSurfacing.matchPlayersScreenName is { Length: > 0 } own ? own
        : arena.ExpectedTotalPlayers == 2 ? DuelScreen
        : arena.definition.playersPerTeam > 1 ? TeamsScreen : FreeForAllScreen);

    // The mode is set behind the loading screen, well before the reveal: the frame that first shows the cards then
    // finds what they draw baked.
    private void Prepare(GameModeDefinition mode)
    {
        if (game.components.Get<MatchFlow>().introducesPlayers)
            World.Current.Get<UiSystem>().Prepare(Screen(mode));
    }

    private void Show()
    {
        var screen = Screen(arena.match.gameModeDefinition).Instantiate();
        var flow = game.components.Get<MatchFlow>();
        lifecycle.ObserveTimer(arena.events.onTimer, Close, SyncedTime.time + flow.CheckQuick(Seconds), repeatCount: 1);

        void Close()
        {
            screen.Destroy();
            flow.triggers.matchPlayersDisplayComplete.Set();
        }
    }
}
