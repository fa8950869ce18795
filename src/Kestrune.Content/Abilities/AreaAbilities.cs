/*
 * Registers the abilities that cover an area: the dragon's breath, the walls of fire and stone,
 * and the thrown bomb. Register sets up the controllers, with aiming markers for the walls and the
 * bomb, and passes Starting a method that builds the whole effect. Those methods create views and
 * colliders first, then put the same instances both into the views' fields and onto scene objects.
 * That sharing is the rule to keep, since a view drives just the instance it was given. Both walls
 * build their pieces through Segment, which holds a variant for allies and one for enemies.
 */
using Kestrune.AbilityDragonsBreath.Controller;
using Kestrune.AbilityThrowBomb.Controller;
using Kestrune.AbilityWallOfFire.Controller;
using Kestrune.AbilityWallOfStone.Controller;
using Kestrune.FeatureBomb.Controller;
using Kestrune.FeaturePuppetTargeting.View;
using static Kestrune.Content.Abilities.AbilityAudio;
using static Kestrune.Content.Abilities.AbilityAuthoring;
using static Kestrune.Content.Abilities.Magic;

namespace Kestrune.Content.Abilities;

/// <summary>The abilities that are aimed at a place, and have a shape there.</summary>
internal static class AreaAbilities
{
    /// <summary>
    /// This must stay above Pillar: static fields are set in the order they are written, and Pillar
    /// would otherwise be built from a colour not yet set.
    /// </summary>
    private static readonly Color Sandstone = AbilityArt.ColorOf(AbilityId.WallOfStone).Lighter(0.25f);

    // A wall's parts are a unit cube, which the wall stretches.
    private static readonly Mesh Block = new MeshBuilder().Box(Color.White.WithAlpha(0.35f), 1, 1, 1).On();

    /// <summary>
    /// The three courses fill the unit cube from bottom to top: -0.56 to -0.14, -0.15 to 0.19, and
    /// 0.17 to 0.51. They overlap a little, so no gap opens between them when the wall stretches
    /// them.
    /// </summary>
    private static readonly Mesh Pillar = new MeshBuilder()
        .Box(Sandstone.Darker(0.2f), 1.04f, 0.42f, 1.15f, bevel: 0.05f).On(0, -0.56f).Mottled(0.08f)
        .Box(Sandstone, 1, 0.34f, 1, bevel: 0.05f).On(0, -0.15f).Turned(7).Mottled(0.08f, 1)
        .Box(Sandstone.Lighter(0.15f), 0.96f, 0.34f, 0.9f, bevel: 0.05f).On(0, 0.17f).Tapered(0.7f).Mottled(0.08f, 2);

    /// <summary>
    /// White, so that the tint alone gives the side's colour.
    /// </summary>
    private static readonly Mesh Rune = new MeshBuilder().Box(Color.White, 0.5f, 0.07f, 1.2f).At(0, 0.02f, 0);
    // Embers rather than ash: a bed as dark as soot read as a hole in the ground, and on dark rock not at all.
    private static readonly Mesh Coals = new MeshBuilder().Box(Color.Hex(0x7A2C1E), 1, 0.04f, 1).On(0, -0.5f);

    /// <summary>
    /// One strip lies just outside the cube's edge at 0.54, and Around(2) puts its twin on the
    /// opposite side, so the side's colour shows from front and back.
    /// </summary>
    private static readonly Mesh Kerb = new MeshBuilder()
        .Box(Color.White, 1, 0.06f, 0.08f).On(0, -0.5f, 0.54f).Around(2);

    /// <summary>
    /// The white fuse is 0.3 tall and centred on 0.7, so it ends at 0.85, which is where FlyingBomb
    /// puts the sparks. Move both together.
    /// </summary>
    private static readonly Mesh Bomb = new MeshBuilder()
        .Sphere(Color.Hex(0x30345A), 0.48f)
        .Cylinder(Theme.Primary, 0.17f, 0.2f).At(0, 0.5f, 0)
        .Cylinder(Color.White, 0.04f, 0.3f, 4).At(0, 0.7f, 0);

