using static Kestrune.Core.Model.LayerNames;

namespace Kestrune.Content;

/// <summary>Names the world's layers and says which of them collide, or set off each other's triggers.</summary>
public static class GameLayers
{
    // A layer that is not listed meets nothing: it is there only to be drawn, or to be found by a query.
    private static readonly (string Layer, string[] Meets)[] Meetings =
    [
        (Default, [Default, InvisibleObstacles, AbilityWall]),
        (LayerNames.Characters,
            [Default, InvisibleObstacles, VisibilityZone, ConsumablesTriggerOnly, LayerNames.Characters, AbilityWall]),

        // Ghosts pass through the living and their walls, and bodies only lie where they fell.
        (InvisibleCharacters, [Default, InvisibleObstacles, VisibilityZone, ConsumablesTriggerOnly]),
        (DeadCharacters, [Default, InvisibleObstacles]),

        // An item rests on the ground whether or not it can be seen.
        (Consumables, [Default, InvisibleObstacles]),
        (InvisibleObjects, [Default, InvisibleObstacles]),
        // Stacks of gold that land on each other merge.
        (ConsumablesTriggerOnly, [ConsumablesTriggerOnly]),
        (CharacterVisionZone, [VisibilityZone]),

        // A bot's jump sensor would otherwise be tested against the ground in every step.
        (NavigationLinks, [NavigationLinks]),
    ];

    /// <summary>Comes before any other content, which may name a layer.</summary>
    public static void Install(World world)
    {
        var layers = DefineIn(world.Layers);
        var matrix = world.Get<PhysicsWorld>().Matrix;
        for (var layer = 0; layer < Layers.Count; layer++)
            matrix.Restrict(layer, LayerMask.None);
        foreach (var (layer, meets) in Meetings)
        {
            foreach (var other in meets)
                matrix[layers[layer], layers[other]] = true;
        }
    }
}
