using Kestrune.Core.Model;
using Kestrune.FeatureAimIndicator.Controller;
using Kestrune.FeatureCharacterUI.Controller;
using Kestrune.FeatureFloatingText.View;
using Kestrune.FeatureMegaMap.Model;
using Kestrune.FeatureOffscreenTick.Controller;
using Kestrune.FeaturePuppetTargeting.Controller;
using Kestrune.UI;

namespace Kestrune.Playtest;

/// <summary>What the HUD tells the player about a fight.</summary>
internal sealed class IndicatorSteps(Player player)
{
    public async Task Fight()
    {
        var (hero, opponent) = (player.Hero, player.Opponents.Single());
        await player.AimAt(hero.position + new Vector3(6, 0, 1));
        await player.Wait(0.3f);
        Assert.True(OnPuppet<AimIndicatorController>(hero).isShowing);
        Assert.Equal(2, player.World.Scenes.FindAll<AimConeDecalProjectorController>().Count);
        await player.Screenshot("aim-cone");
        await player.StopAiming();

        await player.RunTo(opponent.position + new Vector3(-4, 0, -6.5f));
        await player.Wait(1);
        var before = opponent.health.hitPoints;
        await player.AimAt(opponent.position);
        await player.Until(() => opponent.health.hitPoints < before, "a javelin hits");
        var damage = $"{before - opponent.health.hitPoints}";
        await player.Wait(0.25f);
        Assert.Contains(player.World.Scenes.FindAll<FloatingTextView>(), text => text.tmLabel.Text == damage);
        Assert.Equal(Color.Green, OnPuppet<PuppetTargetingController>(hero).ringColor);
        Assert.Equal(Color.Red, OnPuppet<PuppetTargetingController>(opponent).ringColor);
        Assert.True(player.Sees(opponent.displayName), "the target has no name");
        Assert.True(
            Overlay(hero).SiblingIndex > Overlay(opponent).SiblingIndex, "the target's name is drawn over the hero's bar");
        Assert.Contains(
            player.World.Scenes.FindAll<RegularHealthBarView>(),
            bar => bar.slider.Value == opponent.health.hitPoints && bar.flashSlider.Value == before
                && bar.fillImage.IsVisible);
        await player.Screenshot("damage");

        await player.Until(() => opponent.health.isDead, "the opponent falls", seconds: 60);
        await player.StopAiming();
        await player.See("First blood!", seconds: 20);
        await player.Wait(0.3f);
        await player.Screenshot("kill-banner");
        await player.RunTo(new Vector3(0, 0, -7));
    }

    /// <summary>No one match makes every announcement, so these are raised as the game modes would.</summary>
    public async Task ShowEveryMessage()
    {
        player.Arena.CancelPendingHUDMessages();
        foreach (var type in Enum.GetValues<HUDMessageTypes>())
            player.Arena.ShowHUDMessage(type, $"Message {type}!");
        foreach (var type in Enum.GetValues<HUDMessageTypes>())
        {
            await player.See($"Message {type}!", seconds: 4);
            await player.Wait(0.3f);
            await player.Screenshot($"messages/{type}");
        }

        foreach (var type in Enum.GetValues<ToastyType>().Reverse())
        {
            player.Game.events.onShowToastyMessage.Invoke(
                3, $"{type} toast", type == ToastyType.Neutral ? null : "and a second line", type);
            await player.See($"{type} toast", seconds: 1);
            await player.LookAt($"messages/toast-{type}");
        }

        await player.Until(() => !player.Sees("toast"), "the toast goes", seconds: 3);
    }

