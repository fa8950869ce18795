using Kestrune.Content.GameModes;
using Kestrune.FeatureAbilityToken.Model;
using Kestrune.FeatureCircleOfDeath.Controller;
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureCountdownTimer.Model;
using Kestrune.FeatureEndMatch;
using Kestrune.FeatureMegaMapRadar.Model;
using Kestrune.FeatureOffscreenTick.Model;
using Kestrune.GameModeBattleRoyale;
using Kestrune.GameModeDeathMatch;
using Kestrune.GameModeDuels;
using Kestrune.GameModeGoldRush;

namespace Kestrune.Client.Tests;

public sealed class ModeRulesTests : ModeTest
{
    [Fact]
    public void A_battle_royale_ranks_the_dead_then_the_leaver_then_the_living()
    {
        var heroes = Begin("BattleRoyale", new BattleRoyale(Game, Arena), heroes: 4);
        Kill(heroes[0], heroes[1]);
        Kill(heroes[0], Spawn(prepare: mob => mob.isPlayer = false));

        var onLeaving = Rank(ArenaQuitReason.LeaveMatchButtonPressed);
        Assert.Equal([(2, false), (3, true), (0, false), (1, false)], onLeaving.Select(
            each => (each.matchRank, each.ShouldReceiveRewards)));
        Assert.DoesNotContain(onLeaving, each => each.ConsiderAsWinner);

        Kill(heroes[2], heroes[0]);
        Assert.True(Messages.Contains("Duel!") && !Arena.quitting);
        Kill(heroes[3], heroes[2]);
        Assert.True(Arena.quitting);
        Assert.Equal(
            [(2, false), (3, false), (1, false), (0, true)],
            Rank(ArenaQuitReason.GameModeFinish).Select(each => (each.trophyRank, each.ConsiderAsWinner)));
    }

    [Fact]
    public void Overtime_ends_with_the_first_kill_that_counts()
    {
        var rules = TwoTeamDeathMatchRules();
        (rules.gameMode.durationInSeconds, rules.deathMatch.killCountToWin, rules.respawn.resurrectionTimeout) =
            (3, 2, 99);
        var heroes = Begin("DeathMatch", new DeathMatch(Game, Arena), heroes: 4);
        var (hero, mate) = (heroes[0], heroes.Skip(1).Single(heroes[0].IsSameTeam));
        var rivals = heroes.Except([hero, mate]).ToList();
        Kill(hero, rivals[0]);
        Kill(rivals[1], mate);
        Play(4);
        Kill(hero, Spawn(prepare: mob => mob.isPlayer = false));

        Assert.False(Arena.quitting);
        Assert.Equal(
            ["1 kill left!", "Enemy has 1 kill left!", "Overtime, next kill wins the match"],
            Messages.Where(text => text.Contains("kill ")));
        Kill(hero, rivals[1]);
        Assert.True(Arena.quitting);
        Assert.Equal(
            heroes.Select(each => each.IsSameTeam(hero) ? (0, true) : (1, false)),
            Rank(ArenaQuitReason.GameModeFinishByTimeout).Select(each => (each.teamRank, each.ConsiderAsWinner)));
    }

    // A puddle spares only its owner, so a hero can slay a team mate; that must not put its team ahead in silence,
    // where the other team's next kill would tie the overtime again instead of ending it.
    [Fact]
    public void A_team_mate_slain_in_overtime_scores_for_nobody()
    {
        var rules = TwoTeamDeathMatchRules();
        (rules.gameMode.durationInSeconds, rules.respawn.resurrectionTimeout) = (3, 99);
        var heroes = Begin("DeathMatch", new DeathMatch(Game, Arena), heroes: 4);
        var (hero, mate) = (heroes[0], heroes.Skip(1).Single(heroes[0].IsSameTeam));
        var rivals = heroes.Except([hero, mate]).ToList();
        Play(4);
        Kill(hero, mate);

        var teams = Arena.components.Get<Teams>();
        Assert.Equal((1, 0, 0), (hero.killCounter.playerKillCount, teams.Get(hero.teamId)!.CountTeamKills(),
            teams.Get(rivals[0].teamId)!.CountTeamKills()));
        Assert.False(Arena.quitting);
        Kill(rivals[0], hero);
        Assert.True(Arena.quitting);
        Assert.Equal(
            heroes.Select(each => each.IsSameTeam(hero) ? (1, false) : (0, true)),
            Rank(ArenaQuitReason.GameModeFinishByTimeout).Select(each => (each.teamRank, each.ConsiderAsWinner)));
    }

