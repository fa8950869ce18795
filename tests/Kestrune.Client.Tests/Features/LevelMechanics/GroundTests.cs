using Kestrune.FeatureTerrainModifier;

namespace Kestrune.Client.Tests;

public sealed class GroundTests : MechanicsTest
{
    private readonly ColliderTriggerRetranslator _first = new();
    private readonly ColliderTriggerRetranslator _second = new();

    [Theory]
    [InlineData(-5, -10, 100, 95, 85)]
    [InlineData(0, -10, 100, 90, 80)]
    [InlineData(0, 10, 85, 95, 100)]
    [InlineData(5, 10, 50, 55, 65)]
    public void Ground_changes_hit_points_on_entry_and_every_second(
        float once, float eachSecond, int start, int onEntry, int aSecondLater)
    {
        Lay(new() { hpOneTime = once, hpPerSecond = eachSecond });
        var hero = Spawn();
        Deal(hero, hero, (short)(100 - start));

        _first.OnTriggerEnter(BodyOf(hero));
        Play(0.5f);
        Assert.Equal(onEntry, hero.health.hitPoints);
        Play(1);
        _first.OnTriggerExit(BodyOf(hero));
        Play(2);
        Assert.Equal(aSecondLater, hero.health.hitPoints);
    }

    [Fact]
    public void Overlapping_triggers_slow_once_and_until_both_are_left()
    {
        Lay(new() { movementMultiplier = -0.25f });
        var hero = Spawn();
        Action<Collider>[] steps =
            [_first.OnTriggerEnter, _second.OnTriggerEnter, _first.OnTriggerExit, _second.OnTriggerExit];
        Assert.Equal([0.75f, 0.75f, 0.75f, 1], steps.Select(PaceAfter));

        float PaceAfter(Action<Collider> step)
        {
            step(BodyOf(hero));
            Step();
            return hero.deets.CalculateVelocityBoons();
        }
    }

    [Fact]
    public void A_well_poisons_each_for_itself_and_only_on_its_own_peer()
    {
        var well = new PoisonWell { damagePerTick = 10, tickRate = 0.3f };
        Volume(well).Place();
        Character[] heroes = [Spawn(), Spawn(x: 5), Spawn(x: 10, isLocal: false)];
        foreach (var hero in heroes)
            well.OnTriggerEnter(BodyOf(hero));
        Play(2);
        Assert.Equal([70, 70, 100], heroes.Select(hero => hero.health.hitPoints));
    }

    private void Lay(TerrainModifierDefinition definition)
    {
        Game.staticData.terrainModifierControllersByName["Test"] = definition;
        new SceneObject("Ground").With(new ArenaObjectController()).Containing(
            Volume(_first), Volume(_second),
            new SceneObject().With(new TerrainModifierMechanicsController { _definitionKey = "Test" })).Place();
    }
}
