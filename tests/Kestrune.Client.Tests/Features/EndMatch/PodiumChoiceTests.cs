using Kestrune.Content.Heroes;
using Kestrune.Content.Kit;
using Kestrune.Content.PostMatch;
using Kestrune.FeatureEndMatch;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureTrophyRoad.Model;

namespace Kestrune.Client.Tests;

/// <summary>
/// The screens after a match follow the match that was played, though the profile fetched since then selects
/// another mode. Where no screen is registered, each choice shows in the error that names the screen asked for.
/// </summary>
public sealed class PodiumChoiceTests : FightTest
{
    public PodiumChoiceTests() : base(game => new AnalyticsRecorder(game))
    {
        AddPlayerData();
        Game.localPlayerData.selection.UpdateGameMode(GameModeType.BATTLE_ROYALE, updateLiveData: false);
        Add(new UIFramework(Game, World.Library.Views));
    }

    [Theory]
    [InlineData(GameModeType.DEATH_MATCH, typeof(DeathMatchPodiumView))]
    [InlineData(GameModeType.DUEL, typeof(DuelPodiumView))]
    [InlineData(GameModeType.GOLD_RUSH, typeof(GoldRushPodiumView))]
    public void The_podium_is_that_of_the_match_played(string mode, Type podium)
    {
        Played(mode);
        Add(new PostMatchScreenUIController(Game));
        Assert.Contains($"Could not find UI screen asset for {podium.FullName}", TakeErrors());
    }

    // A duel without bots has one duellist, who took both rounds from nobody, and faces nobody: no second plinth and
    // no "VS", and the lone plinth stands in the middle, as a lone winner's would. Places are in plinths' widths from
    // the middle of the screen.
    [Theory]
    [InlineData(1, false, "Hero 1 at 0")]
    [InlineData(2, true, "Hero 1 at -0.9, Hero 2 at 0.9")]
    public void A_duellist_faces_a_rival_on_the_podium_only_when_there_is_one(
        int duellists, bool facesAnother, string places)
    {
        var ui = PodiumScreen<DuelPodiumView>(Podiums.Duel);
        var hero = Spawn(isLocalHuman: true);
        Character[] heroes = duellists == 1 ? [hero] : [hero, Spawn(isLocal: false)];
        Game.localPlayerSessionParameters = new PlayerSessionParameters { playerId = hero.playerID };
        var rival = duellists == 1 ? null : heroes[1].playerID;
        Played(GameModeType.DUEL, [new(1, hero.playerID, rival), new(2, hero.playerID, rival)], heroes);
        Game.components.Get<PostMatchResult>().data.characterMatchResults[0].SetGameModeResults(
            GameModePlayerResult.At(0, isWinner: true, isRewarded: true));

        Add(new PostMatchScreenUIController(Game));
        PlayUntil(() => ui.GetHandle<DuelPodiumView>() is { isShown: true });

        var view = ui.GetHandle<DuelPodiumView>()!.loadedAsset!;
        var won = view._podiumAssets.GetAsset(MatchResultRoundsDisplayController.WON_ROUND_ASSET_KEY);
        var middle = view.SceneObject.Rect.ScreenArea.Center.X;
        var seated = new[]
            {
                view._localPlayerPodiumController, view._remotePlayerPodiumController,
                view._lonePlayerPodiumController,
            }
            .Where(element => element.SceneObject.IsActive)
            .Select(element => (element.SceneObject.Rect.ScreenArea, element._podiumTypeObjects
                .Select(each => each.podiumTypeView).Single(look => look.SceneObject.IsActive)._playerNameLabel.Text))
            .OrderBy(seat => seat.ScreenArea.X)
            .Select(seat => FormattableString.Invariant(
                $"{seat.Text} at {MathF.Round((seat.ScreenArea.Center.X - middle) / seat.ScreenArea.Width, 2)}"));
        Assert.Equal(
            (places, facesAnother, 2),
            (string.Join(", ", seated), view._versusLabel.ActiveSelf,
                view._rounds.Count(round => round.SceneObject.ActiveSelf && round.Sprite == won)));
    }