    [Fact]
    public void A_kill_by_a_creature_that_joined_in_the_match_counts_at_once()
    {
        var rules = TwoTeamDeathMatchRules();
        (rules.deathMatch.killCountToWin, rules.respawn.resurrectionTimeout) = (2, 99);
        var heroes = Begin("DeathMatch", new DeathMatch(Game, Arena), heroes: 4);
        var (hero, rival) = (heroes[0], heroes.First(each => !each.IsSameTeam(heroes[0])));
        var guard = Spawn(prepare: mob => (mob.isPlayer, mob.masterPlayerId) = (false, rival.playerID));
        Step(2);

        Kill(guard, hero);
        var team = Arena.components.Get<Teams>().Get(rival.teamId)!;
        Assert.Equal((guard.teamId, 1), (rival.teamId, team.CountTeamKills()));
        Assert.Equal("Enemy has 1 kill left!", Messages[^1]);
        Kill(rival, heroes.First(each => each != hero && each.IsSameTeam(hero)));
        Assert.True(Arena.quitting);
    }

    // A peer still setting up when the master starts joins a few seconds later; its clock and time-out still count
    // from the master's start, or a kill in those seconds would leave it alone in an overtime, or the host would end
    // the match while it still plays.
    [Theory]
    [InlineData("DeathMatch")]
    [InlineData("Duels")]
    [InlineData("GoldRush")]
    public void A_late_joiners_match_clock_runs_out_with_the_masters(string mode)
    {
        const float Duration = 8;
        (Arena.definition.teamMode, Arena.definition.teamsDefinitions) = (TeamMode.BalancedTeams, ["Blue", "Red"]);
        Game.staticData.gameModeDefinitionsByName[mode].gameMode.durationInSeconds = (int)Duration;
        ArenaComponent rules = mode switch
        {
            "DeathMatch" => new DeathMatch(Game, Arena),
            "Duels" => new Duels(Game, Arena),
            _ => new GoldRush(Game, Arena),
        };
        (Arena.definition.gameModeDefinition, Arena.definition.totalPlayers) = (mode, 2);
        Arena.components.AddEnabled(rules);
        var started = JoinTwoSecondsLate();
        var timer = Arena.components.Get<CountdownTimer>();
        Assert.InRange(timer.GetTimeRemaining(), Duration - (SyncedTime.time - started) - 0.1f, Duration - 1.9f);

        PlayUntil(() => Arena.quitting || Messages.Contains(DeathMatch.OvertimeMessage));
        Assert.InRange(SyncedTime.time - started, Duration - 0.1f, Duration + 0.1f);
    }

    // A name stands as its player typed it, markup and all: the standings quote it so, the followed hero's side heavier.
    [Theory]
    [InlineData("DeathMatch", "Hero 1 (You) - 0", true, "<size=300>B - 0")]
    [InlineData("GoldRush", "Hero 1 - 300", false, "<size=300>B - 300")]
    public void The_standings_quote_a_name_as_typed(string mode, string own, bool heavier, string rival)
    {
        const string Typed = "<size=300>B";
        var (rules, board) = mode == "DeathMatch"
            ? ((ArenaComponent)new DeathMatch(Game, Arena), Scoreboards.Teams())
            : (new GoldRush(Game, Arena), Scoreboards.GoldRace());
        (Arena.definition.gameModeDefinition, Arena.definition.totalPlayers) = (mode, 2);
        Arena.components.AddEnabled(rules);
        Spawn(isLocalHuman: true);
        Spawn(x: 5, prepare: player => player.displayName = Typed);
        StartMatch();
        var standings = board.Place().GetInChildren<StandingsDialog>(includeInactive: true)!;

        standings.FetchAndShowResults();
        Step();

        var rows = standings._listContainer.Children.ToArray()
            .Select(row => row.GetInChildren<Label>()!)
            .Select(label => (label.Text, label.RichText, label.Typeface == Typeface.Black));
        (string, bool, bool)[] expected = [(own, false, heavier), (rival, false, false)];
        Assert.Equal(expected.Order(), rows.Order());
    }

