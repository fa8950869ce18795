/*
 * Sends heroes through a portal gate by calling its trigger handler, and checks where they land.
 * The constructor sets up one gate at the origin and three exits; the point check reads
 * _safeRadius at each query, and _isLit keeps what the gate was last told.
 */
using Kestrune.FeaturePortals.Model;

namespace Kestrune.Client.Tests;

public sealed class PortalTests : MechanicsTest
{
    private readonly ColliderTriggerRetranslator _gate = new();
    private readonly Portals _portals;
    private float _safeRadius = 100;
    private bool _isLit = true;

    public PortalTests()
    {
        Volume(_gate).Place();
        Arena.definition.circleOfDeathPortalReceiverDeactivateRadius = 4;
        Arena.components.Get<PlayableArea>().events.onValidatePoint = (query, state) =>
            state.isInvalid = query.position.Length() > _safeRadius - query.bufferSpace;
        _portals = Arena.components.AddEnabled(new Portals(
            Game, Arena, [new(0, Vector3.Zero, Vector3.Forward, _gate, isLit => _isLit = isLit, null)],
            [new(0, true, new(10, 0, 0), null), new(1, true, new(20, 0, 0), null), new(2, false, Vector3.Up, null)],
            null, null));
    }

    /// <summary>
    /// With a buffer of 4, the exit at 20 needs a radius of 24 and the one at 10 needs 14: a radius
    /// of 23 leaves only 10, and 13 leaves neither, so the hero stays at 0.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 10, 20 })]
    [InlineData(23, new[] { 10 })]
    [InlineData(13, new[] { 0 })]
    public void Only_exits_well_inside_the_circle_are_used(float safeRadius, int[] arrivals)
    {
        _safeRadius = safeRadius;
        var hero = Spawn();
        var body = BodyOf(hero);
        SortedSet<int> seen = [];
        // The exit can differ from trip to trip, so many trips are made to see each usable one.
        for (var trip = 0; trip < 60; trip++)
        {
            _gate.OnTriggerEnter(body);
            seen.Add((int)hero.position.X);
        }

        Assert.Equal(arrivals, seen);
        // _isLit starts true, so only a call from Portals can make it false in the last case.
        _portals.CheckForActiveReceivers();
        Assert.Equal(arrivals is not [0], _isLit);
    }

    [Fact]
    public void Another_peers_hero_is_left_for_that_peer_to_move()
    {
        var stranger = Spawn(isLocal: false);
        _gate.OnTriggerEnter(BodyOf(stranger));
        Assert.Equal(Vector3.Zero, stranger.position);
    }
}
