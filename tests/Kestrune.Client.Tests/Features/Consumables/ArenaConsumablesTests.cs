/*
 * Drives the arena's consumables through their life: spawning on points, pick-up, timed return,
 * gold drops and merges, carrying in slots, and the views that show them. The constructor readies
 * a running match with two potion points and a hero, and logs the raised events in order to a
 * list. Tests then send requests and step or play time before reading results, because a request
 * takes some frames to have its effect. Results are read from what lies in the arena, the count of
 * free points, the slots and that log.
 */
using Kestrune.Content.Features;
using Kestrune.FeatureConsumables.Controller;

namespace Kestrune.Client.Tests;

public sealed class ArenaConsumablesTests : FightTest
{
    private const string Potion = "speed_potion";
    private const SpawningType Spot = SpawningType.SpeedPotion;

    private readonly ArenaConsumables _consumables;
    private readonly SpawnPoints _points;
    private readonly ConsumableSpawnSetup _setup;
    private readonly Character _hero;
    private readonly List<string> _heard = [];

    /// <summary>
    /// The spawn points are added and filled before the consumables component. The potion setup
    /// comes from that component's own data, so a test that changes its respawn interval changes
    /// the rule the component works by.
    /// </summary>
    public ArenaConsumablesTests()
    {
        Arena.definition.consumables = ["Sandbox"];
        Arena.components.Get<MatchInProgress>(mustBeEnable: false)!.MustEnable();
        Arena.components.Get<UniqueId>().HandleLocalPlayerEnteredRoom(1);
        _points = Arena.components.AddEnabled(new SpawnPoints(Game, Arena));
        _points.AddToLookups(new() { [Spot] = [PointAt(10), PointAt(20)] });
        _consumables = Arena.components.AddEnabled(new ArenaConsumables(Game, Arena));
        _setup = _consumables.data.spawnSetups.All.Single(setup => setup.definitionId == Potion);
        _hero = Spawn();

        _consumables.onAdded += added => _heard.Add($"added {added.Count}");
        _consumables.onDropped += (from, dropped) => _heard.Add($"dropped {dropped.Count} from {from.X},{from.Z}");
        _consumables.onPickedUp += (_, picker) => _heard.Add($"taken by {picker.playerID}");
        _consumables.onRemoved += _ => _heard.Add("removed");
    }

    private List<Consumable> Lying => [.. _consumables.consumablesCollection.All];

    [Fact]
    public void Of_two_who_reach_for_one_item_the_first_gets_it()
    {
        var (rival, potion) = (Spawn(), SpawnPotions(1)[0]);

        // Both requests go out before any step, so they compete within one frame. The rival asked
        // first: the log shows one taking, by P2, and the hero's request leaves no event.
        _consumables.RequestPickUp(potion.id, rival);
        _consumables.RequestPickUp(potion.id, _hero);
        Step(3);

        Assert.Equal(["added 1", "taken by P2", "removed"], _heard);
    }

    /// <summary>
    /// With two points, an interval of 2 keeps both held at 1.9 seconds and brings two potions back
    /// by 2.3, on different points. An interval of 0 means no return: both points are free at once
    /// and nothing lies there later.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(0, 2, 0)]
    public void A_taken_item_holds_its_point_until_it_returns(float interval, int freeMeanwhile, int lyingAfter)
    {
        _setup.respawnInterval = interval;
        SpawnPotions(3).ForEach(potion => _consumables.RequestPickUp(potion.id, _hero));

        Play(1.9f);
        Assert.Equal((0, freeMeanwhile), (Lying.Count, _points.CountByType(Spot)));
        Play(0.4f);
        Assert.Equal(lyingAfter, Lying.DistinctBy(potion => potion.spawnId).Count());
    }