    // The winners stand on the podium whichever side the player was on; only their own team's win is cheered, and a
    // loss names the team that won.
    [Theory]
    [InlineData(true, "YOUR TEAM WON", true)]
    [InlineData(false, "TEAM SUN WON", false)]
    public void A_team_podium_cheers_only_the_players_own_team(bool won, string title, bool confettiFalls)
    {
        var ui = PodiumScreen<DeathMatchPodiumView>(Podiums.Team);
        var confetti = ConfettiStage();
        (Arena.definition.totalPlayers, Arena.definition.teamsDefinitions) = (4, ["Sun", "Moon"]);

        var hero = Spawn(isLocalHuman: true);
        Character[] heroes = [hero, Spawn(isLocal: false)];
        Game.localPlayerSessionParameters = new PlayerSessionParameters { playerId = hero.playerID };
        Arena.definition.gameMode = GameModeType.DEATH_MATCH;
        var data = new ClientMatchEndData { arenaCodeName = "Test", winningTeamName = won ? "Moon" : "Sun" };
        data.RetrieveClientMatchEndPlayerData(heroes);
        Add(new PostMatchResult(Game, data, new PostMatchDeferredData(Game, Arena).levels));
        foreach (var (index, player) in data.characterMatchResults.Index())
        {
            var rank = index == 0 == won ? 0 : 1;
            player.SetGameModeResults(GameModePlayerResult.At(rank, isWinner: rank == 0, isRewarded: true));
        }

        Add(new PostMatchScreenUIController(Game));
        PlayUntil(() => ui.GetHandle<DeathMatchPodiumView>() is { isShown: true });
        Play(0.5f);

        var view = ui.GetHandle<DeathMatchPodiumView>()!.loadedAsset!;
        Assert.Equal((title, confettiFalls), (view._winnersTitle.Text, confetti.IsPlaying));
    }

    // Everyone stands in the order of the match, the winner on the highest plinth, whoever won; only the player's own
    // win is cheered, and a loss names the winner over the podium; a podium on which nobody won keeps the mode's title.
    // The player is Hero 1; the others follow in the places left. Each plinth reads as its name and the number on it.
    [Theory]
    [InlineData(GameModeType.BATTLE_ROYALE, 0, "YOU WON", true, "Hero 1 1, Hero 2 2, Hero 3 3")]
    [InlineData(GameModeType.BATTLE_ROYALE, 2, "HERO 2 WON", false, "Hero 2 1, Hero 3 2, Hero 1 3")]
    [InlineData(GameModeType.GOLD_RUSH, 0, "YOU WON", true, "Hero 1 1, Hero 2 2, Hero 3 3")]
    [InlineData(GameModeType.GOLD_RUSH, 1, "HERO 2 WON", false, "Hero 2 1, Hero 1 2, Hero 3 3")]
    [InlineData(GameModeType.GOLD_RUSH, 0, "RICHEST HEROES", false, "Hero 1 1, Hero 2 2, Hero 3 3", false)]
    public void A_ranked_podium_cheers_only_the_players_own_win(
        string mode, int place, string title, bool confettiFalls, string plinths, bool anyoneWon = true)
    {
        var ui = mode == GameModeType.GOLD_RUSH
            ? PodiumScreen<GoldRushPodiumView>(
                view => Podiums.Ranked(view, "RICHEST HEROES", StatusToDisplay.accumulatedGold))
            : PodiumScreen<BattleRoyalePodiumView>(
                view => Podiums.Ranked(view, "LAST HEROES STANDING", StatusToDisplay.killCount));
        var confetti = ConfettiStage();
        var hero = Spawn(isLocalHuman: true);
        Character[] heroes = [hero, Spawn(isLocal: false), Spawn(isLocal: false)];
        Game.localPlayerSessionParameters = new PlayerSessionParameters { playerId = hero.playerID };
        Played(mode, heroes);
        int[] places = [place, .. Enumerable.Range(0, heroes.Length).Where(rank => rank != place)];
        foreach (var (player, rank) in Game.components.Get<PostMatchResult>().data.characterMatchResults.Zip(places))
        {
            player.gold = 100 * (heroes.Length - rank);
            player.SetGameModeResults(
                GameModePlayerResult.At(rank, isWinner: anyoneWon && rank == 0, isRewarded: true));
        }

        Add(new PostMatchScreenUIController(Game));
        var type = mode == GameModeType.GOLD_RUSH ? typeof(GoldRushPodiumView) : typeof(BattleRoyalePodiumView);
        PlayUntil(() => ui.GetHandle(type) is { isShown: true });
        Play(0.5f);

        var view = (RankedPodiumView)ui.GetHandle(type)!.loadedAsset!;
        var seated = view._podiumElementController.Where(element => element.SceneObject.ActiveSelf)
            .Select(element => element._podiumTypeObjects.Select(each => each.podiumTypeView)
                .Single(look => look.SceneObject.ActiveSelf))
            .Select(look => $"{look._playerNameLabel.Text} {look.placement!.Text}");
        Assert.Equal(
            (title, confettiFalls, plinths), (view._winnersTitle.Text, confetti.IsPlaying, string.Join(", ", seated)));
    }

