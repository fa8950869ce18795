using Kestrune.FeatureMatchMaking.Model;

namespace Kestrune.Client.Tests;

public sealed class CharacterInstantiationTests : SharedRoomTest
{
    private const int SpawnerId = 2;

    private readonly List<(PlayerSessionParameters Record, float Time)> _built = [];

    /// <summary>Whether each spawn also makes a character, as the real template does.</summary>
    private bool _makesCharacters;

    public CharacterInstantiationTests()
    {
        World.Library.AddTemplate(
            nameof(ResourceNames.MainCharacterMechanics), () => new SceneObject().With(new Recorder(_built, record =>
            {
                if (_makesCharacters)
                    Spawn(prepare: parameters => parameters.playerId = record.playerId);
            })));
        World.Library.Add(BotNameGenerator.BOT_NAMES_CSV, () => "Pipkin,Moss");
        Game.staticData.botSettings.botSettingsByDifficulty = ["Easy", "Medium"];
        foreach (var key in Game.staticData.botSettings.botSettingsByDifficulty)
        {
            Game.staticData.characterAIParametersByName[key] =
                new() { isPlayer = true, possibleAbilities = [new() { codeName = AbilityId.Dash }] };
        }

        Arena.definition.totalPlayers = 3;
        Arena.components.AddEnabled(new SpawnPoints(Game, Arena)).AddToLookups(new()
        {
            [SpawningType.InstantiatePlayer] = [Point(1), Point(2)],
            [SpawningType.InstantiateBot] = [Point(1), Point(2), Point(3)],
        });
        Add(new RealtimeNetwork(Game));
        Add(new MatchLauncher(Game));
        Add(new RegionServicesClient(null!, Game));
        MatchMaking.TryEnable();
        Place(new NetworkView { viewID = SpawnerId, streamMode = StreamMode.Off },
            new CharacterInstantiationController());
        Host.SetLocalProperties(new() { [RoomProperties.PlayerSessionParameters] = Human("P1") });
    }

    private MatchMaking MatchMaking => Game.components.GetOptional<MatchMaking>()!;

    [Fact]
    public void Bots_take_the_places_left_by_humans_who_are_announced_but_not_yet_built()
    {
        MatchMaking.botDifficulties = [BotDifficulties.Easy];
        OpenRoom();
        Arena.events.LocalPlayerEnteredRoom(Host.LocalActor);
        Assert.Empty(_built);
        Arena.events.RequestSpawnNPCs();
        Play(1);

        Assert.Equal([null, "Easy", "Medium"], _built.Select(each => each.Record.aiDefinitionKey));
        Assert.Equal([1, 2, 3], _built.Select(each => ((Vector3)each.Record.spawnPoint).X).Order());
        Assert.Equal([AbilityId.Dash], _built[1].Record.abilities);
        Assert.All(
            _built.Zip(_built.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 0.099f, 0.12f));
    }

    // Whatever the bot draws: a match begun without a line-up lists nobody, not even the human.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_bot_that_no_line_up_names_is_not_named_as_a_human(int seed)
    {
        using var draws = new FixedDraws(seed);
        Arena.definition.totalPlayers = 2;
        Host.SetLocalProperties(new() { [RoomProperties.PlayerSessionParameters] = Human("P1", name: "Pipkin") });
        OpenRoom();
        Arena.events.LocalPlayerEnteredRoom(Host.LocalActor);
        Arena.events.RequestSpawnNPCs();
        Play(1);

        Assert.Equal(["Pipkin", "Moss"], _built.Select(each => each.Record.displayName));
    }

    [Fact]
    public void A_guest_is_spawned_as_its_own_and_cannot_spawn_anyone_itself()
    {
        OpenRoom();
        AdmitGuest(Human("P2"));
        GuestCalls("RPCSpawnPlayer", new PlayerSessionParameters { playerId = "Forged" }.Serialize, SpawnerId);
        Play(1);

        Assert.Equal([("P1", 1), ("P2", 2)], _built.Select(each => (each.Record.playerId!, each.Record.ownerActor)));
        Assert.Contains("Dropped RPCSpawnPlayer", Assert.Single(TakeWarnings()));
    }

    [Fact]
    public void A_guest_who_claims_another_players_id_is_spawned_as_itself()
    {
        OpenRoom();
        AdmitGuest(Human("P1"));
        Play(1);

        Assert.Equal(["P1", "P2"], _built.Select(each => each.Record.playerId));
        Assert.Contains("claims to be player P1 but is P2", Assert.Single(TakeWarnings()));
    }

    [Fact]
    public void A_guest_with_unreadable_parameters_is_not_spawned()
    {
        OpenRoom();
        AdmitGuest([0xFF, 0x00]);
        Play(1);

        Assert.Single(_built);
        Assert.Contains("no readable session parameters", Assert.Single(TakeWarnings()));
    }

