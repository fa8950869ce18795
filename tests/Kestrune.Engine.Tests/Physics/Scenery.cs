/*
 * Builds the level pieces through Placed, which poses a new scene object, attaches the behaviour,
 * places it and hands the behaviour back for the test to change further. Floor, zones and planks
 * are box colliders that differ in size, offset and trigger flag, while Terrain makes a mesh from
 * a height function.
 */
namespace Kestrune.Engine.Tests.Physics;

/// <summary>Pieces of level for the tests of physics and navigation. Each is placed in the main scene.</summary>
internal static class Scenery
{
    public static BoxCollider Floor(float size = 60) => Box(new(0, -0.5f, 0), new(size, 1, size));

    public static BoxCollider Box(Vector3 center, Vector3 size, float yaw = 0) =>
        Placed(new BoxCollider { Size = size }, center, yaw);

    public static BoxCollider Zone(Vector3 center, float size = 2) =>
        Placed(new BoxCollider { Size = new Vector3(size), IsTrigger = true }, center);

    /// <summary>A plank whose top runs from one point to the other.</summary>
    public static BoxCollider Ramp(Vector3 from, Vector3 to, float width = 4)
    {
        var size = new Vector3(width, 0.4f, Vector3.Distance(from, to));
        // The box is shifted down by half its thickness of 0.4, so once Forward turns it, its top
        // face and not its middle passes through both points.
        var ramp = Placed(new BoxCollider { Size = size, Center = new Vector3(0, -0.2f, 0) }, (from + to) / 2);
        ramp.SceneObject.Forward = to - from;
        return ramp;
    }

    /// <summary>A square of one-metre quads around the origin.</summary>
    public static MeshCollider Terrain(int size, Func<float, float, float> heightAt)
    {
        List<Vector3> vertices = [];
        List<int> indices = [];
        for (var z = 0; z <= size; z++)
        {
            for (var x = 0; x <= size; x++)
            {
                // Rows hold size + 1 vertices, so up is the neighbour one row on: for size 4,
                // vertex 0 has 5. The last row and column start no quad, as they have no such
                // neighbours.
                var (i, up) = (vertices.Count, vertices.Count + size + 1);
                vertices.Add(new Vector3(x - size / 2f, heightAt(x - size / 2f, z - size / 2f), z - size / 2f));
                if (x < size && z < size)
                    indices.AddRange(i, up, i + 1, i + 1, up, up + 1);
            }
        }

        return Placed(new MeshCollider([.. vertices], [.. indices]), Vector3.Zero);
    }

    public static T Placed<T>(T behaviour, Vector3 position, float yaw = 0) where T : Behaviour
    {
        new SceneObject(typeof(T).Name).At(position).Turned(yaw).With(behaviour).Place();
        return behaviour;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");
}