    /// <summary>
    /// In a crowd, nearer characters' bars and names are drawn over farther ones, the hero's last, and none lies over the
    /// hero or its bar.
    /// </summary>
    public async Task ReadACrowd()
    {
        var hero = player.Hero;
        var right = Camera.Main!.SceneObject.Rotation * Vector3.Right;
        var ahead = new Vector3(-right.Z, 0, right.X);

        // In a row going away from the camera, the first to join the nearest, so that the order of joining is wrong.
        var crowd = player.Opponents.Take(3).ToList();
        foreach (var (index, opponent) in crowd.Index())
            opponent.PerformTeleport(hero.position + ahead * (2.5f + 0.6f * index) + right * 0.8f * index + Vector3.Up);
        await player.Until(() => crowd.All(IsShown), "the crowd's bars show", seconds: 3);
        await player.Until(IsInDepthOrder, "nearer bars are drawn over farther ones", seconds: 1);
        await player.Wait(0.5f);
        var kept = Overlay(hero).Get<CharacterUIController>()!.Kept();
        foreach (var other in crowd.Select(each => Overlay(each).Get<CharacterUIController>()!))
        {
            var covered = other.Covered(other.visibilityCheck.Placed);
            Assert.True(
                !other.ShowsLabels || !Overlaps(covered, kept),
                $"{other.character.displayName}'s bars, at {covered}, lie over the hero or its bar, at {kept}");
        }

        await HoldStill(crowd);
        await player.LookAt("crowd");
    }

    /// <summary>
    /// Just under the plates along the top, the bars of a crowd in a column going away have no room to step up over one
    /// another: held down under the plates, they step aside from there, and stay there, clear of one another.
    /// </summary>
    public async Task ReadACrowdUnderThePlates()
    {
        var camera = Camera.Main!;
        var right = camera.SceneObject.Rotation * Vector3.Right;
        var ahead = new Vector3(-right.Z, 0, right.X);
        var crowd = player.Opponents.Take(3).ToList();
        var spot = Ground(camera, new Vector2(0.5f, 0.67f), player.Hero.position.Y);
        foreach (var (index, opponent) in crowd.Index())
            opponent.PerformTeleport(spot + ahead * (0.4f * index) + Vector3.Up);
        await player.Until(() => crowd.All(IsShown), "the crowd's bars show", seconds: 3);
        await player.Until(
            () => crowd.Any(each => MathF.Abs(Offset(each).X) > 40), "a bar under the plates steps aside", seconds: 2);
        await player.Wait(0.5f);
        await HoldStill(crowd);

        // Held down under the plates, none comes down onto the bars or name of another.
        var overlays = crowd.Append(player.Hero).Select(each => Overlay(each).Get<CharacterUIController>()!).ToList();
        foreach (var (one, other) in overlays.SelectMany(one => overlays.Where(other => other != one), (a, b) => (a, b)))
        {
            var (mine, theirs) = (one.Covered(one.visibilityCheck.Placed), other.Kept());
            Assert.True(
                !one.ShowsLabels || !other.ShowsLabels || !Overlaps(mine, theirs),
                $"{one.character.displayName}'s bars, at {mine}, lie over {other.character.displayName}'s, at {theirs}");
        }

        await player.LookAt("crowd-under-plates");
    }

    /// <summary>A character's bars and name under an announcement come down under its banner while it shows.</summary>
    public async Task ReadUnderABanner()
    {
        const string Words = "Circle of death will begin shortly!";
        var (camera, opponent) = (Camera.Main!, player.Opponents.First());
        opponent.PerformTeleport(Ground(camera, new Vector2(0.5f, 0.7f), player.Hero.position.Y) + Vector3.Up);
        await player.Until(() => IsShown(opponent), "the bars show", seconds: 3);
        await player.Wait(0.5f);
        player.Arena.ShowHUDMessage(HUDMessageTypes.CircleOfDeathHasStopped, Words);
        await player.See(Words, seconds: 2);
        await player.Wait(0.5f);

        var overlay = Overlay(opponent).Get<CharacterUIController>()!;
        var canvas = overlay.visibilityCheck._thisRectTransform;
        var scale = canvas.ScreenArea.Height / canvas.Size.Y;
        var covered = overlay.Covered(overlay.visibilityCheck.Placed);
        var bars = new Rect(canvas.ScreenArea.Min + covered.Min * scale, covered.Size * scale);
        var banner = Sight.Find(Words).Single().Parent!.Rect.ScreenArea;
        Assert.False(Overlaps(bars, banner), $"The bars at {bars} lie under the banner at {banner}.");
        await player.Screenshot("bars-under-a-banner");
    }

