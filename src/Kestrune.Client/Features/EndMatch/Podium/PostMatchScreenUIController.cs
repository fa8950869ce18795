/*
 * Chooses a podium view by game mode and shows it when the component initializes. The dependency
 * callbacks fill the fields that ShowPodiums reads, so it must not be called before they have run.
 * The view is handed the match flow, through which it reports that the player has gone on.
 */
namespace Kestrune.FeatureEndMatch;

/// <summary>Opens the podium that suits the match just played.</summary>
public sealed class PostMatchScreenUIController : GameComponent
{
    private static readonly Dictionary<string, Type> _screenTypes = new()
    {
        [GameModeType.BATTLE_ROYALE] = typeof(BattleRoyalePodiumView),
        [GameModeType.DEATH_MATCH] = typeof(DeathMatchPodiumView),
        [GameModeType.GOLD_RUSH] = typeof(GoldRushPodiumView),
        [GameModeType.DUEL] = typeof(DuelPodiumView),
    };

    private UIFramework _uiFramework = null!;
    private MatchFlow _matchFlow = null!;
    private ArenaDefinitions _arenaDefinitions = null!;
    private PostMatchResult _postMatchResult = null!;

    public PostMatchScreenUIController(Game game) : base(game)
    {
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<MatchFlow>(found => _matchFlow = found);
        lifecycle.AddDependency<ArenaDefinitions>(found => _arenaDefinitions = found);
        lifecycle.AddDependency<PostMatchResult>(found => _postMatchResult = found);
        lifecycle.onInitialize += ShowPodiums;
    }

    public void ShowPodiums()
    {
        var result = _postMatchResult.data;
        // A match from the tutorial bootstrapper gets the death match podium whatever its gameMode
        // says; without an arena definition the mode alone decides.
        var mode = result.arenaDefinition?.gameModeBootstrapper == ResourceNames.TutorialDeathMatchBootstrap
            ? GameModeType.DEATH_MATCH
            : result.gameMode;
        // A mode with no entry in _screenTypes falls back to the battle royale podium.
        _uiFramework.Show(
            _screenTypes.GetValueOrDefault(mode, typeof(BattleRoyalePodiumView)),
            new PodiumScreenView.Data(_matchFlow, game.characterDefinitions, _arenaDefinitions, _postMatchResult),
            onReady: null);
    }
}
