/*
 * Picks up potions, armour and timed boosts for one spawned hero and checks both what the hero
 * gains and what is left lying. The constructor sets up an arena that all the tests share in
 * shape: a running match, spawn points and the consumables component. A test first tunes the
 * definition of a kind through Kind, then adds a consumable and requests its pick-up, and steps
 * the game until the effect has arrived. The order matters, since the wound must be applied before
 * a potion is touched, or the hero would still count as healthy.
 */
using Kestrune.FeatureGoldMultiplier;

namespace Kestrune.Client.Tests;

public sealed class PickUpEffectTests : FightTest
{
    private readonly ArenaConsumables _consumables;
    private readonly Character _hero;
    private int _lastId;

    public PickUpEffectTests()
    {
        // The arena's list of consumables is filled in before ArenaConsumables is made, so that
        // the component finds it there.
        Arena.definition.consumables = ["Sandbox"];
        // The component is fetched with mustBeEnable false because it is not enabled yet; enabling
        // it puts the match in progress.
        Arena.components.Get<MatchInProgress>(mustBeEnable: false)!.MustEnable();
        Arena.components.AddEnabled(new SpawnPoints(Game, Arena));
        _consumables = Arena.components.AddEnabled(new ArenaConsumables(Game, Arena));
        _hero = Spawn();
    }

    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(29.5f, 99.5f, 29)]
    [InlineData(80, 70, 50)]
    public void A_potion_heals_whole_points_and_only_the_wounded(float wound, float after, int healed)
    {
        Kind<HealthPotionConsumableDefinition>().oneTimeHealthAdd = 50;
        // A wound is a negative change of hit points, and it counts only after the step. From 100,
        // a wound of 29.5 leaves 70.5, and the potion gives 29 whole points of the missing 29.5,
        // which makes 99.5. A wound of 80 leaves 20, and the full 50 makes 70.
        _hero.health.RequestHitpointChange(null, -wound);
        Step();

        PickUp<HealthPotionConsumableDefinition>();

        Assert.Equal((after, healed), (_hero.health.hitPoints, _hero.combatStatsCounter.HealDealt));
        // A potion that heals nothing must not be counted as picked up either, as the row without
        // a wound shows.
        Assert.Equal(healed > 0 ? 1 : 0, _hero.consumableCounter.ConsumablesPickedUp);
    }

    [Fact]
    public void Armor_fills_up_and_is_then_left_lying()
    {
        Kind<ArmorConsumableDefinition>().armorHitPointsToRestore = 100;

        // The first pick-up gives 100, the second only the 50 still missing from 150, and the
        // third nothing, so two are counted below.
        for (var i = 0; i < 3; i++)
            PickUp<ArmorConsumableDefinition>();

        Assert.Equal(150, _hero.armor.armorHitPoints);
        Assert.Equal(2, Assert.Single(_hero.consumableCounter.ConsumablesPickedUpByType).Value);
    }

    // Both touched in one frame, before the first has been applied. A potion heals 50 of 100 hit points, and armour is
    // full at 150; the second is left lying when the first leaves it nothing to give.
    [Theory]
    [InlineData("potion", 80, 100, 0)]
    [InlineData("potion", 30, 100, 1)]
    [InlineData("armour", 100, 150, 0)]
    [InlineData("armour", 150, 150, 1)]
    public void Of_two_potions_or_armours_touched_together_the_second_is_taken_only_if_still_wanted(
        string kind, float amount, float after, int lying)
    {
        Kind<HealthPotionConsumableDefinition>().oneTimeHealthAdd = 50;
        Kind<ArmorConsumableDefinition>().armorHitPointsToRestore = amount;
        // The amount is the wound in the potion rows, but what one armour restores in the others.
        // After a wound of 80 the hero has 20, so one potion leaves 70 and the second is still
        // wanted; after a wound of 30 the first potion is enough.
        if (kind == "potion")
            _hero.health.RequestHitpointChange(null, -amount);
        Step();
        var definition = kind == "potion"
            ? Kind<HealthPotionConsumableDefinition>().id
            : Kind<ArmorConsumableDefinition>().id;

        // No step may come between the two requests, or the second would be judged after the first
        // had taken effect.
        for (var id = 1; id <= 2; id++)
        {
            _consumables.Add(new Consumable(
                id, definition, _consumables.StrategyBy(definition), _consumables.SpawningTypeBy(definition)));
            _consumables.RequestPickUp(id, _hero);
        }

        Step(7);

        Assert.Equal(
            (after, lying),
            (kind == "potion" ? _hero.health.hitPoints : _hero.armor.armorHitPoints,
                _consumables.consumablesCollection.All.Count()));
    }

    // The first potion has been taken and its heal sent, and the heal is still on its way when the second is touched:
    // the 50 it brings close the wound of 30, so the second is left lying.
    [Fact]
    public void A_potion_touched_while_the_heal_of_another_is_on_its_way_stays_lying()
    {
        Kind<HealthPotionConsumableDefinition>().oneTimeHealthAdd = 50;
        _hero.health.RequestHitpointChange(null, -30);
        Step();
        var potion = Kind<HealthPotionConsumableDefinition>().id;

        Touch(1);
        // The potion leaves the collection before its heal reaches the hero. The assertion on 70
        // hit points proves that this gap was really hit; without it the second touch might come
        // after the heal and test nothing new.
        PlayUntil(() => !_consumables.consumablesCollection.TryGet(1, out _));
        Assert.Equal(70, _hero.health.hitPoints);
        Touch(2);
        Step(7);

        Assert.Equal(100, _hero.health.hitPoints);
        Assert.Equal(2, Assert.Single(_consumables.consumablesCollection.All).id);

        void Touch(int id)
        {
            _consumables.Add(
                new Consumable(id, potion, _consumables.StrategyBy(potion), _consumables.SpawningTypeBy(potion)));
            _consumables.RequestPickUp(id, _hero);
        }
    }

    // A heal of 30 went out just before the link to the room was lost, and will never come back. It keeps a potion
    // lying as any heal on its way would, until the loss is known; then the wound counts as it stands.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_heal_lost_with_the_link_to_the_room_no_longer_keeps_potions_lying(bool leftTheRoom)
    {
        Kind<HealthPotionConsumableDefinition>().oneTimeHealthAdd = 50;
        _hero.health.RequestHitpointChange(null, -30);
        Step();
        // Damage of -30 from the hero to himself stands for a heal that was sent. Together with
        // the 70 hit points left it would make 100, so the potion below finds nothing to heal.
        Arena.combat.OnOwnResultSent(
            new Combat.EventInfo { attackerID = _hero.viewID, defenderID = _hero.viewID, damageInflicted = -30 });
        PickUp<HealthPotionConsumableDefinition>();
        Assert.Equal(70, _hero.health.hitPoints);

        IRoomListener broadcaster = World.Scenes.FindAll<BroadcastController>().Single();
        if (leftTheRoom)
            broadcaster.OnLeftRoom();
        else
            broadcaster.OnDisconnected(DisconnectCause.LinkLost);
        // With the lost heal forgotten, the wound of 30 is open again, and a new potion closes it.
        PickUp<HealthPotionConsumableDefinition>();

        Assert.Equal(100, _hero.health.hitPoints);
    }

    [Fact]
    public void A_second_timed_pick_up_replaces_the_first_and_starts_its_time_afresh()
    {
        var (potion, charm) = (Kind<SpeedPotionConsumableDefinition>(), Kind<GoldMultiplierConsumableDefinition>());
        potion.duration = charm.duration = 2;
        TakeBoth(speed: 0.5f, gold: 4);
        // The speed bonus is added to 1, which gives 1.5, while the gold is multiplied, so that 10
        // becomes 40.
        Assert.Equal((1.5f, 40), EffectsAfter(1.5f));

        TakeBoth(speed: 0.25f, gold: 2);

        // By now the first pair would have run out, having lasted 2 seconds from a start some 3
        // seconds ago. The values are those of the second pair alone: 1.25 and not 1.75, 20 and
        // not 80.
        Assert.Equal((1.25f, 20), EffectsAfter(1.5f));
        Assert.Equal((1, 10), EffectsAfter(0.6f));

        void TakeBoth(float speed, float gold)
        {
            (potion.speedMultiplier, charm.goldMultiplier) = (speed, gold);
            PickUp<SpeedPotionConsumableDefinition>();
            PickUp<GoldMultiplierConsumableDefinition>();
        }

        (float Speed, int GoldForTen) EffectsAfter(float seconds)
        {
            Play(seconds);
            // Gold starts from zero, so that the amount read is just the ten after multiplication.
            _hero.gold.Set(0);
            _hero.gold.Add(10);
            Step(2);
            return (_hero.deets.CalculateVelocityBoons(), _hero.gold.amount);
        }
    }

    /// <summary>
    /// Tests set fields on the definition returned here, and later pick-ups of that kind go by
    /// them.
    /// </summary>
    private T Kind<T>() where T : ConsumableDefinition => _consumables.data.definitions.DefinitionFor<T>();

    private void PickUp<T>() where T : ConsumableDefinition
    {
        // A fresh id for each call keeps a consumable apart from one that an earlier call left
        // lying.
        var (id, kind) = (++_lastId, Kind<T>().id);
        _consumables.Add(new Consumable(id, kind, _consumables.StrategyBy(kind), _consumables.SpawningTypeBy(kind)));
        _consumables.RequestPickUp(id, _hero);
        // The steps let the pick-up and its effect run their course, so a caller can assert, or
        // pick up again, straight away.
        Step(7);
    }
}
