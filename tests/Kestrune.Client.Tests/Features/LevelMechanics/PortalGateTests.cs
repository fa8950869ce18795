using Kestrune.Content.Arenas;
using Kestrune.Content.Kit;
using Kestrune.FeaturePortals.Model;
using Kestrune.FeaturePortals.View;

namespace Kestrune.Client.Tests;

/// <summary>The arenas' portal gate, with a body walking into it.</summary>
public sealed class PortalGateTests : BodyTest
{
    private static readonly Vector3 Exit = new(30, 0, 0);

    private readonly BotArenaFeatures _features = new();
    private readonly Vector3 _visit;

    public PortalGateTests()
    {
        var gate = new PortalNetwork(new Props(Biome.Frost)).Gate().At(0, 0, 5).Place();
        var trigger = gate.GetInChildren<TransmitterView>()!.trigger;
        Arena.components.AddEnabled(new Portals(
            Game, Arena, [new(0, gate.Position, gate.Forward, trigger, _ => { }, null)], [new(0, true, Exit, null)],
            null, null));

        // Each is decided for or against alone; with twenty, some are sure to be wanted.
        _features.AddPortals(Enumerable.Repeat((gate.Position, gate.Forward), 20));
        _visit = (Vector3)_features.features[0].visitPosition;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(-40)]
    [InlineData(80)]
    public void A_bot_that_stops_where_its_walk_to_a_gate_ends_is_taken_through(float bearing)
    {
        // The farthest that a path there counts as ended, coming in straight or from one side.
        var stop = _visit - Vector3.FromYaw(bearing) * (BotPath.ARRIVAL_DIST_PATH_END - 0.01f);
        var hero = Embody(stop);
        Play(0.2f);

        Assert.InRange(Vector3.Distance(hero.position.Flat, Exit), 0, 0.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(35)]
    [InlineData(-35)]
    [InlineData(180)]
    public void A_gate_that_takes_a_bot_through_counts_as_visited(float bearing)
    {
        var heading = Vector3.FromYaw(bearing);
        var hero = Embody(_visit - heading * 5);
        var tracker = new ArenaFeatureTracker();
        hero.events.onTeleport += tracker.NotifyTeleported;
        tracker.Update(hero.position, _features.features);
        Assert.NotNull(tracker.GetFeatureToVisit(BotArenaFeatures.FeatureSuitability.WhenExploring));

        // Seen once a bot period, as a bot's brain sees it.
        hero.input.UpdateMovement(heading, true);
        for (var period = 0; period < 30 && !hero.position.Flat.IsWithin(1, Exit); period++)
        {
            Play(0.1f);
            tracker.Update(hero.position, []);
        }

        Assert.InRange(Vector3.Distance(hero.position.Flat, Exit), 0, 1);
        Assert.Null(tracker.GetFeatureToVisit(BotArenaFeatures.FeatureSuitability.WhenExploring));
        Assert.All(_features.features, feature => Assert.True(tracker.IsFeatureHandled(feature)));
    }
}
