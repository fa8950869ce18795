/*
 * Follows one arrow by polling the bow's states: string grabbed, projectile created, then hidden
 * or unready again. Each wait needs the one before it, and aim is held until the arrow flies.
 */
using Kestrune.FeatureVisualEffects.Controller;
using static Kestrune.FeatureVisualEffects.Controller.CustomArcherProjectileVFXController;

namespace Kestrune.Playtest;

/// <summary>The archer's arrow, from the quiver to the string and off with the shot.</summary>
internal sealed class ArcherSteps(Player player)
{
    public async Task Shoot()
    {
        // Throws unless there is exactly one opponent, so the match must be entered with a single
        // bot.
        var opponent = player.Opponents.Single();
        var bow = player.Hero.puppetController!.SceneObject.GetInChildren<CustomArcherProjectileVFXController>()!;
        await player.RunTo(opponent.position + new Vector3(-3, 0, -6));
        await player.Until(() => player.Arena.combat.eventProcessingEnabled, "blows count");
        await player.AimAt(opponent.position);
        await player.Until(() => bow.bowStringState == BowStringState.grabbed, "the archer draws", seconds: 3);
        // Lets the draw progress a little, so the picture catches the string pulled.
        await player.Wait(0.15f);
        await player.Screenshot("archer-draws");
        await player.Until(() => bow.projectileState == ProjectileState.mechanicCreated, "the arrow flies", seconds: 5);
        await player.Screenshot("archer-looses");
        await player.StopAiming();
        await player.Until(
            () => bow.projectileState is ProjectileState.hidden or ProjectileState.unready,
            "the arrow lands and is put away", seconds: 3);
    }
}