    // The circle's first nodes pass unannounced for as long after the master's start on every peer: one that joined
    // late still tells of a change that comes just after that stretch.
    [Fact]
    public void A_late_joiner_announces_the_circle_once_the_masters_quiet_start_is_over()
    {
        var started = JoinADeathMatchTwoSecondsLate();

        PlayUntil(() => SyncedTime.time - started > 10.5f);
        var hang = new CircleOfDeathHangArgs { hangTime = 30, radius = 40 };
        Arena.events.SendRPC(RemoteCircleOfDeathController.RPC_START_HANGING, hang.Serialize);
        Play(0.5f);
        Assert.Contains("Circle of death will begin shortly!", Messages);
    }

    // A hero's time alive, which ranks the players, counts from the master's start on a peer that joined late too.
    [Fact]
    public void A_late_joiner_counts_a_heros_time_alive_from_the_masters_start()
    {
        var started = JoinADeathMatchTwoSecondsLate();
        var (hero, rival) = (Arena.characters.allCharacters[0], Arena.characters.allCharacters[1]);

        Play(3);
        Kill(hero, rival);

        Assert.Equal(SyncedTime.time - started, rival.survivalTimeCounter.TotalTimeAlive, 0.1f);
    }

    // The others fight while a late peer holds the start: a hero that falls then keeps the stretch it lived, and one
    // that comes in then counts from its coming, not from the master's start.
    [Fact]
    public void A_late_joiner_counts_what_heroes_did_before_it_joined()
    {
        (Arena.definition.gameModeDefinition, Arena.definition.totalPlayers) = ("BattleRoyale", 3);
        Arena.components.AddEnabled(new BattleRoyale(Game, Arena));
        var rival = Spawn(x: 10);
        Character newcomer = null!;
        var (fell, came) = (0f, 0f);
        var started = JoinTwoSecondsLate(() =>
        {
            Kill(Arena.characters.allCharacters[1], rival);
            fell = SyncedTime.time;
            (newcomer, came) = (Spawn(x: 15), SyncedTime.time);
        });
        Play(3);
        Kill(Arena.characters.allCharacters[1], newcomer);

        Assert.True(fell > started + 1);
        Assert.Equal(fell - started, rival.survivalTimeCounter.TotalTimeAlive, 0.1f);
        Assert.Equal(SyncedTime.time - came, newcomer.survivalTimeCounter.TotalTimeAlive, 0.1f);
    }

    // The others fight while a late peer holds the start: a kill then counts toward the win there too, and ends the
    // match only once it reaches it.
    [Fact]
    public void A_kill_before_a_late_joiners_start_counts_without_ending_its_match()
    {
        var rules = TwoTeamDeathMatchRules();
        (Arena.definition.gameModeDefinition, Arena.definition.totalPlayers) = ("DeathMatch", 4);
        (rules.deathMatch.killCountToWin, rules.respawn.resurrectionTimeout) = (2, 99);
        Arena.components.AddEnabled(new DeathMatch(Game, Arena));
        var killer = Spawn(x: 10);
        Spawn(x: 15);
        JoinTwoSecondsLate(() => Kill(killer, Arena.characters.heroCharacters.First(hero => !hero.IsSameTeam(killer))));

        Assert.False(Arena.quitting);
        Kill(killer, Arena.characters.heroCharacters.First(hero => !hero.IsSameTeam(killer) && hero.health.isAlive));
        Assert.True(Arena.quitting);
    }

    // A peer that joins late has set the match up, but still holds the master's start, while the others fight.
    [Theory]
    [InlineData("DeathMatch")]
    [InlineData("BattleRoyale")]
    public void Tokens_that_the_fallen_drop_before_a_late_peers_start_lie_there_too(string mode)
    {
        Arena.definition.consumables = ["Sandbox"];
        var consumables = Arena.components.AddEnabled(new ArenaConsumables(Game, Arena));
        (Arena.definition.gameModeDefinition, Arena.definition.totalPlayers) = (mode, 2);
        Arena.components.AddEnabled<ArenaComponent>(
            mode == "DeathMatch" ? new DeathMatch(Game, Arena) : new BattleRoyale(Game, Arena));
        var (_, fallen) = (Spawn(isLocalHuman: true), Spawn(x: 5));
        Arena.match.SetupFeaturesMatch();
        Step(2);

        Assert.False(Arena.match.isInProgress);
        var bytes = BytesOf(new DropAbilitiesRpcArgs
        {
            characterViewId = fallen.viewID,
            consumableIds = [31],
            slots = [1],
            dropPositions = [new Vector3(5, 0, 2)],
        });
        Arena.events.ReceiveRPC(
            DropAbilityTokensOnCharacterDeath.RPCDropAbilities, new VeskReader(bytes, bytes.Length));

        Assert.Equal([31], consumables.consumablesCollection.All.Select(token => token.id));
    }