    [Fact]
    public void A_gold_pile_frees_its_point_when_taken_and_its_return_leaves_what_lies_there_since()
    {
        var setup = _consumables.data.spawnSetups.All.Single(each => each.definitionId == "gold_medium");
        _points.AddToLookups(new() { [setup.spawningType] = [PointAt(30)] });
        setup.respawnInterval = 2;
        var spawner = Arena.components.Get<ConsumablesSpawner>();
        var piles = _consumables.StrategyBy("gold_medium");
        spawner.RequestSpawnConsumables(piles.GatherSpawnRpcArgs(setup, 1));
        Step(2);
        _consumables.RequestPickUp(Assert.Single(Lying).id, _hero);
        Step(2);

        // Unlike a potion with an interval, the pile gives its point back while its return is
        // still pending, so the count is 1 and a second pile can spawn there.
        Assert.Equal(1, _points.CountByType(setup.spawningType));
        spawner.RequestSpawnConsumables(piles.GatherSpawnRpcArgs(setup, 1));
        // 2.5 seconds outlast the interval of 2. The first pile's return comes due while the point
        // is occupied and adds nothing, so one pile lies there and no point is free.
        Play(2.5f);

        Assert.Equal((1, 0), (Lying.Count, _points.CountByType(setup.spawningType)));
    }

    // A peer that was not the master saw the pick-up and held no point; when it takes over, what the old master still
    // owed comes back, on the point that was kept for it, and a return that the old master had spawned comes only once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_peer_that_becomes_master_brings_back_what_the_old_master_owed(bool oldMasterSpawnedIt)
    {
        _setup.respawnInterval = 2;
        // Tuple parts are evaluated left to right, so the potions have spawned by the time
        // Lying[1] is read.
        var (taken, other) = (SpawnPotions(2)[0], Lying[1]);
        Game.SetIsMasterClientFunc(() => false);
        Step(1);
        // Undoes the locks that spawning made as master, leaving this peer as one that merely
        // watched and holds no point.
        foreach (var potion in Lying)
            _points.UnlockSpawnPointsFor(potion.spawnId, SpawnPoints.conflictingConsumablesTypes);
        var point = taken.spawnId;
        _consumables.RequestPickUp(taken.id, _hero);
        Play(2.5f);
        Assert.Single(Lying);
        if (oldMasterSpawnedIt)
        {
            // Plays the old master's own return: the guid names the point of the taken potion,
            // which ties this spawn to what was owed.
            Arena.events.SendRPC(ConsumablesSpawner.RPCSpawnConsumables, new ComsumableSpawnRpcArgs
            {
                definitionId = Potion,
                spawningType = Spot,
                consumableIds = [_consumables.GenerateId()],
                positions = [Vector3.Zero],
                guids = [point],
            }, RPCBehavior.SendAndBuffer);
            Step(2);
        }

        Game.SetIsMasterClientFunc(() => true);
        Step(1);
        Assert.Equal(0, _points.CountByType(Spot));
        Play(2.5f);
        Assert.Equal(new[] { other.spawnId, point }.Order(), Lying.Select(potion => potion.spawnId).Order());
        Assert.Equal(0, _points.CountByType(Spot));
    }

    [Fact]
    public void Clearing_frees_every_point_and_forgets_what_was_to_return()
    {
        _setup.respawnInterval = 1;
        _consumables.RequestPickUp(SpawnPotions(2)[0].id, _hero);
        Step(3);

        // At this moment one potion lies on its point and the other is waiting to return. Two
        // seconds outlast the interval of 1, so a return that survived the clearing would show as
        // a lying potion.
        _consumables.RemoveAll();
        Play(2);

        Assert.Equal((0, 2), (Lying.Count, _points.CountByType(Spot)));
    }

