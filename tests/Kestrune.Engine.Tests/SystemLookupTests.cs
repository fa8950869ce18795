/*
 * Checks that finding a system by type keeps up with systems added later. A type may match several
 * systems, and the one whose Order comes first wins.
 */
namespace Kestrune.Engine.Tests;

public sealed class SystemLookupTests : WorldTest
{
    [Fact]
    public void A_system_found_before_gives_way_to_one_added_ahead_of_it()
    {
        // Asked before there is one, so that a remembered miss would show in the next lookup.
        Assert.Null(World.Find<Mixer>());
        var late = World.Add(new Mixer());
        Assert.Same(late, World.Find<Mixer>());

        var early = World.Add(new EarlyMixer());
        Assert.Same(early, World.Find<Mixer>());
        Assert.Same(early, World.Find<EarlyMixer>());

        // Get makes the missing Meter, and that must not disturb the Mixer found earlier.
        var other = World.Get<Meter>();
        Assert.Same(other, World.Find<Meter>());
        Assert.Same(other, World.Get<Meter>());
        Assert.Same(early, World.Find<Mixer>());
    }

    private class Mixer : EngineSystem
    {
        public override SystemOrder Order => SystemOrder.Audio;
    }

    private sealed class EarlyMixer : Mixer
    {
        public override SystemOrder Order => SystemOrder.Window;
    }

    private sealed class Meter : EngineSystem
    {
        public override SystemOrder Order => SystemOrder.Presentation;
    }
}