    [Fact]
    public void A_tutorial_match_reports_its_tutorial_steps()
    {
        Game.localPlayerData.userJourney.data = new UserJourneyData(["FTUE-01"]);
        Game.localPlayerSessionParameters = new PlayerSessionParameters { playerId = "P1" };
        Add(new StandIn<MatchLauncher>());
        Add(new PlayerProgression(Game));
        Add(new Bundles(Game));
        Add(new TrophyRoad(Game));
        Played(GameModeType.TUTORIAL, Spawn(isLocalHuman: true));

        Add(new MatchResultScreenUIController(Game, Game.components.Get<MatchFlow>(mustBeEnable: false)!));

        Assert.Equal(
            [$"Could not find UI screen asset for {typeof(MatchResultScreenView).FullName}"], TakeErrors().Distinct());
        Assert.Contains(
            "tutorial_step Tutorial_Match_2_PostMatch", ((AnalyticsRecorder)Game.components.Get<IAnalytics>()).Events);
    }

    private void Played(string mode, params Character[] players) => Played(mode, [], players);

    private void Played(string mode, List<RoundResult> rounds, params Character[] players)
    {
        Arena.definition.gameMode = mode;
        var result = new ClientMatchEndData { arenaCodeName = "Test" };
        result.RetrieveClientMatchEndPlayerData(players);
        result.SetRoundResults(rounds);
        Add(new PostMatchResult(Game, result, new PostMatchDeferredData(Game, Arena).levels));
    }

    /// <summary>The stage that the podiums stand on, with confetti that falls only when a podium cheers.</summary>
    private static ParticleEmitter ConfettiStage()
    {
        var confetti = new ParticleEmitter { PlaysOnEnable = false, Rate = 10 };
        new SceneObject("Stage").With(new PodiumCelebration { confetti = [confetti] })
            .Containing(new SceneObject("Confetti").With(confetti)).Place();
        return confetti;
    }

    // The interface takes its views when it is made, and finds them in the catalogue.
    private UIFramework PodiumScreen<TPodium>(Func<TPodium, SceneObject> build) where TPodium : ViewBase, new()
    {
        World.Library.AddView(build);
        MenuPuppets.Register(World.Library);
        World.Library.Add(CatalogCache.CACHE_KEY, () => new CatalogCache { builtVersion = World.Options.Version });
        Add(new CatalogAssetProvider(Game, Game.assets));
        Game.components.TryRemove<UIFramework>();
        var ui = Add(new UIFramework(Game, World.Library.Views));
        PlayUntil(() => Game.assets.IsAssetDownloaded(typeof(TPodium).Name));
        return ui;
    }
}
