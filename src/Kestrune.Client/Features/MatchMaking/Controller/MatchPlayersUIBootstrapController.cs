using Kestrune.FeatureMatchMaking.Model;
using Kestrune.FeatureMatchMaking.View;
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.FeatureMatchMaking.Controller;

/// <summary>Fills the players' cards from the roster. Those for whom there is no card are left out.</summary>
public sealed class MatchPlayersUIBootstrapController : ArenaBaseController
{
    internal MatchPlayerCardView _localPlayerCards = null!;

    /// <summary>Empty when everyone plays for themselves.</summary>
    internal MatchPlayerCardView[] _alliedPlayerCards = [];

    internal MatchPlayerCardView[] _enemyPlayerCards = [];

    private MatchMaking _matchMaking = null!;

    public MatchPlayersUIBootstrapController()
    {
        lifecycle.AddDependency<CharacterDefinitions>();
        lifecycle.AddDependency<MatchMaking>(matchMaking => _matchMaking = matchMaking);
        lifecycle.onEnable += HandleEnable;
    }

    public bool hasFriendlyViews => _alliedPlayerCards.Length > 0;

    private void HandleEnable()
    {
        if (arena.GetLocalCharacter() is not { } hero)
            warning("Local character is null. Skipping MatchPlayersUIBootstrapController.");
        else if (_matchMaking.lastState is not { } state)
            warning("Match making state is null. Skipping MatchPlayersUIBootstrapController.");
        else
            Deal(hero, state.MatchedPlayers ?? []);
    }

    private void Deal(Character hero, List<MatchmakingPlayerInfo> roster)
    {
        var local = roster.Find(player => player.PlayerId == RoomSystem.Client.UserId);
        if (local is null)
            softWarning("The local player is not among the matched players.");
        else
        {
            // A new player is asked for a name only after the lessons, and their card must not stand blank till then.
            _localPlayerCards.SetupPlayerCharacter(
                local.PlayerName is { Length: > 0 } name ? name : "You", local.Level, hero.unmodifiedDefinition);
        }

        var isAlly = roster.Where(player => player != local)
            .ToLookup(player => hasFriendlyViews && player.Team == local?.Team);
        Fill(_alliedPlayerCards, isAlly[true]);

        // With several opposing teams, each team's players sit together, in the order the teams were listed.
        Fill(_enemyPlayerCards, hasFriendlyViews ? isAlly[false].GroupBy(player => player.Team).SelectMany(team => team)
            : isAlly[false]);
    }

    private void Fill(MatchPlayerCardView[] cards, IEnumerable<MatchmakingPlayerInfo> players)
    {
        foreach (var (card, player) in cards.Zip(players))
            card.SetupPlayerCharacter(player.PlayerName, player.Level, game.characterDefinitions.Get(player.HeroId));
    }
}
