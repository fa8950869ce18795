using Kestrune.FeatureAbilityToken.Model;
using Kestrune.FeatureCountdownTimer.Model;

namespace Kestrune.GameModeDeathMatch;

/// <summary>Two teams race to a number of kills. A tie at the time-out goes to overtime.</summary>
public sealed class DeathMatch : GameMode<DeathMatchDefinition>
{
    public const string OvertimeMessage = "Overtime, next kill wins the match";

    private const int AnnouncedKillsLeft = 3;

    public Event onKill = new("DeathMatch.onKill");

    private Teams _teams = null!;
    private FocusedCharacter _focusedCharacter = null!;

    public DeathMatch(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<Teams>(teams => _teams = teams);
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.AddDependency<CountdownTimer>();
        // Known from the start: a peer that joins the match late hears of the kills made while it still holds the
        // master's start, and each of them would reach a target of 0 and end its match there and then.
        lifecycle.onInitialize += () => killCountPerTeamToWin = definition.deathMatch.killCountToWin;
        lifecycle.onObserve += HandleObserve;
    }

    public bool isInOvertime { get; private set; }
    public int killCountPerTeamToWin { get; private set; }

    /// <summary>The most kills first.</summary>
    public static List<Team> SortOutTheTeams(Teams teams) => [.. teams.teams.OrderByDescending(GetTeamResult)];

    public static bool AreTeamsDefined(Teams? teams) => teams is { AreTeamsDefined: true };

    public static int GetTeamResult(Team team) => team.CountTeamKills();

    /// <summary>Every hero shares the rank of its team.</summary>
    public static void RankByTeams(
        Arena arena,
        Teams allTeams,
        Dictionary<string, GameModePlayerResult> ranks,
        ref ClientMatchEndData matchEndData,
        string? quittingPlayerId)
    {
        var winnerDetermined = matchEndData.winnerDetermined;
        var teams = SortOutTheTeams(allTeams);
        var players = arena.characters.heroCharacters.OrderBy(hero => (uint)TeamRank(hero)).ToList();
        if (!winnerDetermined)
            PutQuittingPlayerLast(players, quittingPlayerId);

        matchEndData.winningTeamName = teams.FirstOrDefault()?.name;
        foreach (var (place, hero) in players.Index())
        {
            var rank = TeamRank(hero);
            var result = GameModePlayerResult.At(rank, winnerDetermined && rank == 0, winnerDetermined);
            ranks[hero.playerID] = result with { matchRank = place };
        }

        int TeamRank(Character hero) => teams.FindIndex(team => team.teamId == hero.teamId);
    }

    public bool AreTeamsTied() => GetTeamResult(_teams.teams[0]) == GetTeamResult(_teams.teams[1]);

    public void ProcessTeamKill(Team team, int killCount)
    {
        check(team);
        onKill.Invoke();
        if (isInOvertime)
        {
            // Slaying a summoned creature is announced too, but scores nothing.
            if (!AreTeamsTied())
                base.HandleMatchTimeOut();
        }
        else if (killCount >= killCountPerTeamToWin)
        {
            arena.RequestQuit(ArenaQuitReason.GameModeFinish);
        }
        else
        {
            AnnounceKillsLeft(team, killCountPerTeamToWin - killCount);
        }
    }

    protected override void HandleMatchStart()
    {
        isInOvertime = false;
        killCountPerTeamToWin = definition.deathMatch.killCountToWin;
        base.HandleMatchStart();
    }

    protected override void HandleMatchTimeOut()
    {
        if (!AreTeamsTied())
        {
            base.HandleMatchTimeOut();
            return;
        }

        isInOvertime = true;
        arena.ShowHUDMessage(HUDMessageTypes.TiedDeathMatch, OvertimeMessage);
    }

    protected override void RankPlayers(ref ClientMatchEndData matchEndData, string? quittingPlayerId) =>
        RankByTeams(arena, _teams, _playerRanksMap, ref matchEndData, quittingPlayerId);

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onTeamKill, ProcessTeamKill);
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, LayTokensOfTheFallen);
        lifecycle.Observe(arena.match.events.onStartMatch, SetUp);
        lifecycle.Observe(arena.match.events.onRoundStart, _ => UnblockMovementAndAttacksForAllLocalPlayers());
    }

    // Before the start: a peer that joins the match late still holds it while the others fight, and would miss the
    // tokens that the fallen drop meanwhile, which stay on the ground everywhere else.
    private void LayTokensOfTheFallen() =>
        arena.components.AddEnabled(new DropAbilityTokensOnCharacterDeath(game, arena));

    private void SetUp()
    {
        foreach (var hero in arena.characters.heroCharacters)
            hero.components.AddEnabled(new DeathMatchCharacter(game, arena, hero, definition));
        arena.components.AddEnabled(new PlayerCharacterRespawn(game, arena, definition.respawn.resurrectionTimeout));
    }

    private void AnnounceKillsLeft(Team team, int left)
    {
        if (left > AnnouncedKillsLeft || !_focusedCharacter.isLocalHumanPlayer)
            return;

        var kills = left > 1 ? "kills" : "kill";
        if (_focusedCharacter.IsSameTeam(team))
            arena.ShowHUDMessage(HUDMessageTypes.KillsLeft, $"{left} {kills} left!");
        else
            arena.ShowHUDMessage(HUDMessageTypes.EnemyKillsLeft, $"Enemy has {left} {kills} left!");
    }
}