    public static void Register(ContentLibrary library)
    {
        library.AddAbility(AbilityId.DragonsBreath, () => new DragonsBreathController()
            .Sounding(cast: Inhale)
            .Playing(OnTarget(VFXAbilityEvent.Hit, ResourceNames.Scorch))
            .Starting(Breath));
        library.AddAbility(AbilityId.WallOfFire, () =>
            new WallOfFireController { harView = WallMarker(Ember), loopAudioEvent = Sounds.Flame }
            .Sounding(cast: Kindle)
            .Playing(OnTarget(VFXAbilityEvent.Hit, ResourceNames.Scorch))
            .Starting(WallOfFire));
        library.AddAbility(AbilityId.WallOfStone, () => new WallOfStoneController { harView = WallMarker(Color.White) }
            .Sounding(cast: Gather)
            .Playing(InPlace(VFXAbilityEvent.EffectEnd, ResourceNames.Rubble))
            .Starting(WallOfStone));
        // Aiming needs two helpers here, a marker where the bomb lands and an arc that leads to
        // it. The blast is tied to EffectEnd, so it shows when the bomb's flight is over, not when
        // it is thrown.
        library.AddAbility(AbilityId.ThrowBomb, () =>
            new ThrowBombController { harView = BlastMarker(), harTrajectory = Arc(), smoothingFactor = 0.5f }
                .Sounding(cast: Fuse, launch: Lob)
                .Playing(InPlace(VFXAbilityEvent.EffectEnd, ResourceNames.BombBlast))
                .Starting(FlyingBomb));
    }

    private static SceneObject Breath()
    {
        // The flames are turned into a jet by speed and lifetime: 11 for 0.38 seconds goes about 4
        // units and 15 for 0.5 goes 7.5, before any drag. Change these two together with the area
        // that the breath covers.
        var jet = Flames(150, 0.15f, 1.9f);
        (jet.From, jet.ConeAngle, jet.Speed, jet.Lifetime) = (EmitterShape.Jet, 24, (11, 15), (0.38f, 0.5f));
        // Flames leave the mouth small, are full-sized at three quarters of their life and shrink
        // again at the end.
        jet.SizeOverLife = new Curve((0, 0.15f), (0.75f, 1), (1, 0.3f));

        // There is no mesh yet. The renderer is given to the area's mesh view as its filter, so
        // the scorched shape is not fixed here.
        var scorched = new MeshRenderer(
            null, new RenderMaterial(Shader.Silhouette, Blend.Alpha) { Color = Ember.WithAlpha(0.25f) })
        {
            CastsShadow = false,
        };
        var area = new FovAreaView
        {
            _Mesh = new FovAreaMeshView { _Filter = scorched },
            _Collider = new SphereCollider { IsTrigger = true },
            _TriggerRetranslator = new ColliderTriggerRetranslator(),
        };
        var look = new SceneObject("Breath").Containing(
            Look("Jet", jet).At(0, 1.4f, 0.6f).Turned(pitch: 4), Look("Scorched ground", scorched, area._Mesh).At(
                0, 0.08f, 0));
        // The trigger sits on an object of its own beside the look, so the offsets and the pitch
        // of the jet do not shift the area.
        return new DragonsBreathEffectController { _Area = area }
            .Showing(look, DragonRoar)
            .Containing(Look("Area", area._Collider, area._TriggerRetranslator, area));
    }

    private static SceneObject WallOfFire()
    {
        // The collider is a trigger and starts disabled, so it catches nobody until it is enabled.
        // The segments come from a template because a wall is made of several.
        var wall = new WallAreaView
        {
            _Collider = new BoxCollider { IsTrigger = true, Enabled = false },
            _TriggerRetranslator = new ColliderTriggerRetranslator(),
            _WallSegmentTemplate = new Template("Flames", () => Segment(Fire(Ally), Fire(Enemy), Ignite, Sounds.Flame)),
        };
        return new WallOfFireEffectController { _WallArea = wall, _hitAudioEvent = Sizzle }
            .Showing(Look("Wall", wall._Collider, wall._TriggerRetranslator, wall), end: Fade);

        // Waist-high, so that a hero fighting in it or behind it stays in sight.
        static SceneObject Fire(Color side) => Light("Coals", Coals).Containing(
            Tinted("Kerb", Kerb, side),
            Look("Fire", Flames(32, 0.45f, 0.85f).Tuned(fire => fire.Speed = (0.8f, 1.8f))).At(0, -0.42f, 0));
    }

