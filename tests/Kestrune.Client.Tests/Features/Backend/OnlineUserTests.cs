using System.Net;
using System.Text.Json.Nodes;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Client.Tests;

public sealed class OnlineUserTests : ShellTest
{
    private readonly AnalyticsRecorder _analytics;
    private readonly ClientEventBackend _backend;
    private readonly LocalPlayerData _data;
    private readonly Gateway _gateway;
    private int _refreshes;

    public OnlineUserTests()
    {
        _analytics = Add(new AnalyticsRecorder(Game));
        Add(new OnlineGameData(Game));
        Add(new RealtimeNetwork(Game));
        Add(new NetworkRegionAppliedGate(Game));
        _gateway = new Gateway();
        _backend = Add(new ClientEventBackend(Game, _gateway));
        Add(new OnlineEconomy(Game, Add(new GatewayEconomyDataProvider(Game))));
        Add(new DeferredPayloads(Game)).AddPayload(DeferredPayloadId.userReadOnly, new PartialUserDataUpdate
        {
            isFullProfile = true,
            wallet = new() { [CurrencyUtils.GEMS_ID] = 100 },
        });
        _data = Add(new LocalPlayerData(Game));
        Add(new OnlineUser(Game, Add(new GatewayUserDataProvider(Game))));
        _data.economy.events.onInventoryUpdate += () => _refreshes++;
    }

