/*
 * Sends the hero about by keys, mouse and touch, and checks the result against what the camera
 * shows. Move, Aim, IgnoreKeysWhileHidden and Cast are run on a match already entered, and each
 * leaves its keys and fingers released for the next. Directions on screen go through
 * CheckOnScreen, while aim at a point on the ground is compared in the world.
 */
using Kestrune.Content.Matches;
using Kestrune.Core.Model;
using Kestrune.FeaturePuppetTargeting.View;
using Kestrune.VeskInput;

namespace Kestrune.Playtest;

/// <summary>Keys, mouse and fingers must all send the hero where the screen says.</summary>
internal sealed class ControlSteps(Player player)
{
    /// <summary>
    /// Thumb and OtherThumb tell touches apart, while Tap and Held are ability slots. The values
    /// coincide but are not interchangeable.
    /// </summary>
    private const int Thumb = 0;
    private const int OtherThumb = 1;
    private const int Tap = 0;
    private const int Held = 1;

    private Character Hero => player.Hero;
    private VeskLocalCharacterInputController Controls => player.Controls;

    public async Task Move()
    {
        foreach (var (key, way)
            in ((Key, Vector2)[])[(Key.W, new(0, 1)), (Key.D, new(1, 0)), (Key.S, new(0, -1)), (Key.A, new(-1, 0))])
        {
            var start = Hero.position;
            await player.Hold(key, seconds: 0.3f);
            CheckOnScreen(way, Hero.position - start, $"{key} runs");
            // Lets the hero come to rest, so that the last run does not leak into the next start
            // position.
            await player.Wait(0.3f);
        }

        await player.Push(Controls.movementInputController, new Vector2(-60, 60), InputEvent.Mouse);
        CheckOnScreen(new Vector2(-1, 1), Hero.input.movementDirection, "the mouse pushes the stick");
        Assert.False(Hero.input.isAimingConeAttack, "a press on the movement stick aimed");
        await player.Lift(InputEvent.Mouse);
        Assert.False(Hero.input.hasMovement, "the hero runs on");
    }

    public async Task Aim()
    {
        // The two in the lower half lie in the sticks' touch areas, where a mouse aims all the same.
        foreach (var way in (Vector3[])[new(5, 0, 3), new(-6, 0, -2), new(6, 0, -1.5f), new(-2, 0, 4)])
        {
            await player.Wait(0.5f);
            await player.AimAt(Hero.position + way);
            // The mouse points at a place in the world, so the aim is compared there, within 3
            // degrees, without going through the screen.
            Assert.InRange(Vector3.Angle(way, Hero.fastData.coneAttackDirection), 0, 3);
            Assert.False(Hero.input.hasMovement, "aiming moved the hero");
            await player.StopAiming();
        }

        await player.Push(Controls.movementInputController, new Vector2(300, 0), Thumb);
        // This push is 50 long and must read as a magnitude of 0.5, so a full aim takes 100. The
        // check below uses (-3, 4), the same direction at another length.
        await player.Push(Controls.aimingInputController, new Vector2(-30, 40), OtherThumb);
        CheckOnScreen(Vector2.UnitX, Hero.input.movementDirection, "one thumb runs");
        CheckOnScreen(new Vector2(-3, 4), Hero.fastData.coneAttackDirection, "the other aims");
        Assert.Equal(0.5f, Controls.aimingMagnitude, tolerance: 0.01f);
        await player.Screenshot("two-thumbs");
        await player.Lift(Thumb);
        await player.Lift(OtherThumb);
        Assert.Equal((0, false), (Controls.aimingMagnitude, Hero.input.isAimingConeAttack));
    }

    /// <summary>
    /// Two requests overlap: First hides all controls, Second only the jump button. Clearing First
    /// must bring the movement hints back while Second still blocks the jump.
    /// </summary>
    public async Task IgnoreKeysWhileHidden()
    {
        const int First = 1, Second = 2;
        await player.Wait(0.5f);
        VeskLocalCharacterInputController.RequestArenaHudHideAll(First);
        VeskLocalCharacterInputController.RequestArenaHudHide(ArenaHudElement.JumpButton, Second);
        // One start position serves for W, the stick and Space alike: none of them may move the
        // hero by more than 0.05.
        var start = Hero.position;
        await player.Hold(Key.W, seconds: 0.2f);
        await player.Push(Controls.movementInputController, new Vector2(80, 0), Thumb);
        await player.Wait(0.2f);
        // Lifted while everything is still hidden; a thumb left on the stick could move the hero
        // once First is cleared.
        await player.Lift(Thumb);
        VeskLocalCharacterInputController.ClearRequest(First);
        await player.Hold(Key.Space, seconds: 0.2f);
        Assert.InRange(Vector3.Distance(start, Hero.position), 0, 0.05f);
        Assert.True(player.Sees("W A S D") && !player.Sees("SPACE"));

        VeskLocalCharacterInputController.ClearRequest(Second);
        await player.Hold(Key.LeftShift, seconds: 0.2f);
        // Measured against the same start, and while the hero is still in the air.
        Assert.True(Hero.position.Y > start.Y + 0.5f, "Shift did not jump");
    }

