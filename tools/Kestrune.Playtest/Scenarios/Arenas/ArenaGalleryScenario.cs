using Kestrune.Content;
using Kestrune.Content.Arenas;

namespace Kestrune.Playtest;

public sealed class ArenaGalleryScenario : Scenario
{
    public override string Name => "arena-gallery";
    public override string Description => "Flies over every arena, and checks that each spawn point can be walked to";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        GameLayers.Install(player.World);
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 38, Far = 400 }).Place();
        foreach (var (name, create) in ArenaContent.Islands)
        {
            var arena = create();
            var island = PlaceWithoutMatch(arena);
            await player.Wait(0.2f);
            Assert.Empty(arena.SpawnPlaces.Where(place => !CanWalk(arena.SpawnPlaces[0], place)).Select(
                place => $"{name} {place}"));

            var reach = arena.SpawnPlaces.Max(place => place.Length());
            var (sky, overview) = (island.GetInChildren<Sky>()!, reach * 3);
            var air = sky.Atmosphere;

            // Seen from that high up, the whole arena would lie deep in the haze. The haze is pushed back by the
            // distance to the arena's near edge, so the overview is as clear as the closer views.
            var nearest = overview - reach;
            sky.Atmosphere = air with { HazeStart = air.HazeStart + nearest, HazeEnd = air.HazeEnd + nearest };
            await Look(name, Vector3.Zero, overview);
            sky.Atmosphere = air;
            foreach (var bearing in (int[])[45, 135, 225, 315])
                await Look($"{name}-{bearing}", Vector3.FromYaw(bearing) * reach * 0.7f, 45);
            island.DestroyNow();
        }

        Task Look(string picture, Vector3 at, float distance)
        {
            camera.Turned(pitch: 55).At(at - camera.Forward * distance);
            return player.Screenshot(picture);
        }
    }

    /// <summary>The arena's island on its own: without a match there is nothing for its controllers to join.</summary>
    internal static SceneObject PlaceWithoutMatch(IslandArena arena)
    {
        var island = arena.Island();
        island.GetAllInChildren<Core.Controller.GameBaseController>().ForEach(controller => controller.DestroyNow());
        return island.Place();
    }

    private static bool CanWalk(Vector3 from, Vector3 to)
    {
        var (map, path) = (NavigationMap.Current, new NavigationPath());
        map.FindPath(from, to, AreaMask.All, path);
        return map.FindNearest(to, 0.3f, AreaMask.All, out _) && path.Status == PathStatus.Complete;
    }
}
