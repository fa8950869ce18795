using Kestrune.Content.Arenas;
using Kestrune.Content.Kit;
using Kestrune.FeaturePortals.Model;
using Kestrune.FeaturePortals.View;

namespace Kestrune.Client.Tests;

/// <summary>The arenas' portal gate, with a body walking into it.</summary>
public sealed class PortalGateTests : BodyTest
{
    private static readonly Vector3 Exit = new(30, 0, 0);

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(-40)]
    [InlineData(80)]
    public void A_bot_that_stops_where_its_walk_to_a_gate_ends_is_taken_through(float bearing)
    {
        var gate = new PortalNetwork(new Props(Biome.Frost)).Gate().At(0, 0, 5).Place();
        var trigger = gate.GetInChildren<TransmitterView>()!.trigger;
        Arena.components.AddEnabled(new Portals(
            Game, Arena, [new(0, gate.Position, gate.Forward, trigger, _ => { }, null)], [new(0, true, Exit, null)],
            null, null));
        var features = new BotArenaFeatures();
        features.AddPortals([(gate.Position, gate.Forward)]);
        var visit = (Vector3)features.features[0].visitPosition;

        // The farthest that a path there counts as ended, coming in straight or from one side.
        var stop = visit - Vector3.FromYaw(bearing) * (BotPath.ARRIVAL_DIST_PATH_END - 0.01f);
        var hero = Embody(stop);
        Play(0.2f);

        Assert.InRange(Vector3.Distance(hero.position.Flat, Exit), 0, 0.5f);
    }
}
