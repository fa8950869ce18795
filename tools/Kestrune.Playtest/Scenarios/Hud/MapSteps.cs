using Kestrune.Content.Arenas;
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureMegaMap.Controller;
using Kestrune.FeatureMegaMap.Model;
using Kestrune.FeatureMegaMapRadar.Model;
using Kestrune.FeatureOffscreenTick.Controller;
using Kestrune.GameModeGoldRush;

namespace Kestrune.Playtest;

/// <summary>What a gold rush puts on the map and at the edges of the screen.</summary>
internal sealed class MapSteps(Player player)
{
    public async Task Read()
    {
        await player.EnterMatch(nameof(Cinderdelve), botsStandStill: true);
        var arena = player.Arena;
        var (rush, circle) = (arena.components.Get<GoldRush>(), arena.components.Get<RemoteCircleOfDeath>());
        var radar = arena.components.Get<MapRadar>();
        var king = radar.GetData(GoldRushLeaderTracker.GOLD_RUSH_LEADER_RADAR_KEY);

        // The bots stand still, and the farthest of them is given the lead, as if it had picked up a pile. The hero
        // picks up the piles on its way about the map, and the King stays ahead of it by as much again.
        var hero = player.Hero;
        var leader = player.Opponents.MaxBy(bot => (bot.position - hero.position).Flat.Length())!;
        leader.gold.Add(100);
        void KeepTheLead(int previous, int amount) => leader.gold.Add(Math.Max(0, amount + 100 - leader.gold.amount));
        hero.gold.onChanged += KeepTheLead;
        await player.Until(() => rush.leader == leader && king.target == leader, "the radar follows the King");
        await player.Until(
            () => Ticks().Any(IsInTheClear) && !player.Sees("is the King!"),
            "an arrow at the edge of the screen points to the King", seconds: 10);
        await player.Screenshot("offscreen-tick");

        await player.Until(
            () => circle.nextRadius < circle.currentRadius - 1 || circle.nextPosition != circle.currentPosition,
            "the circle heads for its next place", seconds: 120);
        await player.WalkUntil(Between(circle), () => SeesBoth(circle), "the map shows both circles");
        await player.Wait(0.3f);
        await player.Screenshot("map-circles");

        await player.WalkUntil(king.position, () => IsNear(king.position, 14), "the King's circle is near");
        hero.gold.onChanged -= KeepTheLead;
        Assert.Same(leader, rush.leader);
        await player.Screenshot("map-radar");

        var screen = World.Current.Scenes.FindAll<MapOverlayController>().Single();
        await player.Click("Close map button");
        await player.Until(() => !screen.isShown, "the map's close button puts the map away");
        await player.LeaveMatch();
    }

    // Half-way from the edge of the next circle to that of the present one, where the map shows both.
    private static Vector3 Between(RemoteCircleOfDeath circle)
    {
        var offset = (circle.nextPosition - circle.currentPosition).Flat;
        var way = offset.Length() > 0.1f ? offset.Normalized : Vector3.Right;
        var gap = circle.currentRadius - offset.Length() - circle.nextRadius;
        return circle.nextPosition + way * (circle.nextRadius + gap / 2);
    }

    // Each edge is within the map's window, which is centred on the hero.
    private bool SeesBoth(RemoteCircleOfDeath circle)
    {
        var reach = 0.8f * MapDefinition.Of(player.Arena).size / 2 / player.Arena.components.Get<Map>().scale.X;
        var hero = player.Hero.position;
        return MathF.Abs((hero - circle.currentPosition).Flat.Length() - circle.currentRadius) < reach
            && MathF.Abs((hero - circle.nextPosition).Flat.Length() - circle.nextRadius) < reach;
    }

    private bool IsNear(Vector3 place, float distance) => (place - player.Hero.position).Flat.Length() < distance;

    // Clear of the map in the top left corner.
    private bool IsInTheClear(SceneObject tick)
    {
        var (place, screen) = (tick.Position, player.World.Screen.Size);
        return place.X > screen.X * 0.2f || place.Y < screen.Y * 0.65f;
    }

    private IEnumerable<SceneObject> Ticks()
    {
        var controller = player.World.Scenes.Find<OffscreenTickController>()!;
        foreach (var indicator in controller.SceneObject.Children.ToArray())
        {
            if (indicator.ActiveSelf)
                yield return indicator;
        }
    }
}
