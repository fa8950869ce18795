namespace Kestrune.Engine.Tests.Physics;

public sealed class ProximityTests
{
    // A pair that missed would leave the solver to be compiled at the first contact of a fight after all.
    [Fact]
    public void The_pairs_that_ready_the_solver_all_overlap() => Assert.True(Proximity.Prepare());
}
