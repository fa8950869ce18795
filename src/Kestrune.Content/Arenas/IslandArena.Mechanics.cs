using Kestrune.Content.Bots;
using Kestrune.FeatureNavigation.Controller;

namespace Kestrune.Content.Arenas;

// The pieces that move, slow, hurt or heal.
public abstract partial class IslandArena
{
    /// <summary>Too high to jump onto, and low enough to step off unhurt.</summary>
    protected const float TowerHeight = 3.6f;

    private readonly Climbs _climbs;
    private readonly PortalNetwork _portals;

    /// <summary>
    /// High ground with a ladder on each side whose bearing is given. The camera cannot see one at 0.
    /// </summary>
    protected void Tower(float x, float z, float width, float depth, params float[] ladders)
    {
        Terrace(x, z, width, depth, TowerHeight);
        foreach (var bearing in ladders)
        {
            var foot = Spot(x, z) + Vector3.FromYaw(bearing) * new Vector3(width, 0, depth) / 2;
            Put(_climbs.Ladder(TowerHeight), foot, bearing + 180, clearing: 4);
        }
    }

    /// <summary>A bridge on which bots steer with care, so that they do not run along its railings.</summary>
    protected void Crossing(float x, float z, float length, float yaw, float clearing)
    {
        const float Width = 3.4f;
        var care = Triggers.Box("Narrows", new(Width, 2, length + 2), Vector3.Up).With(new FineNavigationController());
        Put(Props.Bridge(length, Width).Containing(care), Spot(x, z, 0.12f), yaw, clearing);
    }

    /// <summary>A fence that bots vault where the way round is longer.</summary>
    protected void Hurdle(float x, float z, float length, float yaw)
    {
        var runUp = Vector3.FromYaw(yaw) * 1.3f;
        Put(Props.Fence(length), x, z, yaw, clearing: length / 2 + 0.5f);
        _scenery.Add(JumpLinks.Hop(Spot(x, z) - runUp, Spot(x, z) + runUp));
    }

    protected void Zipline(Vector3 from, Vector3 to)
    {
        _scenery.Add(_climbs.Zipline(from, to));
        _taken.Add(Area.Along(6, (from.X, from.Z), (to.X, to.Z)));
    }

    protected void Portal(float x, float z, float yaw = 0) => Put(_portals.Gate(), x, z, yaw, clearing: 4.5f);

    protected void PortalExit(Vector3 place) => Put(_portals.Pad(), place, clearing: 4);

    protected void Fumes(float x, float z, float radius) =>
        Put(Grounds.Fumes(Props, radius), x, z, clearing: radius + 1);

    protected void HotSpring(float x, float z, float radius) =>
        Put(Grounds.HotSpring(Props, radius), x, z, clearing: radius + 1);

    protected void SoftGround(float x, float z, float radius, Tones tones) =>
        Put(Grounds.SoftGround(Props, radius, tones), x, z, clearing: radius + 1);

    protected void Hedge(float x, float z, float width, float depth, float yaw = 0)
    {
        Thicket(x, z, width, depth, yaw);
        Put(Grounds.Hedge(width, depth), x, z, yaw);
    }

    protected void Shaft(float x, float z)
    {
        Terrain.Holes |= Area.Circle(x, z, Grounds.ShaftRadius + 0.2f);
        Put(Grounds.Shaft(Props), x, z, clearing: Grounds.ShaftRadius + 2.5f);
    }

    private SceneObject[] Mechanics() =>
        [Grounds.Shallows(Props.Biome, _size), Grounds.OffMap(_size), .. _portals.Driver()];
}
