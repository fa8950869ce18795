/*
 * Checks the arrow and bowstring that an archer's puppet shows while drawing, shooting and landing
 * a hit. Shots are simulated by raising the arena's projectile events with a hand-made
 * ProjectileInfo, and the AE_ methods are called directly. The controller's states, the string's
 * parent and the arrow's layer are then compared.
 */
using static Kestrune.FeatureVisualEffects.Controller.CustomArcherProjectileVFXController;

namespace Kestrune.Client.Tests;

public sealed class ArcherArrowTests : BodyTest
{
    private readonly Character _archer;
    private readonly CustomArcherProjectileVFXController _bow;
    private readonly SceneObject _string;
    private readonly SceneObject _bowCentre;
    private readonly SceneObject _hand;
    private readonly SceneObject _flying;

    public ArcherArrowTests()
    {
        // Registers the archer, who is seen from then on.
        Place(new ActiveSceneObjectManager());
        _flying = new SceneObject("Flying arrow").Place();
        _archer = Embody(prepare: parameters => parameters.characterCodeName = "RANGER");
        _bow = _archer.puppetController!.SceneObject.GetInChildren<CustomArcherProjectileVFXController>()!;
        _string = _bow._midBowStringTransform;
        _bowCentre = _archer.components.Get<SecondaryWeaponHook>().Get<SceneObject>();
        _hand = _archer.components.Get<RightHandHook>().Get<SceneObject>();
    }

    /// <summary>
    /// Hiding puts the mesh on the invisibleObjects layer, so visibility is read from the layer and
    /// not from an active flag.
    /// </summary>
    private bool ArrowShown => _bow._projectileObject.GetInChildren<MeshRenderer>()!.SceneObject.Layer
        != PhysicsLayer.invisibleObjects.LayerInt;

    // Where the flying arrow is, as a share of the way from the bow's centre towards the drawing hand.
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.5f, false)]
    [InlineData(0, false)]
    [InlineData(-0.5f, false)]
    public void The_string_follows_a_flying_arrow_only_between_the_hand_and_the_bow(float share, bool follows)
    {
        var (centre, hand) = (_bowCentre.Position, _hand.Position);
        // share runs from 0 at the bow's centre to 1 at the hand: 0.5 is halfway, 1.5 behind the
        // hand and -0.5 past the bow. At exactly 0 the string is already back on the bow.
        _flying.Position = centre + (hand - centre) * share;
        var info = Shot(primary: true);
        Arena.events.onProjectileCreated.Invoke(ref info);
        Step();

        Assert.Equal(follows ? _bow._projectileObject : _bowCentre, _string.Parent);
        // The shown arrow keeps to the flying one in all four cases, even where the string lets
        // go.
        Assert.Equal(_flying.Position, _bow._projectileObject.Position);
        Assert.True(ArrowShown);
    }

    [Theory]
    [InlineData(true, ProjectileState.mechanicCreated, BowStringState.mechanicCreated)]
    [InlineData(false, ProjectileState.preparing, BowStringState.grabbed)]
    public void Only_a_primary_shot_takes_the_arrow_but_any_landing_puts_it_away(
        bool primary, ProjectileState flying, BowStringState drawn)
    {
        _bow.AE_GrabString();
        var info = Shot(primary);
        Arena.events.onProjectileCreated.Invoke(ref info);
        // A secondary shot leaves the arrow and string as AE_GrabString set them, preparing and
        // grabbed.
        Assert.Equal((flying, drawn), (_bow.projectileState, _bow.bowStringState));

        Arena.events.onProjectileHit.Invoke(ref info);
        Assert.Equal((ProjectileState.hidden, BowStringState.rested), (_bow.projectileState, _bow.bowStringState));
    }

    [Fact]
    public void An_archer_hidden_from_the_focused_character_shows_no_arrow_whatever_it_is_told()
    {
        _bow.AE_GrabString();
        Step();
        // Shown first, so that the last check proves hiding and not an arrow that never appeared.
        Assert.True(ArrowShown);

        _archer.hideableObject!.HideFromFocused(VisibleReason.Unknown);
        Step(2);
        _bow.AE_CreateArrow();
        Step();
        Assert.False(ArrowShown);
    }

    private ProjectileInfo Shot(bool primary) =>
        new() { caster = _archer, isPrimaryAttack = primary, projectileObject = _flying };
}
