/*
 * Checks the spectate screen: whose name its card shows, the place given to a fallen player, and
 * how often the card is drawn again after pickups. The constructor sets up the arena with spawn
 * points and consumables, spawns four heroes and only then places the screen. The tests drive it
 * through focus changes, kills and events, and read the labels.
 */
using Kestrune.Content.GameModes;
using Kestrune.Content.Heroes;
using Kestrune.FeatureSpectate;
using Kestrune.FeatureTrophyRoad.Model;

namespace Kestrune.Client.Tests;

public sealed class SpectateScreenTests : FightTest
{
    /// <summary>
    /// The first is the local player. The names count from one, so "Hero 3" is the hero at index 2.
    /// </summary>
    private readonly Character[] _heroes;
    private readonly SpectateUIController _screen;
    private readonly ArenaConsumables _consumables;

    public SpectateScreenTests()
    {
        HeroModels.Register(World.Library);
        AddPlayerData();
        Add(new TrophyRoad(Game));
        Arena.definition.consumables = ["Sandbox"];
        Arena.components.AddEnabled(new SpawnPoints(Game, Arena));
        _consumables = Arena.components.AddEnabled(new ArenaConsumables(Game, Arena));
        _heroes = [Spawn(isLocalHuman: true), Spawn(x: 30), Spawn(x: 60), Spawn(x: 90)];
        _screen = SpectateScreen.Build().Place().Require<SpectateUIController>();
        Step(2);
    }

    private string Watched => _screen._spectateCard.userNameText.Text;

    private Consumable Potion
    {
        get
        {
            var kind = _consumables.data.definitions.DefinitionFor<HealthPotionConsumableDefinition>().id;
            return new Consumable(1, kind, _consumables.StrategyBy(kind), _consumables.SpawningTypeBy(kind));
        }
    }

    [Fact]
    public void The_fallen_player_sees_their_killer_and_their_place_and_a_death_without_killer_keeps_the_card()
    {
        // The card first follows someone other than the later killer, so "Hero 3" can only come
        // from the kill.
        Arena.GetFocusedCharacter()!.ChangeFocusNow(_heroes[1]);
        Step();
        Kill(_heroes[2], _heroes[0]);
        // The first to fall among four heroes takes place 4 of 4.
        Assert.Equal(("Hero 3", "4", "4"), (Watched, _screen._placement.placementNumber.Text,
            _screen._placement.placementTotal.Text));

        Revive(_heroes[0]);
        // A report with null for the killer gives the card nobody to turn to, so it keeps the name
        // it had.
        Arena.events.onPostReportAutopsy.Invoke(new AutopsyReport(_heroes[0], null, SyncedTime.time));
        Assert.Equal("Hero 3", Watched);
    }

    // The card is drawn again a little after a pickup, and then every second; each pickup restarts that.
    [Fact]
    public void Pickups_by_the_watched_hero_keep_one_refresher_going()
    {
        Arena.GetFocusedCharacter()!.ChangeFocusNow(_heroes[1]);
        Step();
        // This first pickup starts a refresher half a second early. The pickup by the unwatched
        // hero must change nothing, and the second one by the watched hero must replace the first
        // refresher.
        _consumables.onPickedUp.Invoke(Potion, _heroes[1]);
        Play(0.5f);
        _consumables.onPickedUp.Invoke(Potion, _heroes[2]);
        _consumables.onPickedUp.Invoke(Potion, _heroes[1]);

        List<float> redrawn = [];
        var start = SyncedTime.time;
        for (var frame = 0; frame < 200; frame++)
        {
            // The name is blanked before each frame, so finding it filled again means that the
            // card was drawn in that frame.
            _screen._spectateCard.userNameText.Text = "";
            Step();
            if (Watched != "")
                redrawn.Add(SyncedTime.time - start);
        }

        // If the first refresher were still running, its beat of 0.2 seconds and then every
        // second, begun 0.5 seconds earlier, would add redraws at 0.7, 1.7 and 2.7.
        Assert.Equal([0.2f, 1.2f, 2.2f], redrawn.Select(seconds => MathF.Round(seconds, 1)).Where(seconds => seconds < 3));
    }
}