    private static SceneObject WallOfStone()
    {
        // Unlike the fire's, this collider is no trigger, and there is no retranslator: the wall
        // is there to block, not to report who touches it. It also starts disabled.
        var wall = new WallAreaView
        {
            _Collider = new BoxCollider { Enabled = false },
            _WallSegmentTemplate = new Template("Stones", StoneSegment),
        };
        // The range gives -1, 0 and 1, so the puffs stand at -2.4, 0 and 2.4 along the wall. The
        // query is lazy and builds its objects when it is spread into the look below; running
        // through it twice would build them twice.
        var dust = Enumerable.Range(-1, 3).Select(i =>
            Look("Dust", Fx.Puffs(Sandstone.Lighter(0.4f), 7, 1.6f, 1.1f), Debris(Sandstone, 5)).At(2.4f * i, 0.2f, 0));
        var controller = new WallOfStoneEffectController
        {
            _WallArea = wall,
            _allyObject = Pool(Ally, 4),
            _enemyObject = Pool(Enemy, 4),
            _widthScaleFactor = 7,
            _heightScaleFactor = 2.8f,
        };
        // Both pools of light go into the look from the controller's fields, so the controller
        // holds the objects that are shown. The wall is a separate object because the AbilityWall
        // layer is meant for its collider, not for the dust and light.
        return controller
            .Showing(new SceneObject("Look").Containing([controller._allyObject, controller._enemyObject, .. dust]),
                end: Crumble)
            .Containing(Look("Wall", wall._Collider, wall).OnLayer(LayerNames.AbilityWall));
    }

    private static SceneObject StoneSegment()
    {
        // The stones come up from one unit below, and OutBack carries them slightly past their
        // place before they settle.
        var stones = Solid("Stones", Pillar)
            .Moved(new AnimationClip("Rise", 0.25f), clip => clip.Eased(Ease.OutBack).MoveY(-1, 0));
        // The stones are outside the two variants, so they stand whichever side owns the wall and
        // just the rune tells the sides apart. The obstacle starts disabled, like the wall's
        // collider, and a null loop leaves the stones silent after Quake.
        return Segment(Tinted("Rune", Rune, Ally), Tinted("Rune", Rune, Enemy), Quake, loop: null)
            .With(new NavigationObstacle { Enabled = false })
            .Containing(stones);
    }

    /// <summary>
    /// Both variants start inactive and are handed to the view, so that neither colour is seen
    /// before a side is chosen.
    /// </summary>
    private static SceneObject Segment(SceneObject ally, SceneObject enemy, Sound place, Sound? loop) => Look("Segment",
            new WallSegmentView
            {
                allyObject = ally,
                enemyObject = enemy,
                placeAudioEvent = place,
                loopAudioEvent = loop,
            })
        .Containing(ally.Inactive(), enemy.Inactive());

    /// <summary>
    /// The pitch ends at 360, the same pose as 0, and the easing is linear, so the tumble loops
    /// without a jump or a change of pace.
    /// </summary>
    private static SceneObject FlyingBomb() =>
        new ThrowBombEffectController { explosionAudioEvent = Explosion }.Showing(
        Solid("Bomb", Bomb).With(new BombController()).Containing(Look("Fuse", Fx.Rising(Blaze, 50, 0.05f)).At(0, 0.85f, 0))
            .Moved(new AnimationClip("Tumble", 0.6f).Looping(), clip => clip.Eased(Ease.Linear).Pitch(0, 120, 240, 360))
            .Containing(Auras.Streak(Color.White.WithAlpha(0.6f), 0.3f, 0.25f)));

    private static PuppetHARView WallMarker(Color color) => Marker(Tinted("Outline", Block, color.Lighter(0.3f)));

    private static PuppetHARView BlastMarker() =>
        Marker(new SceneObject("Blast").Containing(Decals.Circle(Theme.Orange, 1), Decals.Circle(Color.White, 0.12f)));

    /// <summary>
    /// The shape is both the child and the view's display object. The marker starts inactive, as it
    /// has no business on screen before the player aims, and Add returns the view, which is what
    /// the controllers hold.
    /// </summary>
    private static PuppetHARView Marker(SceneObject shape) =>
        new SceneObject("Marker").Containing(shape).Inactive().Add(new PuppetHARView { _displayObjects = [shape] });

    /// <summary>
    /// The line is drawn by the view, which gets the same instance that is on the object. A higher
    /// resolution should make the arc smoother at the cost of more points.
    /// </summary>
    private static HARTrajectoryView Arc()
    {
        var line = new Line { Color = Color.White.WithAlpha(0.85f), Width = 0.16f };
        return Look("Arc", line).Inactive().Add(new HARTrajectoryView { _lineRenderer = line, _resolution = 24 });
    }
}