    public async Task Cast()
    {
        // The sandbox hands out no abilities; its tokens unlock and raise those that a hero has.
        AbilityId[] loadout = [AbilityId.Shield, AbilityId.ThrowBomb, AbilityId.ExtraRange];
        foreach (var (slot, id) in loadout.Index())
            Hero.abilities.RequestSetupAbility(id, slot);
        await player.Until(
            () => Controls.abilitySlots.All(slot => slot.controller is not null), "the slots are filled");
        // The ability is set up but has no token yet, so the key must do nothing.
        await player.Press(Key.Q);
        Assert.False(Hero.GetAbility(Tap)!.stateQuery.IsCasting() || Hero.GetAbility(Tap)!.stateQuery.IsActive());
        await player.LookAt("abilities-locked");

        foreach (var token
            in (SpawningType[])[SpawningType.AbilityTokenSlot1, SpawningType.AbilityTokenSlot2,
                SpawningType.AbilityTokenSlot3, SpawningType.AbilityTokenSuper, SpawningType.Armor,
                SpawningType.SpeedPotion])
        {
            await player.RunTo(SandboxArena.PlaceOf(token), within: 0.3f);
            await player.Screenshot($"picked-{token}");
            await player.Wait(0.6f);
        }

        // Away from the pick-ups, the casts start from a known place.
        await player.RunTo(SandboxArena.Start);
        await player.Cast(Tap);
        await AimTheBomb();
        await player.Wait(0.5f);
        await player.Screenshot("abilities-cooling");
        await ThrowByTouch();
    }

    /// <summary>
    /// Holds the key while the pointer moves to two places in turn. The marker must follow each
    /// within 0.6 metres, height left out, and the throw may come only when the key is let go.
    /// </summary>
    private async Task AimTheBomb()
    {
        player.KeyDown(Key.E);
        foreach (var way in (Vector3[])[new(-6, 0, 0), new(3, 0, 4)])
        {
            await player.PointAt(Hero.position + way);
            await player.Wait(1);
            var marker = player.World.Scenes.Find<PuppetHARView>()!.SceneObject.Position;
            Assert.InRange((marker - Hero.position - way).Flat.Length(), 0, 0.6f);
        }

        await player.Screenshot("ability-aimed");
        Assert.True(Hero.GetAbility(Held)!.stateQuery.IsCasting(), "it was thrown before the key was let go");
        player.KeyUp(Key.E);
        await player.Until(() => !Hero.GetAbility(Held)!.stateQuery.IsCasting(), "it is thrown", seconds: 1);
    }

    private async Task ThrowByTouch()
    {
        // The bomb was just thrown by key, so it has to cool down before it can be thrown again.
        var bomb = Hero.GetAbility(Held)!;
        await player.Until(() => bomb.stateQuery.IsReady(), "the bomb is ready again");
        await player.Wait(0.1f);
        // A drag of 70 to the left must give a magnitude of 0.7, on the same scale of 100 as the
        // aiming stick.
        await player.Push(Controls.abilitySlots[Held], new Vector2(-70, 0), Thumb);
        await player.Wait(0.5f);
        CheckOnScreen(-Vector2.UnitX, bomb.normalizedDirection, "a thumb aims the bomb");
        Assert.Equal(0.7f, bomb.clampedMagnitude, tolerance: 0.01f);
        await player.Screenshot("ability-dragged");
        await player.Lift(Thumb);
        await player.Until(() => bomb.stateQuery.IsCooldown(), "it is thrown", seconds: 5);
    }

    /// <summary>
    /// Projects the hero's position and a point one unit along the direction through the main
    /// camera, and compares the step between them on screen with the expected one. A direction of
    /// 0.1 or shorter fails outright, so a hero that hardly moved cannot pass by a lucky angle.
    /// </summary>
    private void CheckOnScreen(Vector2 expected, Vector3 direction, string what)
    {
        var (camera, from) = (Camera.Main!, Hero.position);
        var seen = (camera.WorldToScreen(from + direction.Flat.Normalized) - camera.WorldToScreen(from)).XY;

        // The ground is foreshortened, so a diagonal looks flatter than it is.
        Assert.True(
            direction.Length() > 0.1f && Vector2.Angle(expected, seen) < 12, $"{what} along {seen}, not {expected}");
    }
}