    /// <summary>
    /// An opponent just beyond the top of the screen, over the hero, has its arrow on the edge there, among the plates
    /// along the top, at every shape of screen: the arrow is drawn over them, and whole, its point inside the screen.
    /// </summary>
    public async Task ReadAnArrowAmongThePlates()
    {
        var (camera, opponent) = (Camera.Main!, player.Opponents.First());
        var ticks = player.World.Scenes.Find<OffscreenTickController>()!.SceneObject;
        var plates = player.World.Scenes.Find<CharacterUIHookController>()!.keepUnder;
        UiRect? Over(SceneObject arrow) => plates.FirstOrDefault(plate =>
            plate.SceneObject.IsActive && plate.ScreenArea.Overlaps(arrow.Rect.ScreenArea));
        SceneObject? Under() =>
            ticks.Children.ToArray().FirstOrDefault(arrow => arrow.ActiveSelf && Over(arrow) is not null);

        foreach (var (width, height) in ((int, int)[])[(1024, 768), (1920, 1080), (1280, 720)])
        {
            await player.Resize(width, height);
            opponent.PerformTeleport(Ground(camera, new Vector2(0.5f, 1.04f), player.Hero.position.Y) + Vector3.Up);
            await player.Until(
                () => Under() is not null, $"at {width}x{height}, an arrow is among the plates", seconds: 3);
            var arrow = Under()!;
            var (area, plate) = (arrow.Rect.ScreenArea, Over(arrow)!);
            Assert.True(
                OrderOf(arrow) > OrderOf(plate.SceneObject),
                $"At {width}x{height}, the arrow at {area} is drawn under the plate at {plate.ScreenArea}");
            Assert.True(
                area.Max.Y <= height + 0.5f,
                $"At {width}x{height}, the arrow at {area} is cut off by the top of the screen");
            await player.Screenshot($"offscreen-tick-top-{width}x{height}");
        }
    }

    /// <summary>
    /// A character behind the aiming stick, the jump button or an ability button has its bars and name step clear of
    /// the controls, at every shape of screen and with either hand's layout, where they can be read.
    /// </summary>
    public async Task ReadBehindTheControls()
    {
        var (camera, opponent) = (Camera.Main!, player.Opponents.First());
        var overlay = Overlay(opponent).Get<CharacterUIController>()!;
        var (place, canvas) = (overlay.visibilityCheck, overlay.visibilityCheck._thisRectTransform);
        var controls = player.World.Scenes.Find<CharacterUIHookController>()!.keepClearOf;
        foreach (var (width, height) in ((int, int)[])[(1920, 1080), (1280, 720), (1024, 768)])
        {
            await player.Resize(width, height);
            foreach (var name in (string[])["AimingJoystick", "JumpButton", "AbilityPurple"])
            {
                // An ability's place shows nothing until the hero has an ability there.
                var shown = controls.Single(each => each.SceneObject.Name == name);
                if (!CharacterUIHookController.Shows(shown))
                    continue;
                var control = shown.ScreenArea;
                Rect Bars(Rect covered)
                {
                    var scale = canvas.ScreenArea.Height / canvas.Size.Y;
                    return new Rect(canvas.ScreenArea.Min + covered.Min * scale, covered.Size * scale);
                }

                // Down from the control's middle, a step at a time, until the bars over the head would stand on it, their
                // middle below its top.
                var down = control.Center.Y / height;
                do
                {
                    Assert.True(
                        down > 0,
                        $"At {width}x{height}, no bars reach the {name} at {control}: the last at " +
                        $"{Bars(overlay.Covered(place.Alone))}");
                    opponent.PerformTeleport(
                        Ground(camera, new Vector2(control.Center.X / width, down), player.Hero.position.Y) + Vector3.Up);
                    await player.Wait(0.3f);
                    down -= 0.02f;
                }
                while (!Overlaps(Bars(overlay.Covered(place.Alone)), control)
                    || Bars(overlay.Covered(place.Alone)).Center.Y > control.Max.Y);

                await player.Until(() => IsShown(opponent), $"at {width}x{height}, the bars behind the {name} show", 3);
                await player.Wait(0.6f);
                var bars = Bars(overlay.Covered(place.Placed));
                foreach (var other in controls.Where(CharacterUIHookController.Shows))
                    Assert.False(
                        Overlaps(bars, other.ScreenArea),
                        $"At {width}x{height}, the bars behind the {name}, at {bars}, lie under the " +
                        $"{other.SceneObject.Name} at {other.ScreenArea}");
                var hand = controls.Single(each => each.SceneObject.Name == "AimingJoystick").ScreenArea.X > width / 2
                    ? "right"
                    : "left";
                await player.Screenshot($"bars-behind-{name}-{hand}-handed-{width}x{height}");
            }
        }
    }