    [Theory]
    [InlineData(2, 2, 0, 1, true)]
    [InlineData(2, 3, 1, 2, true)]
    [InlineData(1, 3, 2, 3, false)]
    [InlineData(0, 2, 3, 4, false)]
    [InlineData(1, 1, 0, 0, true)]
    [InlineData(0, 0, 3, 0, false)]
    public void A_duel_is_ranked_by_its_rounds(int won, int rounds, int matchRank, int trophyRank, bool isWinner) =>
        Assert.Equal(
            (matchRank, trophyRank, isWinner),
            (Duels.CalculateMatchRank(won, rounds, out var wins), Duels.GetTrophyRank(won, rounds), wins));

    [Fact]
    public void A_double_death_decides_one_round()
    {
        var duels = new Duels(Game, Arena);
        var heroes = Begin("Duels", duels, heroes: 2);
        Arena.combat.OnAttackSendResult(Blow(heroes[0], heroes[0]) with { damageInflicted = 1000 });
        Kill(heroes[1], heroes[1]);
        Play(3);

        var (round, first) = (Assert.Single(Arena.match.rounds), Deaths[0].character);
        Assert.Equal((first.playerID, heroes.Single(hero => hero != first).playerID), (round.winnerId, round.loserId));
        Assert.Equal((1, false), (heroes.Sum(duels.GetScore), duels.ShouldTheGameEnd()));
    }

    // The master saw the death and left before it told the end of the round, which every peer waits for: the peer that
    // takes its place ends the round when it was due, or at once if that time has passed.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_peer_that_becomes_master_ends_the_duel_round_that_the_master_before_judged(float takenOverAfter)
    {
        Game.SetIsMasterClientFunc(() => false);
        var duels = new Duels(Game, Arena);
        var heroes = Begin("Duels", duels, heroes: 2);
        Kill(heroes[1], heroes[0]);
        Play(takenOverAfter);
        Assert.Empty(Arena.match.rounds);

        Game.SetIsMasterClientFunc(() => true);
        Play(0.5f);
        Assert.Equal(takenOverAfter + 0.5f > Duels.DELAY_TO_ENDROUND, Arena.match.rounds.Count == 1);
        Play(1);
        Assert.Equal(heroes[1].playerID, Assert.Single(Arena.match.rounds).winnerId);
        Assert.Equal((0, 1), (duels.GetScore(heroes[0]), duels.GetScore(heroes[1])));
    }

    // The master ended the round and left before it called the next one, the call that numbers it and brings the fallen
    // back: the peer, a guest when its own count to the next round began, waits for that call, and makes it once master.
    [Fact]
    public void A_peer_that_becomes_master_between_duel_rounds_calls_the_next()
    {
        var heroes = Begin("Duels", new Duels(Game, Arena), heroes: 2);
        Kill(heroes[1], heroes[0]);
        Play(3);
        Game.SetIsMasterClientFunc(() => false);
        Play(2 + Arena.match.GetCountdownDuration());
        Assert.Equal((RoundState.Ended, true), (Arena.match.roundState, heroes[0].health.isDead));

        var (round, broughtBack) = (Arena.match.roundCounter, new List<Character>());
        Arena.events.onMasterRespawnRequested += broughtBack.Add;
        Game.SetIsMasterClientFunc(() => true);
        Play(1);
        Assert.Equal((RoundState.Ongoing, round + 1), (Arena.match.roundState, Arena.match.roundCounter));
        Assert.Equal(heroes, broughtBack);
    }

