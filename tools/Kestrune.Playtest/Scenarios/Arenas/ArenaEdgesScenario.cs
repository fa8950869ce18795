using Kestrune.Content;
using Kestrune.Content.Arenas;

namespace Kestrune.Playtest;

/// <summary>
/// Stands the match camera over the shore that lies farthest out on each of eight bearings of every arena, in a wide
/// and an ultra-wide window: beyond the land there must be more of the world, never its end.
/// </summary>
/// <remarks>
/// Its pictures are for the eye: what it could check, that solid things end at the unseen walls and that the match
/// camera at the shore frames scenery past it, the coast tests check without a window. So the suite leaves it out.
/// </remarks>
public sealed class ArenaEdgesScenario : Scenario
{
    private const float Pitch = 52;
    private const float Distance = 30;
    private const float FieldOfView = 38;

    public override string Name => "arena-edges";
    public override string Description => "Looks from the match camera past every arena's shores, at 16:9 and 21:9";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Shores, GoldRush];
    public override bool IsPartOfSuite => false;

    private static async Task Shores(Player player)
    {
        GameLayers.Install(player.World);
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = FieldOfView, Far = 400 }).Place();
        foreach (var (name, create) in ArenaContent.Islands)
        {
            var arena = create();
            var island = arena.Island();
            island.GetAllInChildren<Core.Controller.GameBaseController>().ForEach(
                controller => controller.DestroyNow());
            island.Place();
            await player.Wait(0.2f);
            foreach (var (width, height) in ((int, int)[])[(1920, 1080), (2560, 1080)])
            {
                await player.Resize(width, height);
                foreach (var bearing in Enumerable.Range(0, 8).Select(step => step * 45))
                {
                    camera.Turned(pitch: Pitch).At(Shore(arena, bearing) - camera.Forward * Distance);
                    await player.Wait(0.05f);
                    await player.Screenshot($"{name}-{bearing}-{width}");
                }
            }

            island.DestroyNow();
        }
    }

    private static async Task GoldRush(Player player)
    {
        await player.PrepareVeteran();
        await player.EnterMatch(nameof(Cinderdelve), botsStandStill: true);
        var shoreline = new Cinderdelve();
        foreach (var (width, height) in ((int, int)[])[(1920, 1080), (2560, 1080)])
        {
            await player.Resize(width, height);
            foreach (var bearing in (int[])[0, 90, 180, 270])
            {
                player.Hero.PerformTeleport(Shore(shoreline, bearing) + Vector3.Up);
                await player.Wait(1);
                await player.Screenshot($"match-{bearing}-{width}");
            }
        }
    }

    /// <summary>A metre inside the land's farthest point on the bearing.</summary>
    private static Vector3 Shore(IslandArena arena, float bearing)
    {
        var direction = Vector3.FromYaw(bearing);
        var reach = 90f;
        while (reach > 0 && !arena.Shoreline.Contains(direction.XZ * reach))
            reach -= 0.25f;
        return direction * (reach - 1);
    }
}
