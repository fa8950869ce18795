/*
 * Checks the circle that the map radar draws around a target, and the bytes of the message that
 * carries an update. The constructor spawns the target, registers the settings before the instance
 * that names them, and notes in _circles the centres that the radar reports. A test then moves the
 * target and plays time to see whether another centre arrives.
 */
using Kestrune.FeatureMegaMapRadar.Model;

namespace Kestrune.Client.Tests;

public sealed class MapRadarTests : FightTest
{
    // The static data's, which puts the circle off its target's centre.
    private const string Settings = "Leader";
    private const string Key = "leader";

    private readonly Character _leader;
    private readonly MapRadar _radar;
    private readonly List<Vector3> _circles = [];

    public MapRadarTests()
    {
        _leader = Spawn(x: 5, y: 1, z: 5);
        _radar = Arena.components.AddEnabled(new MapRadar(Game, Arena));
        _radar.RegisterRadarSettings(Settings);
        _radar.RegisterRadarInstance(Key, Settings);
        _radar.onUpdatePosition += (_, centre, _) => _circles.Add(centre);
        Step(2);
    }

    /// <summary>
    /// Numbers are little-endian and a string has its length ahead, so "AB" is 02000000 4142 and
    /// the float 1 is 0000803F. The kind is set first here but written last, as 01000000.
    /// </summary>
    [Fact]
    public void An_update_travels_with_its_kind_last() => Assert.Equal(
        "02000000" + "4142" + "07000000" + "0000803F" + "00000040" + "00004040" + "0000A040" + "01000000",
        Convert.ToHexString(BytesOf(new RadarRPCArgs
        {
            targetType = MapRadar.RadarTargetType.Character,
            key = "AB",
            targetId = 7,
            position = new Vector3(1, 2, 3),
            radius = 5,
        })));

    [Fact]
    public void The_circle_moves_only_once_its_target_has_left_it()
    {
        var radius = _radar.GetData(Key).radius;
        _radar.RequestSetTarget(Key, _leader);
        Step(2);
        var first = Assert.Single(_circles);
        Assert.InRange(Vector3.Distance(first, new Vector3(5, 1, 5)), 0, radius);
        Assert.Equal(1, first.Y);

        // The circle's centre lies up to a radius off the leader, so both moves are measured from
        // that centre: 0.1 inside the edge brings no new circle, 0.1 outside it brings the second.
        Move(_leader, first + new Vector3(radius - 0.1f, 0, 0));
        Play(1.5f);
        Assert.Single(_circles);

        Move(_leader, first + new Vector3(radius + 0.1f, 0, 0));
        Play(0.6f);
        Assert.Equal(2, _circles.Count);
        Assert.InRange(Vector3.Distance(_circles[1], _leader.position), 0, radius);
        Assert.Equal((_leader, _circles[1]), (_radar.GetData(Key).target, _radar.GetData(Key).position));
    }
}
