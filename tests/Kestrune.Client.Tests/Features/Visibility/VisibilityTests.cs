/*
 * Builds a small world with a turned bush, a hut with a roof and a doorway, and places a focused
 * player and one other character in it. Tests move them, let Settle step the world past the hiding
 * delay, and read whether the other is visible from the focused one. The constructor runs anew for
 * each test case, so moves and effects don't carry over.
 */
using Kestrune.Content;
using Kestrune.Content.Kit;

namespace Kestrune.Client.Tests;

public sealed class VisibilityTests : WorldTest
{
    private static readonly Vector3 InBush = new(10, 0, 0);
    private static readonly Vector3 InHut = new(-10, 0, 0);
    private static readonly Vector3 InDoorway = new(-10, 0, -3.5f);

    private readonly MeshRenderer _roof = new();
    private readonly ActiveSceneObjectManager _registry;
    private readonly HideableFocusedPlayer _me = new();
    private readonly HideableCharacterController _other = new();

    public VisibilityTests()
    {
        GameLayers.Install(World);
        var zones = new Zones();
        zones.Bush(6, 2).At(InBush).Turned(45).Place();
        // The hut gets the roof's scene object, so the Enabled flag of _roof shows whether the hut
        // is open to view.
        var hut = zones.Building(6, 3, 6, new SceneObject("Roof").With(_roof).Place()).At(InHut).Place();
        zones.Doorway(hut).At(InDoorway).Place();

        // Its follower belongs to a match, and there is none here.
        var driver = zones.Driver();
        driver.Require<FocusedCharacterFollower>().DestroyNow();
        driver.Place().Require<Visio>().StartInitializationRoutine(null);
        _registry = driver.Require<ActiveSceneObjectManager>();
        new SceneObject().With(_me).Place();
        new SceneObject().With(_other).At(0, 0, 3).Place();
        Settle();
    }

    /// <summary>
    /// The rows at z 29 and 31 enclose the sight range. With the bush turned by 45 degrees, (11,
    /// -1) lies along its long axis, while (12, 2) is about 2.8 from its centre across that axis,
    /// inside the bounding box but outside the bush.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 29, true)]
    [InlineData(0, 0, 0, 31, false)] // out of range
    [InlineData(0, 0, 10, 0, false)] // in the bush
    [InlineData(0, 0, 12, 2, true)] // in a corner of the turned bush's bounds
    [InlineData(10, 0, 11, -1, true)] // both in the bush
    [InlineData(10, 0, 0, 0, true)] // looking out of the bush
    [InlineData(0, 0, -10, 1, false)] // in the hut
    [InlineData(-10, 0, 0, 0, true)] // looking out of the hut
    [InlineData(-10, -4, -10, 1, true)] // looking in from the doorway
    public void Sight_follows_the_zones(float myX, float myZ, float x, float z, bool isSeen)
    {
        (_me.SceneObject.Position, _other.SceneObject.Position) = (new Vector3(myX, 0, myZ), new Vector3(x, 0, z));
        Settle();

        Assert.Equal(isSeen, _other.IsVisibleFromFocused);
    }

    [Theory]
    [InlineData(33, 1280, true)]
    [InlineData(33, 720, false)] // off the side of a narrower window
    [InlineData(45, 1280, false)] // too far, on the screen or not
    public void Someone_a_little_beyond_sight_is_seen_while_on_the_screen_as_it_is_now(float x, int width, bool isSeen)
    {
        var camera = new SceneObject("Camera").With(new Camera { OrthographicSize = 25 }).At(0, 50, 0).Place();
        camera.EulerAngles = new Vector3(90, 0, 0);
        // Starts at the other width, so that a view remembered from before the resize gives the
        // wrong answer. Half the visible height is 25, so half the width is 25 * 1280 / 720 =
        // 44.4, which holds x = 33, or 25 at width 720, which does not.
        World.Screen.Resize(width == 1280 ? 720 : 1280, 720);
        Move(_other, new Vector3(x, 0, 0));

        World.Screen.Resize(width, 720);
        Move(_other, new Vector3(x, 0, 1));

        Assert.Equal(isSeen, _other.IsVisibleFromFocused);
    }

    [Fact]
    public void Someone_uncovered_in_a_bush_is_seen_and_known_until_covered_again()
    {
        Move(_other, InBush);
        // The second pass covers the character that the first one uncovered, so it checks that
        // both sight and awareness are withdrawn.
        foreach (var uncovered in new[] { true, false })
        {
            _other.SetUncovered(uncovered, isInBush: true);
            Settle();
            Assert.Equal(uncovered, _other.IsVisibleFromFocused);
            Assert.Equal(uncovered, _me.ObjectsIamAware.Contains(_other.HideableId));
        }
    }

    [Fact]
    public void The_roof_is_off_only_while_the_focused_player_is_under_it()
    {
        Move(_other, InHut);
        Assert.True(_roof.Enabled);
        Move(_me, InHut);
        Assert.False(_roof.Enabled);

        Move(_me, Vector3.Zero);
        Assert.True(_roof.Enabled);
        Assert.False(_other.IsVisibleFromFocused);
    }

    [Fact]
    public void Invisibility_lasts_until_its_last_applier_lets_go_even_across_a_change_of_focus()
    {
        _other.ApplyInvisibilityEffect(true, 1);
        _other.ApplyInvisibilityEffect(true, 2);
        // Both kinds sit on one scene object and ChooseKind swaps them. Applier 1 lets go through
        // the focused kind, so the appliers must pass over and back for applier 2 alone to keep
        // the character hidden.
        var whileFocused = _other.SceneObject.Add(new HideableFocusedPlayer { Enabled = false });
        FocusedCharacterFollower.ChooseKind(_other.SceneObject, isFocused: true);
        whileFocused.ApplyInvisibilityEffect(false, 1);
        FocusedCharacterFollower.ChooseKind(_other.SceneObject, isFocused: false);
        Settle();
        Assert.False(_other.IsVisibleFromFocused);

        _other.ApplyInvisibilityEffect(false, 2);
        Settle();
        Assert.True(_other.IsVisibleFromFocused);
    }

    [Fact]
    public void A_pooled_item_belongs_only_to_the_zone_that_it_now_lies_in()
    {
        var item = new SceneObject().With(new MeshRenderer(), new HideableItemController()).At(0, 1, 5).Place();
        Settle();
        Assert.Equal(PhysicsLayer.consumables.LayerInt, item.Layer);

        // The item moves while inactive, so its zone must be worked out again on activation and
        // its old outside entry dropped.
        item.ActiveSelf = false;
        item.At(InHut).ActiveSelf = true;
        Settle();

        Assert.Equal(PhysicsLayer.invisibleObjects.LayerInt, item.Layer);
        Assert.Empty(_registry.ImmovablesByZoneId[Visio.OUTSIDE_ZONEID]);
    }

    private void Move(HideableObject mover, Vector3 to)
    {
        mover.SceneObject.Position = to;
        Settle();
    }

    /// <summary>
    /// Hiding waits a number of frames after a zone is left, so a check made sooner could still see
    /// the old state.
    /// </summary>
    private void Settle() => Step(Visio.NUM_FRAMES_AFTER_LEAVING_ZONE_BEFORE_HIDE + 5);
}