    /// <summary>
    /// An opponent just past the top edge above the buttons in the corner has its arrow beside them, at every shape of
    /// screen: the buttons are drawn over the arrows, and would hide it.
    /// </summary>
    public async Task ReadAnArrowBesideTheCornerButtons()
    {
        var (camera, opponent) = (Camera.Main!, player.Opponents.First());
        var ticks = player.World.Scenes.Find<OffscreenTickController>()!.SceneObject;
        var buttons = player.World.Scenes.Find<CharacterUIHookController>()!.keepBeside;
        foreach (var (width, height) in ((int, int)[])[(1920, 1080), (1280, 720), (1024, 768)])
        {
            await player.Resize(width, height);
            var above = new Vector2(buttons[0].ScreenArea.Center.X / width, 1.02f);
            opponent.PerformTeleport(Ground(camera, above, player.Hero.position.Y) + Vector3.Up);
            SceneObject? Arrow() => ticks.Children.ToArray().FirstOrDefault(arrow => arrow.ActiveSelf);
            await player.Until(() => Arrow() is not null, $"at {width}x{height}, an arrow shows", seconds: 3);
            await player.Wait(0.3f);
            var area = Arrow()!.Rect.ScreenArea;
            foreach (var button in buttons)
                Assert.False(
                    Overlaps(area, button.ScreenArea),
                    $"At {width}x{height}, the arrow at {area} lies under the buttons at {button.ScreenArea}");
            await player.Screenshot($"offscreen-tick-by-the-corner-{width}x{height}");
        }
    }

    /// <summary>
    /// Beside the plates along the top, a character whose head is just under the top of the screen has its bars and
    /// name come down under that edge, at every shape of screen, rather than cut off by it.
    /// </summary>
    public async Task ReadAtTheTopEdge()
    {
        var (camera, opponent) = (Camera.Main!, player.Opponents.First());
        var overlay = Overlay(opponent).Get<CharacterUIController>()!;
        var place = overlay.visibilityCheck;
        var plates = player.World.Scenes.Find<CharacterUIHookController>()!.keepUnder
            .Append(player.Arena.components.GetOptional<MapOverlay>()?.frame).OfType<UiRect>().ToList();
        foreach (var (width, height) in ((int, int)[])[(1024, 768), (1920, 1080), (1280, 720)])
        {
            await player.Resize(width, height);
            var across = new[] { 0.3f, 0.7f, 0.25f, 0.75f, 0.2f, 0.8f }.First(x => !plates.Any(plate =>
                plate.SceneObject.IsActive && plate.ScreenArea.Min.X - 40 < x * width
                && x * width < plate.ScreenArea.Max.X + 40));

            // Up the column, a step at a time, until half the name and bars over the head would stand past the top.
            var top = place._thisRectTransform.Size.Y;
            bool Halfway() => overlay.Covered(place.Alone) is var alone && alone.Max.Y > top + alone.Height / 2;
            var up = 0.8f;
            do
            {
                Assert.True(up < 1, $"At {width}x{height}, no name reaches the top of the screen");
                opponent.PerformTeleport(Ground(camera, new Vector2(across, up), player.Hero.position.Y) + Vector3.Up);
                await player.Wait(1);
                up += 0.01f;
            }
            while (!Halfway());

            await player.Until(() => IsShown(opponent), $"at {width}x{height}, the bars show at {up}", seconds: 3);
            await player.Wait(0.5f);
            var (alone, covered) = (overlay.Covered(place.Alone), overlay.Covered(place.Placed));
            Assert.True(
                alone.Max.Y - top is var past && past > alone.Height / 2 && past < alone.Height - OverlayCrowding.Gap,
                $"At {width}x{height}, the name and bars over the head would stand at {alone}, the top at {top}");
            Assert.True(
                covered.Max.Y <= top + 0.5f,
                $"At {width}x{height}, the name and bars reach {covered.Max.Y}, past the top of the screen at {top}");
            await player.Screenshot($"bars-at-the-top-{width}x{height}");
        }
    }