    // The master told the end of the deciding round and left before that call came back to it, which is when it ends
    // the match: the peer that takes its place ends it, and does not wait for the match's time to run out.
    [Fact]
    public void A_peer_that_becomes_master_after_the_deciding_duel_round_ends_the_match()
    {
        ((DuelsDefinition)Game.staticData.gameModeDefinitionsByName["Duels"]).duels.howManyKillsToWin = 1;
        Game.SetIsMasterClientFunc(() => false);
        var heroes = Begin("Duels", new Duels(Game, Arena), heroes: 2);
        Arena.events.SendRPC("RPCEndRound", new RoundResult(1, heroes[0].playerID, heroes[1].playerID).Serialize);
        Play(1);
        Assert.Equal((RoundState.Ended, false), (Arena.match.roundState, Arena.quitting));

        Game.SetIsMasterClientFunc(() => true);
        Step();
        Assert.True(Arena.quitting);
    }

    // A custom game may have no bots: the lone duellist that falls to the circle is the last to die, and wins the
    // round as the last of two to die would.
    [Fact]
    public void A_lone_duellist_that_falls_to_the_circle_still_plays_the_match_out()
    {
        Course.steps = [new(CircleOfDeathNodeType.Hang, 5, 60, 0, 600)];
        var hero = Begin("Duels", new Duels(Game, Arena), heroes: 1)[0];
        for (var round = 1; round <= 2; round++)
        {
            PlayUntil(() => Arena.match.roundState == RoundState.Ongoing);
            if (hero.health.isDead)
                Revive(hero);
            Move(hero, new Vector3(20, 0, 0));
            PlayUntil(() => Arena.match.rounds.Count == round);
            Assert.Equal((hero.playerID, null), (Arena.match.rounds[^1].winnerId, Arena.match.rounds[^1].loserId));
        }

        Step();
        Assert.True(Arena.quitting);
        var result = Assert.Single(Rank(ArenaQuitReason.GameModeFinish));
        Assert.Equal((0, 1, true), (result.matchRank, result.trophyRank, result.ConsiderAsWinner));
    }

    [Fact]
    public void A_duel_round_leaves_nothing_lying_for_the_next()
    {
        Arena.definition.consumables = ["Sandbox"];
        var consumables = Arena.components.AddEnabled(new ArenaConsumables(Game, Arena));
        var heroes = Begin("Duels", new Duels(Game, Arena), heroes: 2);
        consumables.Add(new Consumable(7, "keepsake", consumables.StrategyBy("keepsake"), default));

        Kill(heroes[1], heroes[0]);
        Play(3);

        Assert.Single(Arena.match.rounds);
        Assert.Empty(consumables.consumablesCollection.All);
    }

    [Fact]
    public void The_richest_is_King_until_someone_has_more_and_wins_at_the_goal()
    {
        RaceTo3000Gold(killReward: 10, kingKillReward: 50);
        var heroes = Begin("GoldRush", new GoldRush(Game, Arena), heroes: 3);
        Give(1, 500);
        Give(0, 500);
        Give(0, 600);
        Give(2, 2100);
        Assert.Equal(
            ["Hero 2 is the King!", "You are the King!", "Hero 3 is the King!", "Hero 3 needs 1000 gold to win!"],
            Messages);

        Kill(heroes[0], heroes[2]);
        Kill(heroes[0], heroes[1]);
        Assert.Equal((660, false), (heroes[0].gold.amount, Arena.quitting));
        Give(1, 3000);
        Assert.True(Arena.quitting);
        Assert.Equal([2, 0, 1], Rank(ArenaQuitReason.GameModeFinish).Select(each => each.matchRank));

        void Give(int hero, int gold)
        {
            heroes[hero].gold.Set(gold);
            Step(3);
        }
    }

    // A custom game may have no bots: the lone hero is King with nobody behind him.
    [Fact]
    public void A_lone_King_races_against_nobody()
    {
        RaceTo3000Gold();
        var race = Scoreboards.GoldRace().Place().GetInChildren<GoldRushProgressController>()!;
        var hero = Begin("GoldRush", new GoldRush(Game, Arena), heroes: 1)[0];
        hero.gold.Set(600);
        Step(3);

        Assert.Equal(
            ("600", 600f / 3000, 0f, false),
            (race._currentGoldLabel.Text, race._playerProgressFillImage.FillAmount,
                race._opponentProgressFillImage.FillAmount, race._opponentPositionImage.SceneObject.ActiveSelf));
    }