    [Fact]
    public void A_peer_that_builds_its_characters_after_the_match_has_started_still_completes_its_set_up()
    {
        (_makesCharacters, Arena.definition.totalPlayers) = (true, 1);
        var completed = 0;
        Arena.match.events.onSetupCharactersMatchComplete += () => completed++;
        OpenRoom();
        Arena.match.SetupCharactersMatch();
        Arena.match.SignalClientsToHandleMatchStart();
        Step(2);
        Assert.Equal((true, 0), (Arena.match.isInProgress, _built.Count));

        Play(3);
        Assert.Equal((1, 1), (_built.Count, completed));
    }

    [Fact]
    public void A_peer_still_setting_up_when_the_master_starts_joins_once_set_up_and_counts_down_with_the_rest()
    {
        var (seen, featuresDone) = HearStartWhileSettingUp();

        Play(2);
        Assert.Equal(["set up"], seen);
        featuresDone.Open();
        var joined = Clock.Now;
        PlayUntil(() => Arena.match.isInProgress);
        var late = Arena.match.lateStartSeconds;
        Assert.InRange(late, 2, 3);
        Step(2);
        Assert.Equal(["set up", "start, 1 built", "round 1", $"countdown {(int)MathF.Ceiling(5 - late)}"], seen);

        // Combat, too, begins as long after the master's start as it does everywhere else.
        PlayUntil(() => Arena.combat.eventProcessingEnabled);
        Assert.InRange(Clock.Now - joined, Combat.ENABLE_COMBAT_AFTER_START_DELAY - late - 0.2f,
            Combat.ENABLE_COMBAT_AFTER_START_DELAY - late + 0.2f);

        PlayUntil(() => Arena.match.roundState == RoundState.Ongoing);
        Assert.InRange(Clock.Now - joined, 5 - late - 0.2f, 5 - late + 0.2f);
        Assert.Equal(0, Arena.match.lateStartSeconds);
    }

    // The master counts its five seconds down from its start, and a long frame of this peer holds back only game time.
    [Theory]
    [InlineData("setting up")]
    [InlineData("counting down")]
    public void A_long_frame_of_a_peer_that_joined_late_does_not_put_off_its_round(string stalledWhile)
    {
        var (_, featuresDone) = HearStartWhileSettingUp();
        StallIf(stalledWhile == "setting up");
        Play(1);
        featuresDone.Open();
        PlayUntil(() => Arena.match.isInProgress);
        Play(1);
        StallIf(stalledWhile == "counting down");

        PlayUntil(() => Arena.match.roundState == RoundState.Ongoing);
        Assert.InRange(SyncedTime.time - Arena.match.startSyncedTime, 5, 5.1f);

        void StallIf(bool now)
        {
            if (!now)
                return;
            Time.Advance(TimeSpan.FromSeconds(2));
            Step();
        }
    }

    /// <summary>
    /// The master starts the match and its first round, with a countdown of five seconds, while this peer has built
    /// nothing yet; it joins once the latch opens.
    /// </summary>
    private (List<string> seen, Latch featuresDone) HearStartWhileSettingUp()
    {
        (_makesCharacters, Arena.definition.totalPlayers) = (true, 1);
        Arena.match.SetGameMode(new BasicGameModeDefinition { uiSurfacing = { countdownDuration = 5 } });
        List<string> seen = [];
        var match = Arena.match.events;
        match.onSetupCharactersMatchComplete += () => seen.Add("set up");
        match.onStartMatch += () => seen.Add($"start, {Arena.characters.CountAllPlayerCharacters()} built");
        match.onRoundCountdownStart += () => seen.Add($"round {Arena.match.roundCounter}");
        match.onShowRoundCountdown += seconds => seen.Add($"countdown {seconds}");
        var featuresDone = new Latch(Game);
        var flow = Game.components.Get<MatchFlow>(mustBeEnable: false)!;
        flow.AddMatchStart(isMaster: false, [featuresDone]);
        flow.Start();
        OpenRoom();
        Arena.match.SetupCharactersMatch();

        Arena.match.SignalClientsToHandleMatchStart();
        Arena.match.SignalClientsforNewRound();
        Game.SetIsMasterClientFunc(() => false);
        Arena.combat.eventProcessingEnabled = false;
        Step(2);
        Assert.Equal((false, RoundState.Waiting, 0), (Arena.match.isInProgress, Arena.match.roundState, _built.Count));
        return (seen, featuresDone);
    }

    private static SpawnPoint Point(int x) =>
        new(new Guid(x, 0, 0, new byte[8]), new Vector3(x, 0, 0), Quaternion.Identity);

    private static byte[] Human(string id, string? name = null) => BytesOf(
        new PlayerSessionParameters { playerId = id, displayName = name, characterCodeName = Melee, isPlayer = true });

    /// <summary>A step of the flow that the test declares done.</summary>
    private sealed class Latch(Game game) : TaskFlowTask(game, null)
    {
        public void Open() => SetDone();

        protected override void UpdateTask() { }
    }

    private sealed class Recorder(List<(PlayerSessionParameters, float)> built, Action<PlayerSessionParameters> build)
        : Behaviour, ICharacterControllerEnable
    {
        public void EnableWithParameters(PlayerSessionParameters parameters)
        {
            built.Add((parameters, Clock.Now));
            build(parameters);
        }
    }
}