    /// <summary>
    /// A character whose head has just passed the left or right edge of the screen, at every shape of screen, still has
    /// its bars and name shown over its head, past that edge, so that they come back with it without a jump; they hide
    /// once the head is further out.
    /// </summary>
    public async Task ReadPastTheSideEdges()
    {
        var (camera, opponent) = (Camera.Main!, player.Opponents.First());
        var place = Overlay(opponent).Get<CharacterUIController>()!.visibilityCheck;
        float Head() => camera.WorldToViewport(opponent.smoothedPosition + Vector3.Up * opponent.height).X;
        foreach (var (width, height) in ((int, int)[])[(1920, 1080), (1280, 720), (1024, 768)])
        {
            await player.Resize(width, height);
            foreach (var (past, gone) in ((float, float)[])[(-0.07f, -0.25f), (1.07f, 1.25f)])
            {
                var side = past < 0 ? "left" : "right";
                opponent.PerformTeleport(Ground(camera, new Vector2(past, 0.55f), player.Hero.position.Y) + Vector3.Up);
                await player.Wait(0.5f);
                var head = Head();
                Assert.True(
                    head is > -0.15f and < 0 or > 1 and < 1.15f,
                    $"At {width}x{height}, the head at {head} is not just past the {side} edge");
                Assert.True(place.IsVisible, $"At {width}x{height}, the bars over the head at {head} are hidden");
                var across = head * place._thisRectTransform.Size.X;
                Assert.True(
                    MathF.Abs(place.Placed.X - across) < 1,
                    $"At {width}x{height}, the bars stand at {place.Placed.X}, not over the head at {across}");

                opponent.PerformTeleport(Ground(camera, new Vector2(gone, 0.55f), player.Hero.position.Y) + Vector3.Up);
                await player.Until(
                    () => !place.IsVisible, $"at {width}x{height}, the bars hide past the {side} edge", seconds: 3);
            }
        }
    }

    // The sort order of the canvas that draws an element.
    private static int OrderOf(SceneObject element)
    {
        for (var canvas = element.GetInParents<UiCanvas>(); canvas is not null;
            canvas = canvas.SceneObject.Parent?.GetInParents<UiCanvas>())
        {
            if (canvas.SortOrder is { } order)
                return order;
        }

        return 0;
    }

    // Settled, the crowd's bars stay where they stepped to, but for the last of their easing: none goes back and forth
    // between over its head and a bar's width aside.
    private async Task HoldStill(List<Character> crowd)
    {
        var settled = crowd.Select(Offset).ToList();
        for (var frame = 0; frame < 20; frame++)
        {
            await Frames.Skip(1);
            foreach (var (opponent, offset) in crowd.Zip(settled))
                Assert.True(
                    Vector2.Distance(Offset(opponent), offset) < 12,
                    $"at frame {frame}, {opponent.displayName}'s bars stand {Offset(opponent)} off its head, not {offset}");
        }
    }

    // Where the ground at the given height shows at a point of the picture.
    private static Vector3 Ground(Camera camera, Vector2 viewport, float height)
    {
        var (near, far) = (camera.ViewportToWorld(viewport.WithZ(1)), camera.ViewportToWorld(viewport.WithZ(2)));
        var along = far - near;
        return near + along * ((height - near.Y) / along.Y);
    }

