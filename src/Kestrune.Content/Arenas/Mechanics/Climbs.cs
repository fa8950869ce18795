using Kestrune.Content.Matches;
using Kestrune.FeatureLadder.Controller;

namespace Kestrune.Content.Arenas;

/// <summary>The ladders and ziplines of one arena, each with a link that leads bots along it.</summary>
internal sealed class Climbs(Props props)
{
    /// <summary>From a rider's feet to the cable.</summary>
    private const float CableHeight = 2.6f;

    // Hemp, not red: a red line across the ground would read as an enemy's aim.
    private static readonly Color Rope = Color.Hex(0xA9733F);

    private int _nextViewId = ArenaSystems.FirstFreeViewId;

    /// <summary>Stands at the foot of a cliff that rises ahead of it.</summary>
    public SceneObject Ladder(float height)
    {
        var (below, above) = (Point("Below", 0, -2.2f), Point("Above", height + 0.05f, 1.3f));
        var (from, to) = (Point("Foot", 0, -1.35f), Point("Head", height, -0.7f));

        // The position of an end is what a climber must be heading for, so it lies beyond the end's trigger.
        var foot = End(new(1.3f, 1, 0.8f), ahead: 1, out var bottom).At(0, 0, 0.3f);
        var head = End(new(1.3f, 1, 0.6f), ahead: -1.2f, out var top).At(0, height, -1.2f);
        var rungs = End(new(1, 0.4f, 0.8f), ahead: 0, out var middle).At(0, height - 1.2f, -0.6f);
        var controller = new LadderController
        {
            _fromPoint = from,
            _toPoint = to,
            _primaryExitPoint = above,
            _reverseExitPoint = below,
            bottom = bottom,
            top = top,
            middle = middle,
        };
        return props.Ladder(height)
            .With(View(), controller, new NavigationLink { Start = below, End = above })
            .Containing(below, above, from, to, foot, head, rungs);
    }

    /// <summary>Both points are in world space, so do not move what this returns.</summary>
    public SceneObject Zipline(Vector3 from, Vector3 to)
    {
        var runUp = Point("Run-up", 0, -1.2f);
        var entrance = props.Gantry(CableHeight).At(from)
            .With(new ZiplineEntrance(), out var entry)
            .With(new NavigationLink { Start = runUp, End = runUp }, out entry._navMeshLink)
            .With(View(), new LadderController { _settingsKey = "ZIPLINE_01_DEFINITION" })
            .Containing(
                runUp,
                Point("Knot", CableHeight, 0).Bind(out entry._ziplinePoint),
                Point("Start", 0.2f, 0).Bind(out entry._pathPoint),
                End(new(1.4f, 1, 0.6f), ahead: 1.2f, out entry._entryZone).At(0, 0, 1.3f));
        var landing = props.Gantry(CableHeight).At(to)
            .With(new ZiplineLanding(), out var end)
            .Containing(
                Point("Knot", CableHeight, 0).Bind(out end._ziplinePoint),
                Point("End", 0.2f, 0).Bind(out end._pathPoint),
                Point("Exit", 0.05f, -1).Bind(out end._characterExitPoint));
        var cable = props.Prop("Cable", new MeshBuilder().Cylinder(Rope, 0.5f, 2, 5))
            .With(new ZiplineShaft(), out var shaft);

        var controller = new ZiplineController { _entry = entry, _landing = end, _shaft = shaft };
        var zipline = new SceneObject("Zipline").With(controller).Containing(entrance, landing, cable);
        controller.Connect();
        return zipline;
    }

    private static SceneObject Point(string name, float y, float z) => new SceneObject(name).At(0, y, z);

    /// <param name="ahead">How far along Z the object lies from its trigger.</param>
    private static SceneObject End(Vector3 size, float ahead, out ColliderToParentNotifier notifier) =>
        Triggers.Box("End", size, new Vector3(0, size.Y / 2, -ahead))
            .With(new ColliderToParentNotifier(), out notifier);

    private NetworkView View() => new() { viewID = _nextViewId++, streamMode = StreamMode.Off };
}