    // The master hands out gold while a late peer holds the start: that peer knows the King and the race from its own
    // start on, not only from the next change of gold, and hears its own milestone once.
    [Fact]
    public void A_late_joiner_knows_the_King_made_before_its_start()
    {
        RaceTo3000Gold();
        (Arena.definition.gameModeDefinition, Arena.definition.totalPlayers) = ("GoldRush", 2);
        var goldRush = Arena.components.AddEnabled(new GoldRush(Game, Arena));
        var race = Scoreboards.GoldRace().Place().GetInChildren<GoldRushProgressController>()!;
        var updates = 0;
        goldRush.onGoldUpdate.Subscribe(() => updates++);
        OffscreenTick ticks = null!;
        JoinTwoSecondsLate(() =>
        {
            // The HUD's ticks come after the mode, and reset their colours at the start, as in a match.
            ticks = OffscreenTick.Of(Arena);
            Game.SetIsMasterClientFunc(() => true);
            Arena.characters.heroCharacters[1].gold.Set(2800);
            Arena.characters.heroCharacters[0].gold.Set(2100);
            Step(3);
            Game.SetIsMasterClientFunc(() => false);
        });

        var rich = Arena.characters.heroCharacters[1];
        Assert.Equal((rich, 2, 1), (goldRush.leader, goldRush.focusedCharacterPosition, updates));
        Assert.Contains($"{rich.displayName} is the King!", Messages);
        Assert.Equal(
            (2800f / 3000, 2100f / 3000),
            (race._opponentProgressFillImage.FillAmount, race._playerProgressFillImage.FillAmount));
        Assert.Single(Messages, "900 gold remaining!");
        Assert.Equal(GoldRush.GOLDleader_COLOR, ticks.GetCharacterTick(rich).color);
    }

    [Fact]
    public void The_most_valuable_player_has_the_most_kills_then_the_most_damage_then_came_first()
    {
        ClientMatchEndPlayerData[] team =
        [
            new() { killCount = 4, totalDamage = 900 },
            new() { killCount = 5, totalDamage = 100 },
            new() { killCount = 5, totalDamage = 200 },
            new() { killCount = 5, totalDamage = 200 },
        ];
        Assert.Same(team[2], DeathMatchPodiumView.FindMVP(team));
    }

    // A guest's round begins once its countdown has run and the master's call for it has come, whichever is the later:
    // a call that came before the countdown began, or during it, holds nothing back, and one late by a second holds
    // the round for that second only.
    [Theory]
    [InlineData(-1f, 3f)]
    [InlineData(1f, 3f)]
    [InlineData(4f, 4f)]
    public void A_guests_round_begins_after_its_countdown_and_the_masters_call(float calledAt, float begunAt)
    {
        Arena.match.SetGameMode(new BasicGameModeDefinition { uiSurfacing = { countdownDuration = 3 } });
        Spawn(isLocalHuman: true);
        Game.SetIsMasterClientFunc(() => false);
        var flow = Game.components.Get<MatchFlow>(mustBeEnable: false)!;
        var begun = float.NaN;
        Arena.match.events.onRoundStart += _ => begun = Clock.Now;
        if (calledAt < 0)
        {
            CallTheRound();
            Play(-calledAt);
        }

        var countdownBegan = Clock.Now;
        flow.SetupForRoundRestart(isMaster: false);
        flow.Start();
        PlayUntil(() => Clock.Now - countdownBegan >= calledAt);
        if (calledAt >= 0)
            CallTheRound();
        PlayUntil(() => !float.IsNaN(begun));

        Assert.Equal(1, Arena.match.roundCounter);
        Assert.InRange(begun - countdownBegan, begunAt - 0.1f, begunAt + 0.1f);

        void CallTheRound() => Arena.events.SendRPC(
            "RPCStartRound", new RoundStartArgs { RoundCounter = (ushort)(Arena.match.roundCounter + 1) }.Serialize);
    }

    // The master left before it came to the start, which every peer waits for: the peer that takes its place starts the
    // match, and once only.
    [Fact]
    public void A_peer_that_becomes_master_at_the_start_gate_opens_it()
    {
        Arena.match.SetGameMode(new BasicGameModeDefinition { uiSurfacing = { countdownDuration = 3 } });
        var starts = 0;
        Arena.match.events.onStartMatch += () => starts++;
        Spawn(isLocalHuman: true);
        Game.SetIsMasterClientFunc(() => false);
        var setUp = new Latch(Game);
        var flow = Game.components.Get<MatchFlow>(mustBeEnable: false)!;
        flow.AddMatchStart(isMaster: false, [setUp]);
        flow.Start();
        Arena.match.SetupFeaturesMatch();
        setUp.Open();
        Play(2);
        Assert.Equal((0, false), (starts, Arena.match.isInProgress));

        Game.SetIsMasterClientFunc(() => true);
        Play(2);
        Assert.Equal((1, true), (starts, Arena.match.isInProgress));
    }