    [Theory]
    [InlineData("currency_gems 50", "currency_gems 20", 130, "currency_gems 30 130", 1)]
    [InlineData("hero_tokens 5", "", 100, "", 0)]
    [InlineData("", "currency_silver 7", 100, "currency_silver -7 0", 0)]
    [InlineData("", "currency_gems 500", 0, "currency_gems -500 0", 1)]
    [InlineData("currency_pearls 3, currency_gems 1", "", 101, "currency_gems 1 101", 1)]
    public void Currencies_in_an_answer_change_the_wallet_once_each(
        string given, string removed, int gems, string transactions, int refreshes)
    {
        _backend.events.onEconomyChangesFromBackend.Invoke(Items(given), Items(removed));

        Assert.Equal(gems, _data.economy.BalanceOf(CurrencyUtils.GEMS_ID));
        var reported = transactions.Split(", ", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(reported.Select(entry => $"currency_transaction {entry}"), _analytics.Events);
        Assert.Equal(refreshes, _refreshes);
        Assert.Equal(given.Contains("pearls") ? 1 : 0, TakeErrors().Count);
    }

    [Theory]
    [InlineData("currency_gems", CurrencyUtils.GEMS_ID)]
    [InlineData("currency_Silver", CurrencyUtils.SILVER_ID)]
    [InlineData("CURRENCY_jewels", CurrencyUtils.JEWELS_ID)]
    [InlineData("currency_GEMS", null)]
    [InlineData("currency_101", null)]
    [InlineData("currency_Jewels,Gems", null)]
    [InlineData("currency_ Gems", null)]
    [InlineData("currency_", null)]
    public void A_gateway_currency_is_known_only_by_its_name(string gatewayId, string? localId) =>
        Assert.Equal(localId, OnlineUser.GetDatabaseIdFromGatewayId(gatewayId));

    // The stored mode follows the match last played; a hero chosen after it must still reach the backend.
    [Theory]
    [InlineData(GameModeType.DEATH_MATCH, GameModeType.DEATH_MATCH)]
    [InlineData(GameModeType.TUTORIAL, null)]
    [InlineData("Sandbox", null)]
    public void The_setup_sent_names_a_mode_only_when_the_menus_offer_it(string played, string? sent)
    {
        _data.selection.UpdateGameMode(played, updateLiveData: false);
        _data.selection.UpdateCharacter("RANGER", "Red", updateLiveData: false);

        var patch = GatewayUserDataProvider.GameplaySetupOf(_data);

        Assert.Equal((sent, "RANGER", "Red"), (patch.GameModeId, patch.HeroId, patch.HeroSkinsPatch?["RANGER"]));
    }

    // Shown as chosen, the mode must not be undone by the profile that comes once the server is back.
    [Fact]
    public void A_mode_chosen_while_the_server_is_away_is_kept_and_sent_once_it_is_back()
    {
        ConnectToGateway();
        WhileTheServerIsAway(() => _data.selection.UpdateGameMode(GameModeType.DEATH_MATCH, updateLiveData: true));

        for (var fetches = 1; fetches <= 2; fetches++)
        {
            var fetched = false;
            _backend.RequestUserData(() => fetched = true);
            PlayUntil(() => fetched);
            PlayUntil(() => _gateway.Mode == GameModeType.DEATH_MATCH, seconds: 2);
            Assert.Equal(
                (GameModeType.DEATH_MATCH, GameModeType.DEATH_MATCH), (_data.selection.gameMode, _gateway.Mode));
        }

        Assert.Empty(TakeErrors());
    }

    // Lost, the record would give the lesson again at the next start, against an account that has moved on.
    [Fact]
    public void A_lesson_played_while_the_server_is_away_is_recorded_once_it_is_back()
    {
        ConnectToGateway();
        PlayALessonWhileTheServerIsAway();

        for (var fetches = 1; fetches <= 2; fetches++)
        {
            var fetched = false;
            _backend.RequestUserData(() => fetched = true);
            PlayUntil(() => fetched && _gateway.Posts.Count > 0, seconds: 2);
        }

        Assert.Equal(["/v1/progression/tutorials/menu/MENU_LOADOUT"], _gateway.Posts);
        Assert.Empty(TakeErrors());
    }

    // Turned away for the moment, the record is still owed; refused for good, or the last account's, it is not.
    [Theory]
    [InlineData(HttpStatusCode.Unauthorized, false, 2)]
    [InlineData(HttpStatusCode.ServiceUnavailable, false, 2)]
    [InlineData(HttpStatusCode.InternalServerError, false, 2)]
    [InlineData(HttpStatusCode.TooManyRequests, false, 2)]
    [InlineData(HttpStatusCode.NotFound, false, 1)]
    [InlineData(HttpStatusCode.Conflict, false, 1)]
    [InlineData(HttpStatusCode.OK, false, 1)]
    [InlineData(HttpStatusCode.ServiceUnavailable, true, 1)]
    public void A_lesson_record_is_sent_again_only_when_it_was_turned_away_for_the_moment(
        HttpStatusCode answer, bool signInMeanwhile, int posts)
    {
        ConnectToGateway();
        // Game time stands still, so the session's renewal never falls due in between.
        Clock.Scale = 0;
        var signedIn = !signInMeanwhile;
        _gateway.PostFailure = answer;
        if (signInMeanwhile)
            _gateway.BeforeFailing = () => _backend.LogInWithDevAliasAsync("another", _ => signedIn = true);
        _data.menuTutorial.AddTutorialToCompletedList("MENU_LOADOUT");
        PlayUntil(() => signedIn && TakeErrors() is [var failure] && failure.Contains("APIErrorException"));
        FetchTheProfileTwice();

        Assert.Equal(posts, _gateway.Posts.Count);
        Assert.All(_gateway.Posts, post => Assert.Equal("/v1/progression/tutorials/menu/MENU_LOADOUT", post));
        Assert.Empty(TakeErrors());
    }

    // Quit before its record is taken, a lesson would come again at the next start, though the player has played it.
    // A sign-in forgets all that the session before it held, so what it sends comes from the data folder alone.
    [Theory]
    [InlineData(HttpStatusCode.OK, 0)]
    [InlineData(HttpStatusCode.Conflict, 0)]
    [InlineData(HttpStatusCode.ServiceUnavailable, 1)]
    public void A_lesson_owed_at_quit_is_played_and_sent_at_the_accounts_next_sign_in(
        HttpStatusCode nextAnswer, int stillOwed)
    {
        ConnectToGateway();
        // Game time stands still, so the session's renewal never falls due in between.
        Clock.Scale = 0;
        SignIn("player");
        string[] onItsWay = [];
        _gateway.PostFailure = HttpStatusCode.ServiceUnavailable;
        _gateway.BeforeFailing = () =>
        {
            onItsWay = OwedLessonsOf("player");
            return Task.CompletedTask;
        };
        _data.menuTutorial.AddTutorialToCompletedList("MENU_LOADOUT");
        PlayUntil(() => TakeErrors() is [var failure] && failure.Contains("APIErrorException"));
        Assert.Equal(["MENU_LOADOUT"], onItsWay);
        Assert.Equal(["MENU_LOADOUT"], OwedLessonsOf("player"));

        _gateway.PostFailure = nextAnswer == HttpStatusCode.OK ? null : nextAnswer;
        var played = SignIn("player").userData.menuTutorialProgression;
        PlayUntil(() => _gateway.Posts.Count == 2);
        Play(0.2f);

        Assert.Equal(["Intro", "MENU_LOADOUT"], played);
        Assert.All(_gateway.Posts, post => Assert.Equal("/v1/progression/tutorials/menu/MENU_LOADOUT", post));
        Assert.Equal(stillOwed, OwedLessonsOf("player").Length);
        Assert.Equal(stillOwed == 0 && nextAnswer == HttpStatusCode.OK ? 0 : 1, TakeErrors().Count);
    }

    // The next account to sign in on this machine has lessons of its own; the last one's wait for that one's return.
    [Fact]
    public void Another_accounts_owed_lessons_are_neither_sent_nor_touched()
    {
        SignInAndPlayALessonWhileTheServerIsAway();
        var theirs = World.Data.PathOf(OwedTutorialRecords.FileNameOf("player"));
        var stored = File.ReadAllBytes(theirs);

        var played = SignIn("another").userData.menuTutorialProgression;
        FetchTheProfileTwice();
        Assert.Equal(["Intro"], played);
        Assert.Empty(_gateway.Posts);
        Assert.Equal(stored, File.ReadAllBytes(theirs));
        Assert.Equal([theirs], Directory.GetFiles(World.Data.Root, "owed-lessons-*"));

        Assert.Equal(["Intro", "MENU_LOADOUT"], SignIn("player").userData.menuTutorialProgression);
        PlayUntil(() => !File.Exists(theirs));
        Assert.Equal(["/v1/progression/tutorials/menu/MENU_LOADOUT"], _gateway.Posts);
    }

    // A file that cannot be trusted is kept for a look, never sent, and never stops the sign-in.
    [Theory]
    [InlineData("""{ "account": "player", "lessons": ["MENU_LOA""")]
    [InlineData("""["MENU_LOADOUT"]""")]
    [InlineData("null")]
    [InlineData("""{ "account": "player" }""")]
    [InlineData("""{ "account": "player", "lessons": [null] }""")]
    [InlineData("""{ "account": "player", "lessons": ["MENU_LOADOUT", ".."] }""")]
    [InlineData("""{ "lessons": ["MENU_LOADOUT"] }""")]
    [InlineData("""{ "account": "another", "lessons": ["MENU_LOADOUT"] }""")]
    [InlineData("""{ "account": "player", "lessons": ["MENU_LOADOUT"] }""", OwedTutorialRecords.MaxBytes)]
    [InlineData("""{ "account": "player", "tutorialMatches": ["FTUE-01"] }""")]
    [InlineData("""{ "account": "player", "lessons": [], "tutorialMatches": ["FTUE-01", null] }""")]
    [InlineData("""{ "account": "player", "lessons": ["MENU_LOADOUT"], "tutorialMatches": [""] }""")]
    [InlineData("""{ "account": "player", "lessons": [], "tutorialMatches": "FTUE-01" }""")]
    public void A_damaged_file_of_owed_lessons_is_set_aside_and_nothing_of_it_is_sent(string text, int padding = 0)
    {
        ConnectToGateway();
        Clock.Scale = 0;
        var name = OwedTutorialRecords.FileNameOf("player");
        text += new string(' ', padding);
        World.Data.WriteText(name, text);

        var played = SignIn("player").userData;
        FetchTheProfileTwice();
        Assert.Equal(["Intro"], played.menuTutorialProgression);
        Assert.Empty(played.userJourneyData!.Value.ftueMapsCompleted);
        Assert.Empty(_gateway.Posts);
        Assert.Contains("set aside", Assert.Single(TakeWarnings()));
        Assert.Equal((false, text), (World.Data.Exists(name), World.Data.ReadText($"{name}.damaged")));

        PlayALessonWhileTheServerIsAway();
        Assert.Equal(["MENU_LOADOUT"], OwedLessonsOf("player"));
    }

    // The lessons the account owes are played, even by a profile that lists none.
    [Fact]
    public void A_lesson_owed_is_played_by_a_profile_without_a_list_of_lessons()
    {
        SignInAndPlayALessonWhileTheServerIsAway();

        _gateway.Profile["tutorials"] = null;
        Assert.Equal(["MENU_LOADOUT"], SignIn("player").userData.menuTutorialProgression);
        PlayUntil(() => OwedLessonsOf("player") is []);
        Assert.Equal(["/v1/progression/tutorials/menu/MENU_LOADOUT"], _gateway.Posts);
    }

    // A folder that cannot take the file loses only what a quit would lose: the run itself still sends the record.
    [Fact]
    public void Owed_lessons_that_cannot_be_kept_on_disk_are_told_of_and_still_sent()
    {
        ConnectToGateway();
        Clock.Scale = 0;
        Directory.CreateDirectory(World.Data.PathOf(OwedTutorialRecords.FileNameOf("player")));
        SignIn("player");
        PlayALessonWhileTheServerIsAway();
        Assert.Contains("could not be kept", Assert.Single(TakeWarnings()));

        FetchTheProfileTwice();
        Assert.Equal(["/v1/progression/tutorials/menu/MENU_LOADOUT"], _gateway.Posts);
        Assert.Empty(TakeWarnings());
    }

    // Every profile replaces the matches played, so a record still owed would give the match again, in this run as at
    // the next start; the next sign-in, which forgets the session before it, has it from the data folder alone.
    [Fact]
    public void A_tutorial_match_owed_stays_played_and_is_sent_again_in_the_run_and_at_the_accounts_next_sign_in()
    {
        ConnectToGateway();
        Clock.Scale = 0;
        SignIn("player");
        _gateway.PostFailure = HttpStatusCode.ServiceUnavailable;
        _data.userJourney.CompleteTutorialArena("FTUE-01");
        PlayUntil(() => TakeErrors() is [var failure] && failure.Contains("APIErrorException"));
        Assert.Equal(["FTUE-01"], OwedMatchesOf("player"));
        Assert.Empty(OwedLessonsOf("player"));

        _gateway.PostFailure = HttpStatusCode.ServiceUnavailable;
        var fetched = false;
        _backend.RequestUserData(() => fetched = true);
        PlayUntil(() => fetched && TakeErrors() is [var again] && again.Contains("APIErrorException"));
        Assert.True(_data.userJourney.IsMapCompleted("FTUE-01"));
        Assert.Equal(["FTUE-01"], OwedMatchesOf("player"));

        var played = SignIn("player").userData.userJourneyData?.ftueMapsCompleted;
        Assert.Equal(["FTUE-01"], played);
        Assert.Equal("FTUE-02", _data.userJourney.GetNextTutorialArenaName());
        PlayUntil(() => OwedMatchesOf("player") is []);
        Assert.Equal(3, _gateway.Posts.Count);
        Assert.All(_gateway.Posts, post => Assert.Equal("/v1/progression/tutorials/ftue/FTUE-01", post));
        Assert.Empty(TakeErrors());
    }

    // The backend has the lesson and the match, but a profile asked for before it took their records, and answered
    // after, lacks them: it would give them again for the rest of the run. Records it refused are not kept as played,
    // and the next account has played neither.
    [Theory]
    [InlineData(null, true)]
    [InlineData(HttpStatusCode.OK, true)]
    [InlineData(HttpStatusCode.Conflict, false)]
    public void A_profile_answered_after_the_records_it_was_asked_before_keeps_the_lesson_and_the_match_taken(
        HttpStatusCode? answer, bool taken)
    {
        ConnectToGateway();
        Clock.Scale = 0;
        SignIn("player");
        // The answer held back then resumes on the world's frames, as it would in the game, not on another thread.
        Step(0);
        _gateway.HoldsProfiles = true;
        var fetched = false;
        _backend.RequestUserData(() => fetched = true);

        Recorded(() => _data.menuTutorial.AddTutorialToCompletedList("MENU_LOADOUT"));
        Recorded(() => _data.userJourney.CompleteTutorialArena("FTUE-01"));
        _gateway.AnswerHeldProfiles();
        PlayUntil(() => fetched);
        var played = taken ? (true, "Intro MENU_LOADOUT") : (false, "Intro");
        Assert.Equal(played, Played());
        Assert.Equal(answer is null ? 0 : 2, TakeErrors().Count(error => error.Contains("APIErrorException")));

        FetchTheProfileTwice();
        Assert.Equal(played, Played());
        Assert.Equal(2, _gateway.Posts.Count);

        var another = SignIn("another").userData;
        Assert.Equal(["Intro"], another.menuTutorialProgression);
        Assert.Empty(another.userJourneyData!.Value.ftueMapsCompleted);
        Assert.Empty(TakeErrors());

        void Recorded(Action play)
        {
            _gateway.PostFailure = answer;
            var posts = _gateway.Posts.Count;
            play();
            PlayUntil(() =>
                _gateway.Posts.Count > posts && !World.Data.Exists(OwedTutorialRecords.FileNameOf("player")));
        }

        (bool, string) Played()
        {
            var lessons = _data.latestUserData.menuTutorialProgression!;
            return (_data.userJourney.IsMapCompleted("FTUE-01"), string.Join(' ', lessons));
        }
    }

    // A profile that lists no matches leaves those played as they were, the owed one among them; only the sign-in's
    // has nothing to leave, and plays just the owed ones.
    [Fact]
    public void A_profile_without_a_list_of_matches_keeps_those_played_and_the_one_owed()
    {
        ConnectToGateway();
        Clock.Scale = 0;
        _gateway.Profile["tutorials"]!["completedFtueMatches"] = new JsonArray("FTUE-01");
        SignIn("player");
        _gateway.PostFailure = HttpStatusCode.ServiceUnavailable;
        _data.userJourney.CompleteTutorialArena("FTUE-02");
        PlayUntil(() => TakeErrors() is [var failure] && failure.Contains("APIErrorException"));

        _gateway.Profile["tutorials"] = null;
        _gateway.PostFailure = HttpStatusCode.ServiceUnavailable;
        var fetched = false;
        _backend.RequestUserData(() => fetched = true);
        PlayUntil(() => fetched && TakeErrors() is [var again] && again.Contains("APIErrorException"));
        Assert.Equal("FTUE-03", _data.userJourney.GetNextTutorialArenaName());
        Assert.Equal(2, _data.userJourney.MatchesCompleted);

        Assert.Equal(["FTUE-02"], SignIn("player").userData.userJourneyData?.ftueMapsCompleted);
        PlayUntil(() => OwedMatchesOf("player") is []);
        Assert.Empty(TakeErrors());
    }

    // A file may name no matches at all, or only matches; whatever it owes is taken up, played and sent.
    [Theory]
    [InlineData("""{ "account": "player", "lessons": ["MENU_LOADOUT"] }""", "MENU_LOADOUT", "")]
    [InlineData("""{ "account": "player", "lessons": [], "tutorialMatches": ["FTUE-01"] }""", "", "FTUE-01")]
    [InlineData(
        """{ "account": "player", "lessons": ["MENU_LOADOUT"], "tutorialMatches": ["FTUE-01", "FTUE-Post-01-2"] }""",
        "MENU_LOADOUT", "FTUE-01 FTUE-Post-01-2")]
    [InlineData(
        """{ "account": "player", "lessons": ["MENU_LOADOUT"], "tutorialMatches": null }""", "MENU_LOADOUT", "")]
    public void A_file_of_owed_records_is_played_and_sent_at_the_accounts_sign_in(
        string text, string lessons, string matches)
    {
        ConnectToGateway();
        Clock.Scale = 0;
        World.Data.WriteText(OwedTutorialRecords.FileNameOf("player"), text);
        var owedLessons = lessons.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var owedMatches = matches.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var played = SignIn("player").userData;
        PlayUntil(() => !World.Data.Exists(OwedTutorialRecords.FileNameOf("player")));

        Assert.Equal(["Intro", .. owedLessons], played.menuTutorialProgression);
        Assert.Equal(owedMatches, played.userJourneyData!.Value.ftueMapsCompleted.Order(StringComparer.Ordinal));
        string[] sent =
        [
            .. owedLessons.Select(lesson => $"/v1/progression/tutorials/menu/{lesson}"),
            .. owedMatches.Select(match => $"/v1/progression/tutorials/ftue/{match}"),
        ];
        Assert.Equal(sent.Order(StringComparer.Ordinal), _gateway.Posts.Order(StringComparer.Ordinal));
        Assert.Empty(TakeErrors());
        Assert.Empty(TakeWarnings());
    }

    // A refused mode (one the player may not play) must not stay chosen, nor be sent again with every profile.
    [Fact]
    public void A_mode_the_server_refuses_is_dropped_for_the_servers_own()
    {
        var servers = ConnectToGatewayWithAModeOtherThanTheDeathMatch();
        _gateway.PutFailure = HttpStatusCode.Forbidden;
        _data.selection.UpdateGameMode(GameModeType.DEATH_MATCH, updateLiveData: true);
        PlayUntil(() => _gateway.Puts > 0 && _data.selection.gameMode == servers);
        Assert.Contains("Forbidden", Assert.Single(TakeErrors()));

        var fetched = false;
        _backend.RequestUserData(() => fetched = true);
        PlayUntil(() => fetched);
        Play(1);
        Assert.Equal((1, servers), (_gateway.Puts, _data.selection.gameMode));
    }

    // Turned away for the moment, the mode stays the player's choice until it is sent; refused for good, or the last
    // account's, it gives way to the server's.
    [Theory]
    [InlineData(HttpStatusCode.Unauthorized, false, true)]
    [InlineData(HttpStatusCode.RequestTimeout, false, true)]
    [InlineData(HttpStatusCode.TooManyRequests, false, true)]
    [InlineData(HttpStatusCode.InternalServerError, false, true)]
    [InlineData(HttpStatusCode.ServiceUnavailable, false, true)]
    [InlineData(HttpStatusCode.NotFound, false, false)]
    [InlineData(HttpStatusCode.Conflict, false, false)]
    [InlineData(HttpStatusCode.ServiceUnavailable, true, false)]
    public void A_mode_is_sent_again_only_when_it_was_turned_away_for_the_moment(
        HttpStatusCode answer, bool signInMeanwhile, bool kept)
    {
        var servers = ConnectToGatewayWithAModeOtherThanTheDeathMatch();
        // Game time stands still, so the session's renewal never falls due in between.
        Clock.Scale = 0;
        var signedIn = !signInMeanwhile;
        _gateway.PutFailure = answer;
        if (signInMeanwhile)
            _gateway.BeforeFailing = () => _backend.LogInWithDevAliasAsync("another", _ => signedIn = true);
        _data.selection.UpdateGameMode(GameModeType.DEATH_MATCH, updateLiveData: true);
        PlayUntil(() => signedIn && TakeErrors() is [var failure] && failure.Contains("APIErrorException"));
        FetchTheProfileTwice();

        var mode = kept ? GameModeType.DEATH_MATCH : servers;
        Assert.Equal((kept ? 2 : 1, mode, mode), (_gateway.Puts, _data.selection.gameMode, _gateway.Mode));
        Assert.Empty(TakeErrors());
    }

    // The account signed in next has a setup of its own: the last session's unsent one must not be pressed onto it.
    [Fact]
    public void A_sign_in_forgets_the_setup_the_last_session_could_not_send()
    {
        var theirs = ConnectToGatewayWithAModeOtherThanTheDeathMatch();
        WhileTheServerIsAway(() => _data.selection.UpdateGameMode(GameModeType.DEATH_MATCH, updateLiveData: true));

        var signedIn = false;
        _backend.LogInWithDevAliasAsync("another", _ => signedIn = true);
        PlayUntil(() => signedIn);
        Play(1);
        Assert.Equal((0, theirs), (_gateway.Puts, _data.selection.gameMode));
    }

    // The cookie jar is the process's, so whatever the old game sent after a restart would go out under the session the
    // new one signs in, perhaps another account's: its owed lesson, its unsent setup, a fetch of its own.
    [Fact]
    public void An_answer_that_comes_after_a_restart_is_dropped_and_nothing_more_is_sent()
    {
        World.Library.AddScene(Game.STARTUP_SCENE, _ => { });
        SignInAndPlayALessonWhileTheServerIsAway();
        WhileTheServerIsAway(() => _data.selection.UpdateGameMode(GameModeType.DEATH_MATCH, updateLiveData: true));
        Step(0);
        _gateway.HoldsProfiles = true;
        var fetched = false;
        _backend.RequestUserData(() => fetched = true);
        var (requests, puts, shown) = (_gateway.Requests, _gateway.Puts, _data.latestUserData);

        Game.RestartApp(0.1f);
        Play(1);
        Assert.Null(Game.Current);
        _gateway.AnswerHeldProfiles();
        Play(2);

        Assert.Equal((requests, puts, 0, false), (_gateway.Requests, _gateway.Puts, _gateway.Posts.Count, fetched));
        Assert.Same(shown, _data.latestUserData);
        Assert.Empty(TakeErrors());
    }

    // The regions come first, and may come after a restart, which shuts the game down: the region to apply, the gateway
    // and the sign-in are then the next game's, and the old backend's refusal would be logged as the sign-in's failure.
    [Fact]
    public void A_sign_in_begun_before_a_restart_stops_quietly_when_its_regions_come()
    {
        using var regions = new ManifestServer();
        Game.environmentConfig = new() { RegionManifestFullUri = $"http://{regions.Address}/" };
        Game.localPlayerSessionParameters = new();
        var auth = Add(new OnlineAuth(Game, Add(new GatewayAuthProvider(Game)), _backend));
        var ended = 0;
        auth.events.onLoginSuccess += _ => ended++;
        auth.events.onLoginFailed += () => ended++;
        var settings = RoomSystem.Client.Settings;
        var signingIn = auth.Authenticate(AuthTypes.deviceSilent);

        Game.Dispose();
        regions.Answer("{'1.0.0': [{'enabled': true, 'id': 'local', 'realtimeCode': 'local-rooms', "
            + "'endpoints': {'gateway': 'http://localhost:1/'}}]}");
        PlayUntilDone(signingIn);

        Assert.Equal((0, 0, false), (ended, _gateway.Requests, auth.AuthStarted));
        Assert.Equal(settings, RoomSystem.Client.Settings);
        Assert.Empty(TakeErrors());
    }

    private static List<ItemResult> Items(string list) =>
    [
        .. list.Split(", ", StringSplitOptions.RemoveEmptyEntries)
            .Select(item => item.Split(' '))
            .Select(item => new ItemResult(item[0], long.Parse(item[1]), RewardType.Currency)),
    ];

    // "player" signs in on a stopped clock, and owes the loadout lesson's record.
    private void SignInAndPlayALessonWhileTheServerIsAway()
    {
        ConnectToGateway();
        Clock.Scale = 0;
        SignIn("player");
        PlayALessonWhileTheServerIsAway();
    }

    private void PlayALessonWhileTheServerIsAway() =>
        WhileTheServerIsAway(() => _data.menuTutorial.AddTutorialToCompletedList("MENU_LOADOUT"));

    // The change is made while every request is refused; the server is back once one has failed.
    private void WhileTheServerIsAway(Action change)
    {
        _gateway.IsDown = true;
        change();
        PlayUntil(() => _gateway.Requests > 0);
        Assert.Contains("Connection refused", Assert.Single(TakeErrors()));
        _gateway.IsDown = false;
    }

    // What a failure left to send goes with each profile; two fetches show that it is sent once, or not at all.
    private void FetchTheProfileTwice()
    {
        for (var fetches = 1; fetches <= 2; fetches++)
        {
            var fetched = false;
            _backend.RequestUserData(() => fetched = true);
            PlayUntil(() => fetched);
            Play(0.2f);
        }
    }

    private AuthLoginResult SignIn(string alias)
    {
        AuthLoginResult? result = null;
        _backend.LogInWithDevAliasAsync(alias, signedIn => result = signedIn);
        PlayUntil(() => result is not null);
        return result!;
    }

    private string[] OwedLessonsOf(string account) => OwedOf(account, "lessons");

    private string[] OwedMatchesOf(string account) => OwedOf(account, "tutorialMatches");

    /// <returns>What the data folder holds as owed to the backend for the account, as the next run would read it.</returns>
    private string[] OwedOf(string account, string kind) =>
        World.Data.ReadText(OwedTutorialRecords.FileNameOf(account)) is { } text
            ? [.. JsonNode.Parse(text)![kind]!.AsArray().Select(name => (string)name!)]
            : [];

    private void ConnectToGateway()
    {
        _backend.SetGatewayUri(new Uri("http://gateway.test"));
        _gateway.Profile = Profile(Game.staticData.battlepasses[0].basic.codeName);
    }

    /// <returns>The server's mode, which the test then chooses against.</returns>
    private string ConnectToGatewayWithAModeOtherThanTheDeathMatch()
    {
        ConnectToGateway();
        Assert.NotEqual(GameModeType.DEATH_MATCH, _gateway.Mode);
        return _gateway.Mode;
    }

    private static JsonNode Profile(string season) => JsonNode.Parse(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Profile.json"))
            .Replace("Spring", season).Replace("Knight", "SWIFTBLADE").Replace("knight", "swiftblade"))!;

    /// <summary>
    /// Keeps the mode it was last sent and gives it back in the profile, also to a sign-in as the alias's account; notes
    /// what else is posted to it, and can fail a post; can hold back fetches of the profile; refuses all while down.
    /// </summary>
    private sealed class Gateway : HttpMessageHandler
    {
        public JsonNode Profile { get; set; } = new JsonObject();
        public bool IsDown { get; set; }
        public int Requests { get; private set; }
        public int Puts { get; private set; }
        public List<string> Posts { get; } = [];

        /// <summary>
        /// The next post fails with it, after <see cref="BeforeFailing"/>, while it is still on its way; a success then
        /// has a body that cannot be read.
        /// </summary>
        public HttpStatusCode? PostFailure { get; set; }

        /// <summary>The next put of a setup fails with it, after <see cref="BeforeFailing"/>, while it is still on its way.</summary>
        public HttpStatusCode? PutFailure { get; set; }

        public Func<Task>? BeforeFailing { get; set; }

        /// <summary>While set, a fetch of the profile waits for <see cref="AnswerHeldProfiles"/>.</summary>
        public bool HoldsProfiles { get; set; }

        public string Mode => (string)Profile["gameplaySetup"]!["gameModeId"]!;

        private readonly List<TaskCompletionSource> _heldProfiles = [];

        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken token)
        {
            Requests++;
            if (IsDown)
                throw new HttpRequestException("Connection refused");
            var setup = Profile["gameplaySetup"]!;
            if (request.Method == HttpMethod.Put)
            {
                Puts++;
                if (PutFailure is { } refusal)
                {
                    PutFailure = null;
                    BeforeFailing?.Invoke().Forget();
                    return new HttpResponseMessage(refusal) { Content = new StringContent("{}") };
                }

                var sent = JsonNode.Parse(await request.Content!.ReadAsStringAsync(token))!;
                setup["gameModeId"] = sent["gameModeId"]!.DeepClone();
            }

            var isSignIn = request.RequestUri!.AbsolutePath.Contains("/sign-in/");
            if (request.Method == HttpMethod.Post && !isSignIn)
            {
                Posts.Add(request.RequestUri!.AbsolutePath);
                if (PostFailure is { } failure)
                {
                    PostFailure = null;
                    BeforeFailing?.Invoke().Forget();
                    var body = (int)failure < 300 ? "unreadable" : "{}";
                    return new HttpResponseMessage(failure) { Content = new StringContent(body) };
                }

                var recorded = new JsonObject { ["data"] = Profile.DeepClone() };
                return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(recorded.ToJsonString()) };
            }

            var answer = request.Method == HttpMethod.Put ? setup
                : isSignIn ? new JsonObject { ["profile"] = await AccountOf(request, token) }
                : Profile;
            var text = answer.ToJsonString();
            if (request.Method == HttpMethod.Get && HoldsProfiles)
            {
                var held = new TaskCompletionSource();
                _heldProfiles.Add(held);
                await held.Task.ConfigureAwait(false);
            }

            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(text) };
        }

        /// <summary>
        /// Answers the fetches held, each with the profile as it was when asked for. The thread is left without the
        /// world's context meanwhile, so that the HTTP client's own continuations run here and not on another thread;
        /// the game's still resume on the world's frames.
        /// </summary>
        public void AnswerHeldProfiles()
        {
            HoldsProfiles = false;
            var world = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(null);
            try
            {
                _heldProfiles.ForEach(held => held.SetResult());
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(world);
            }

            _heldProfiles.Clear();
        }

        /// <summary>The profile, as the account of the alias that signs in.</summary>
        private async Task<JsonNode> AccountOf(HttpRequestMessage signIn, CancellationToken token)
        {
            var account = Profile.DeepClone();
            account["id"] = JsonNode.Parse(await signIn.Content!.ReadAsStringAsync(token))!["accountAlias"]!.DeepClone();
            return account;
        }
    }
}