    // Canvas units between where a character's overlay stands and where it would stand alone, either way.
    private Vector2 Offset(Character character)
    {
        var place = Overlay(character).Get<CharacterUIController>()!.visibilityCheck;
        return place.Placed - place.Alone;
    }

    private static bool Overlaps(Rect one, Rect other) =>
        one.X < other.Max.X && other.X < one.Max.X && one.Y < other.Max.Y && other.Y < one.Max.Y;

    /// <summary>
    /// Of two characters side by side, about as far away, one's bars and name step aside, and stay aside while the
    /// other wavers a few centimetres nearer and further than it.
    /// </summary>
    public async Task ReadAWaveringPair()
    {
        var (hero, camera) = (player.Hero, Camera.Main!);
        var right = camera.SceneObject.Rotation * Vector3.Right;
        var ahead = new Vector3(-right.Z, 0, right.X);
        var (one, other) = (player.Opponents.First(), player.Opponents.Skip(1).First());
        var spot = hero.position + ahead * 3 - right * 2.5f + Vector3.Up;
        one.PerformTeleport(spot - right * 0.5f);
        other.PerformTeleport(spot + right * 0.5f);
        await player.Until(() => IsShown(one) && IsShown(other), "the pair's bars show", seconds: 3);
        await player.Wait(1);

        // Along the ground, the one goes to the other's depth and a few centimetres off it: nearer, then either way.
        var rest = one.position;
        var perMetre = camera.WorldToViewport(rest + ahead).Z - camera.WorldToViewport(rest).Z;
        var level = (Depth(other) - Depth(one)) / perMetre;
        void Waver(float metres) => one.PerformTeleport(rest + ahead * (level + metres / perMetre));
        Waver(-0.05f);
        await player.Until(() => MathF.Abs(Shift(one) - Shift(other)) > 20, "one of the pair steps aside", seconds: 2);

        var (aside, under) = Shift(one) > Shift(other) ? (one, other) : (other, one);
        for (var frame = 0; frame < 40; frame++)
        {
            Waver(frame % 2 == 0 ? 0.03f : -0.03f);
            await Frames.Skip(1);
            Assert.True(
                Shift(aside) - Shift(under) > 20,
                $"at frame {frame}, the overlays of the pair stand {Shift(aside)} and {Shift(under)} off their heads");
        }
    }

    // Canvas units between where a character's overlay stands and where it would stand alone.
    private float Shift(Character character)
    {
        var place = Overlay(character).Get<CharacterUIController>()!.visibilityCheck;
        return MathF.Abs(place.Placed.Y - place.Alone.Y);
    }

    private float Depth(Character character) =>
        Overlay(character).Get<CharacterUIController>()!.visibilityCheck.Distance;

    // The shown overlays in the order they are drawn: the farthest first, the hero's last.
    private bool IsInDepthOrder()
    {
        var camera = Camera.Main!.SceneObject.Position;
        var drawn = player.World.Scenes.FindAll<CharacterUIController>().Where(each => each.uiCanvas.Enabled)
            .OrderBy(each => each.SceneObject.SiblingIndex).Select(each => each.character).ToList();
        var distances = drawn.SkipLast(1).Select(each => Vector3.Distance(camera, each.position)).ToList();
        return drawn[^1] == player.Hero && distances.Zip(distances.Skip(1)).All(pair => pair.First > pair.Second);
    }

    private bool IsShown(Character character) => player.World.Scenes.FindAll<CharacterUIController>()
        .Single(overlay => overlay.character == character).uiCanvas.Enabled;

    private SceneObject Overlay(Character character) => player.World.Scenes.FindAll<CharacterUIController>()
        .Single(overlay => overlay.character == character).SceneObject;

    private static T OnPuppet<T>(Character character) where T : class =>
        character.puppetController!.SceneObject.GetInChildren<T>()!;
}