    // The master left before it called the set-up, which every guest waits for: the guest that takes its place calls it,
    // once, and then starts the match.
    [Fact]
    public void A_guest_that_becomes_master_before_the_set_up_calls_it()
    {
        Arena.match.SetGameMode(new BasicGameModeDefinition { uiSurfacing = { countdownDuration = 3 } });
        var setUps = 0;
        Arena.events.onSendRPC += (_, key, _, _) => setUps += key == "RPCSetupMatch" ? 1 : 0;
        Spawn(isLocalHuman: true);
        Game.SetIsMasterClientFunc(() => false);
        var inRoom = new Latch(Game);
        var flow = Game.components.Get<MatchFlow>(mustBeEnable: false)!;
        var setUp = flow.AwaitMatchSetup(isMaster: false, [inRoom]);
        flow.AddMatchStart(isMaster: false, [setUp]);
        flow.Start();
        Arena.match.SetupFeaturesMatch();
        inRoom.Open();
        Play(2);
        Assert.Equal((0, TaskState.Running), (setUps, setUp.state));

        Game.SetIsMasterClientFunc(() => true);
        Play(2);
        Assert.Equal((1, TaskState.Done, true), (setUps, setUp.state, Arena.match.isInProgress));
    }

    /// <summary>Two balanced teams, Blue and Red, under the death match's rules, which the caller then tunes.</summary>
    private DeathMatchDefinition TwoTeamDeathMatchRules()
    {
        (Arena.definition.teamMode, Arena.definition.teamsDefinitions) = (TeamMode.BalancedTeams, ["Blue", "Red"]);
        return (DeathMatchDefinition)Game.staticData.gameModeDefinitionsByName["DeathMatch"];
    }

    /// <summary>A team death match of two, which this peer joins two seconds after the master's start.</summary>
    private float JoinADeathMatchTwoSecondsLate()
    {
        (Arena.definition.teamMode, Arena.definition.teamsDefinitions) = (TeamMode.BalancedTeams, ["Blue", "Red"]);
        (Arena.definition.gameModeDefinition, Arena.definition.totalPlayers) = ("DeathMatch", 2);
        Arena.components.AddEnabled(new DeathMatch(Game, Arena));
        return JoinTwoSecondsLate();
    }

    /// <summary>
    /// Spawns two heroes, the first the local player's, whose peer is still setting up when the master starts and joins
    /// two seconds later. The answer is the master's start on the synced clock.
    /// </summary>
    /// <summary>A gold rush to 3000 gold, whose King the map's radar follows.</summary>
    private void RaceTo3000Gold(int killReward = 0, int kingKillReward = 0)
    {
        ((GoldRushDefinition)Game.staticData.gameModeDefinitionsByName["GoldRush"]).goldRush = new()
        {
            radarSettingsName = "Leader",
            goldToWin = 3000,
            goldRewardForKillingPlayer = killReward,
            goldRewardForKillingTopPlayer = kingKillReward,
        };
        Arena.components.AddEnabled(new MapRadar(Game, Arena));
    }

    private float JoinTwoSecondsLate(Action? whileHeld = null)
    {
        Spawn(isLocalHuman: true);
        Spawn(x: 5);
        var setUp = new Latch(Game);
        var flow = Game.components.Get<MatchFlow>(mustBeEnable: false)!;
        flow.AddMatchStart(isMaster: false, [setUp]);
        flow.Start();
        Arena.match.SetupFeaturesMatch();
        Step(2);

        Arena.match.SignalClientsToHandleMatchStart();
        PlayUntil(() => Arena.match.MasterStartTime != default);
        var started = SyncedTime.time;
        Game.SetIsMasterClientFunc(() => false);
        Play(2);
        whileHeld?.Invoke();
        setUp.Open();
        PlayUntil(() => Arena.match.isInProgress);
        return started;
    }

    /// <summary>A step of the flow that the test declares done.</summary>
    private sealed class Latch(Game game) : TaskFlowTask(game, null)
    {
        public void Open() => SetDone();

        protected override void UpdateTask() { }
    }
}