    [Fact]
    public void Gold_flies_in_from_the_nearest_corner_and_merges_into_a_new_stack()
    {
        _consumables.RequestDropInGold(10, new Vector3(5, 0, -3), Quaternion.Identity);
        _consumables.RequestDropInGold(15, Vector3.Zero, Quaternion.Identity);
        Step(2);
        var (target, source) = (Lying[0].id, Lying[1].id);

        // Each of two touching stacks asks for the merge.
        _consumables.RequestMerge(target, source, Vector3.Up, Quaternion.Identity);
        // The mirrored request must not merge twice: both old stacks are removed, one new stack of
        // 10 + 15 = 25 appears, and it keeps the position of the first request.
        _consumables.RequestMerge(source, target, Vector3.Zero, Quaternion.Identity);
        Step(2);

        Assert.Equal(["dropped 1 from 100,-100", "dropped 1 from 100,100", "added 1", "removed", "removed"], _heard);
        Assert.Equal((25, Vector3.Up), (Assert.Single(Lying).amount, Lying[0].dropPosition));
    }

    [Fact]
    public void Gold_piles_for_a_rule_of_another_kind_hold_one_each()
    {
        var piles = (GoldPileConsumableStrategy)_consumables.StrategyBy("gold_small");

        // The potion setup is the wrong kind for this strategy, which falls back to an amount of 1
        // for each of the two items and reports one error.
        Assert.Equal([1, 1], piles.GenerateConsumablesAmounts(_setup, 2));
        Assert.Contains("is not of gold piles", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_stranger_can_neither_make_items_nor_take_them_for_another()
    {
        var potion = SpawnPotions(1)[0];
        var spawn = _consumables.StrategyBy(Potion).GatherSpawnRpcArgs(_setup, 1);

        ReceiveFromStranger(ConsumablesSpawner.RPCSpawnConsumables, BytesOf(spawn));
        ReceiveFromStranger(ArenaConsumables.RPCDropInGold, BytesOf(new ArenaConsumablesRpcArgs { amount = 99 }));
        ReceiveFromStranger(ArenaConsumables.RPCPickUp, BytesOf(new ConsumablePickupRpcArgs(potion.id, _hero.viewID)));
        Step(3);

        // One comparison covers three refusals: no extra potion, no gold of 99, and the real
        // potion still lying although the message named the hero as its taker.
        Assert.Equal([potion], Lying);
    }

    [Fact]
    public void Carried_items_fill_the_first_empty_slot_and_fall_with_their_bearer()
    {
        var slots = _hero.components.AddEnabled(new ConsumableSlots(2, Game, Arena, _hero));
        // Two slots take 1 and 2; item 3 finds none free and stays on the ground. The stranger's
        // order to empty slot 0 that follows changes nothing.
        TakeKeepsakes(1, 2, 3);
        ReceiveFromStranger(ConsumableSlots.RPCDropFrom, BitConverter.GetBytes(0), _hero.viewID);
        Step(2);
        Assert.Equal([1, 2], Carried());
        Assert.Equal(3, Assert.Single(Lying).id);

        slots.DropFrom(0);
        Step(2);
        TakeKeepsakes(4);
        Assert.Equal([4, 2], Carried());

        Move(_hero, new Vector3(9, 0, 0));
        Kill(Spawn(), _hero);
        Assert.Equal([null, null], Carried());
        Assert.Equal(
            [2, 4], Lying.Where(item => item.dropPosition == new Vector3(9, 1, 0)).Select(item => item.id).Order());

        IEnumerable<int?> Carried() => slots.All.Select(slot => slot.consumable?.id);
    }

    // The answer to the pick-up may reach a peer after the hero's death, or before it: either way the item ends lying
    // by the body, where the death drops what the hero carried, and no slot of the dead keeps it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_asked_for_by_a_hero_who_dies_meanwhile_lies_by_the_body(bool diesBeforeTheAnswer)
    {
        var slots = _hero.components.AddEnabled(new ConsumableSlots(1, Game, Arena, _hero));
        _consumables.Add(new Consumable(1, "keepsake", _consumables.StrategyBy("keepsake"), default));
        Move(_hero, new Vector3(9, 0, 0));

        var killer = Spawn();
        if (diesBeforeTheAnswer)
        {
            Kill(killer, _hero);
            // Handing the answer straight to the receiver makes it arrive after the death, as if
            // the request had been granted while the hero still lived.
            var answer = BytesOf(new ConsumablePickupRpcArgs(1, _hero.viewID));
            Arena.events.ReceiveRPC(ArenaConsumables.RPCPickUp, new VeskReader(answer, answer.Length));
        }
        else
        {
            _consumables.RequestPickUp(1, _hero);
            Step(3);
            Kill(killer, _hero);
        }

        Step(3);

        Assert.Null(slots.All[0].consumable);
        Assert.Equal(new Vector3(9, 1, 0), Assert.Single(Lying).dropPosition);
    }

    // All touched in one frame, before the first has reached a slot: one touched twice, or a stranger's refused word
    // for this peer's hero in between ("s1").
    [Theory]
    [InlineData(1, "1 2", "1", "2")]
    [InlineData(2, "1 2", "1 2", "")]
    [InlineData(2, "1 1 2", "1 2", "")]
    [InlineData(1, "1 s1 2", "1", "2")]
    public void Items_touched_together_are_taken_as_far_as_slots_are_free_and_the_rest_stay(
        int slotCount, string touches, string carried, string lying)
    {
        var slots = _hero.components.AddEnabled(new ConsumableSlots(slotCount, Game, Arena, _hero));
        foreach (var id in new[] { 1, 2 })
            _consumables.Add(new Consumable(id, "keepsake", _consumables.StrategyBy("keepsake"), default));
        // A slot is spoken for when the touch is made, not when the item arrives. With one slot, 1
        // claims it and 2 stays lying, and a refused s1 must not release that claim. With two
        // slots, 1 touched twice claims one slot, so 2 still fits.
        foreach (var touch in touches.Split(' '))
        {
            if (touch.StartsWith('s'))
            {
                ReceiveFromStranger(ArenaConsumables.RPCPickUp,
                    BytesOf(new ConsumablePickupRpcArgs(int.Parse(touch[1..]), _hero.viewID)));
            }
            else
            {
                _consumables.RequestPickUp(int.Parse(touch), _hero);
            }
        }

        Step(3);

        Assert.Equal(
            (carried, lying),
            (string.Join(' ', slots.All.Select(slot => slot.consumable?.id).OfType<int>()),
                string.Join(' ', Lying.Select(item => item.id))));
    }

    [Fact]
    public void An_item_dropped_and_taken_again_returns_to_its_point_once()
    {
        // A point of its own, so that a second return could only land on top of the first.
        var setup = _consumables.data.spawnSetups.All.Single(each => each.definitionId == "keepsake");
        (setup.spawningType, setup.respawnInterval) = (SpawningType.Armor, 1);
        _points.AddToLookups(new() { [SpawningType.Armor] = [PointAt(30)] });
        var slots = _hero.components.AddEnabled(new ConsumableSlots(1, Game, Arena, _hero));
        Arena.components.Get<ConsumablesSpawner>()
            .RequestSpawnConsumables(_consumables.StrategyBy("keepsake").GatherSpawnRpcArgs(setup, 1));
        Step(2);
        var keepsake = Assert.Single(Lying);

        _consumables.RequestPickUp(keepsake.id, _hero);
        Step(3);
        slots.DropFrom(0);
        Step(2);
        // A dropped item no longer belongs to a spawn point, so taking it again starts no second
        // return. The first pick-up already started one, and that is the single keepsake found on
        // the point at the end.
        Assert.Equal(Guid.Empty, Assert.Single(Lying).spawnId);
        _consumables.RequestPickUp(keepsake.id, _hero);
        Step(3);
        Play(1.5f);

        Assert.Equal((1, 0), (Lying.Count, _points.CountByType(SpawningType.Armor)));
    }

    [Fact]
    public void Whatever_lies_in_the_arena_has_one_view_until_it_goes()
    {
        ConsumableContent.Register(World.Library);
        var views = Place(new ConsumablesArenaController());
        _consumables.RequestDropInGold(10, new Vector3(30, 0, 30), Quaternion.Identity);
        var potion = SpawnPotions(1).Single(item => item.definitionId == Potion);

        // Gone in the frame in which it came, before its view was made.
        Keepsake(1, then: () => _consumables.Remove(Lying.Single(item => item.id == 1)));
        Step(2);
        Assert.Equal(["GoldStackConsumable_L", "SpeedPotionConsumable"], Shown().Order());

        _consumables.RequestPickUp(potion.id, _hero);
        Step(3);
        Assert.Equal(["GoldStackConsumable_L"], Shown());

        // The clean-up event is raised in the frame the item is added, so the view still to be
        // made must be dropped along with the gold view already shown.
        Keepsake(2, then: _consumables.onCleaned.Invoke);
        Step(2);
        Assert.Empty(Shown());

        void Keepsake(int id, Action then)
        {
            _consumables.Add(new Consumable(id, "keepsake", _consumables.StrategyBy("keepsake"), default));
            then();
        }

        IEnumerable<string> Shown() => views.GetAllInChildren<ConsumableArenaController>()
            .Select(view => view.SceneObject.Name.Split('-')[0]);
    }

    [Fact]
    public void The_pick_up_effects_of_what_spawns_are_pooled_before_its_first_view_wakes()
    {
        ConsumableContent.Register(World.Library);
        var views = Place(new ConsumablesArenaController());
        var effects = ArenaServices.GetInstance(Game, Arena).resources.vfxPool;

        // Nothing has spawned yet, so pools that exist at this point cannot come from a view
        // waking.
        Assert.Empty(views.GetAllInChildren<ConsumableArenaController>());
        Assert.True(effects.HasPool(ResourceNames.SpeedPickUpEffect));
        Assert.True(effects.HasPool(ResourceNames.GoldPickUpEffect));
    }

    [Fact]
    public void A_spawn_travels_with_its_type_first_and_without_amounts()
    {
        var spawn = new ComsumableSpawnRpcArgs
        {
            definitionId = "a",
            spawningType = SpawningType.Gold,
            consumableIds = [7],
            positions = [Vector3.Right],
            guids = [Guid.Empty],
        };

        // Integers are little-endian: C8000000 is the type, 200, ahead of the definition id
        // although that is set first above. Texts and lists carry a length first, so 0100000061 is
        // the one-letter id. The unset amounts go out as FFFFFFFF, a length of -1, and the guid
        // travels as text of 0x24 = 36 characters.
        Assert.Equal(
            "C8000000" + "0100000061" + "0100000007000000" + "FFFFFFFF" + "010000000000803F0000000000000000"
            + "0100000024000000" + Convert.ToHexString("00000000-0000-0000-0000-000000000000"u8),
            Convert.ToHexString(BytesOf(spawn)));
    }

    private static SpawnPoint PointAt(int x) => new(Guid.NewGuid(), new Vector3(x, 0, 0), Quaternion.Identity);

    private List<Consumable> SpawnPotions(int count)
    {
        Arena.components.Get<ConsumablesSpawner>()
            .RequestSpawnConsumables(_consumables.StrategyBy(Potion).GatherSpawnRpcArgs(_setup, count));
        Step(2);
        return Lying;
    }

    private void TakeKeepsakes(params int[] ids)
    {
        // Each item is added and asked for on its own, with three steps for the pick-up to settle,
        // so slots fill in the order of the ids. With no free slot the item stays lying.
        foreach (var id in ids)
        {
            _consumables.Add(new Consumable(id, "keepsake", _consumables.StrategyBy("keepsake"), default));
            _consumables.RequestPickUp(id, _hero);
            Step(3);
        }
    }
}
