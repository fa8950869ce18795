/*
 * Assembles a hero's visible body from a HeroModel and a PuppetStyle. Build makes the figure, then
 * the helpers below it rig the waist, wire the controllers and anchors, and prepare the materials;
 * last of all it lets the style's Equip add to the result. The root holds the controllers, the
 * figure holds the animator and the joints, and "Aim" is a sibling of the figure, so it does not
 * turn with the legs. The order matters, since some helpers read what earlier ones changed.
 */
using Kestrune.Content.Hud;

namespace Kestrune.Content.Heroes;

/// <summary>Turns a model into a body for the arena: rigged, animated, lit, heard, and hung with anchors.</summary>
public static class Puppets
{
    /// <summary>A little larger than life, to be read from the height of the camera.</summary>
    private const float Stature = 1.12f;

    public static SceneObject Build(HeroModel model, PuppetStyle style)
    {
        // A weapon that regrows is added separately below, and an unarmed style gets one from
        // Equip, so in both cases the figure is built without it.
        var figure = model.Build(armed: !style.RegrowsWeapon && !style.Unarmed).Scaled(Stature);
        var skin = figure.GetInChildren<SkinnedRenderer>()!;
        // Spear has to run before Looks, because it replaces the renderer's material, and Looks
        // records whatever material each mesh has at that moment. The same list goes to the layer
        // controller, so a thrown spear is hidden and shown along with its owner.
        MeshRenderer[] meshes = style.RegrowsWeapon ? [skin, Spear(model, figure)] : [skin];
        var shadow = Decal.BlobShadow(0.75f);
        var aim = new SceneObject("Aim").At(0, 1.05f, 0);
        var animator = new Animator(Moves.Graph(style.Swing));
        var events = new CharacterAnimationEventRetranslator();
        // Rig changes the skeleton, putting a waist between hips and chest, before the controllers
        // are wired to its joints.
        var animation = Animation(style.Swing, animator, aim, skin, Rig(figure));
        // The model's own code name picks the sounds unless the style borrows another hero's.
        var audio = new CharacterArenaAudioAgentController { data = HeroSounds.For(style.SoundsOf ?? model.CodeName) };
        var puppet = Controller(figure, aim, style, audio);
        var landing = Fx.Puffs(new Color(0.78f, 0.72f, 0.6f, 0.7f), count: 6, reach: 0.5f, size: 0.45f);
        // The dust waits for the Land clip, which plays it through ParticleEventsHandler by its
        // index, 0.
        landing.PlaysOnEnable = false;

        var root = new SceneObject($"{model.CodeName} puppet")
            .Containing(
                figure.With(animator, new Timeline(), events), aim, GroundMarks.Build(style.HasForge),
                new SceneObject("Landing dust").At(0, 0.1f, 0).With(landing))
            .Containing(new SceneObject("Feedback").With(new CharacterFeedbackHookController()))
            .With(new NetworkView { streamMode = StreamMode.UnreliableOnChange },
                new AnimatorSyncView { animator = animator })
            .With(new HideableCharacterController(), new HideableFocusedPlayer { Enabled = false })
            .With(puppet, animation, audio, shadow, Looks(meshes), CombatTexts.OnPuppet(), new CharacterZoneTracker())
            .With(
                new CharacterRendererLayerController { changeableChildren = [.. meshes], decals = [shadow] },
                new AnimationEventController { _primaryAnimatorRetranslator = events },
                new AudioAnimationCharacterController { _puppetAnimationController = animation },
                new ParticleEventsHandler { _particleSystem = [landing] });
        // Comes last because a hook may need the whole puppet: the forge's, for one, adds its
        // flames to puppet.SceneObject, which is the finished root.
        style.Equip?.Invoke(puppet);
        return root;
    }

    /// <summary>
    /// Gathers the points where effects attach and the effect tables. Anchors on the figure share
    /// its scale of 1.12, so Crown at 2.3 stands about 2.58 above the ground. Those on aim are not
    /// scaled: Muzzle sits at 1.05 + 0.25 = 1.3. The shared effects come first and the style's own
    /// follow in a second table. A swing effect is tied to the InitTrail event, which the attack
    /// clip raises at 0.7 of its length.
    /// </summary>
    private static PuppetController Controller(
        SceneObject figure, SceneObject aim, PuppetStyle style, CharacterArenaAudioAgentController audio)
    {
        var middle = Anchor(figure, "Middle", 0, 1);
        var leftHand = figure.FindDescendant(HeroModel.LeftHand)!;
        // Hidden until needed, but it must already be in place, because its emitter is looked up
        // here.
        var ghost = CharacterEffects.Ghost().Inactive();
        figure.Containing(ghost);
        return new PuppetController
        {
            audioController = audio,
            _weaponTransform = figure.FindDescendant(HeroModel.Weapon),
            _secondaryWeaponTransform = figure.FindDescendant(HeroModel.OffHand),
            _rightHandHook = figure.FindDescendant(HeroModel.RightHand),
            _leftHandHook = leftHand,
            _castingTransform = leftHand,
            _upperBodyHook = aim,
            _projectileLaunchTransform = Anchor(aim, "Muzzle", 0.15f, 0.25f, 0.8f).With(new CharacterTargetFacer()),
            _projectileHitTransform = middle,
            _upperOutlierTransform = Anchor(figure, "Crown", 0, 2.3f),
            _lowerOutlierTransform = Anchor(figure, "Feet", 0, 0.05f),
            _abilitySlot1Transform = Anchor(figure, "First ability", -0.8f, 1.7f, -0.4f),
            _abilitySlot2Transform = Anchor(figure, "Second ability", 0, 2, -0.8f),
            _abilitySlot3Transform = Anchor(figure, "Third ability", 0.8f, 1.7f, -0.4f),
            _ghostEffect = ghost.Require<ParticleEmitter>(),
            _ghostTransitionEffectPrefab = new Template("Ghost puff", CharacterEffects.GhostPuff),
            _predeterminedCharacterVFXs = [CharacterEffects.Shared, new(style.Effects)],
            _predeterminedCharacterStatusVFXs = [CharacterEffects.Statuses],
            _predeterminedCharacterAnimationVFXs = style.SwingEffect is { } effect
                ? [new(new PredeterminedAnimationVFXInfo(CharacterAnimationEvent.CHAR_003_AE_InitTrail, effect))]
                : [],
        };
    }

    /// <summary>
    /// Hangs a separate spear in the figure's empty grip, so that it can be shown and hidden apart
    /// from the body, and returns its renderer for the caller's list of meshes.
    /// </summary>
    private static MeshRenderer Spear(HeroModel model, SceneObject figure)
    {
        var (grip, spear) = (figure.FindDescendant(HeroModel.Weapon)!, model.BuildWeapon().Named("Spear"));
        var renderer = spear.Require<MeshRenderer>();
        // Set before the controller is created below, which takes this same material as its
        // _materialMaster.
        renderer.Material = Figures.Outlined();
        grip.Containing(spear.With(new CrystalSpearController
        {
            _weaponHandReference = grip,
            _materialMaster = renderer.Material,
            _meshRenderer = renderer,
            minEffectDiffuseValue = 1,
            maxEffectDiffuseValue = 0,
            periodOffset = 0.6f,
            strikeOffset = 0.2f,
        }));
        return renderer;
    }

    /// <summary>
    /// Adds an empty child at a place given in the parent's own space, and returns the child, not
    /// the parent, so that the caller can keep or extend it.
    /// </summary>
    private static SceneObject Anchor(SceneObject parent, string name, float x, float y, float z = 0)
    {
        var anchor = new SceneObject(name).At(x, y, z);
        parent.Containing(anchor);
        return anchor;
    }

    /// <summary>
    /// The whole figure turns with the legs; a waist, which no clip moves, turns the chest back to the aim.
    /// </summary>
    private static AnimationRiggerController Rig(SceneObject figure)
    {
        // The waist sits exactly on the hips with no turn of its own, so moving the chest beneath
        // it leaves the pose as it was. Clips go on turning the chest, and the rig turns the
        // waist, without either overwriting the other.
        var waist = Anchor(figure.FindDescendant(HeroModel.Hips)!, "Waist", 0, 0);
        figure.FindDescendant(HeroModel.Chest)!.SetParent(waist);
        return figure.Add(new AnimationRiggerController
        {
            rotationLerpSpeed = 520,
            lowerBodyBackAngleOffset = 180,
            upperBodyRotationalOffset = -180,
            additionalZOffset = 0,
            lowerBodyRotationManipulator = figure,
            upperBodyRotationManipulator = waist,
            ignoreParentTransformController = waist.Add(
                new IgnoreParentTransformController { maintainPosition = false }),
        });
    }

    /// <summary>
    /// Collects the clips and masks for attacks and casts. The three attack clips are made afresh
    /// from the swing, while the cast clips are shared by all puppets.
    /// </summary>
    private static PuppetAnimationController Animation(
        Swing swing, Animator animator, SceneObject aim, SkinnedRenderer skin, AnimationRiggerController rig) => new()
        {
            primaryAnimator = animator,
            upperBodyLocator = aim,
            defaultSkin = skin.SceneObject,
            animationRiggerController = rig,
            attackInClip = swing.In(),
            attackLoopClip = swing.Loop(),
            attackOutClip = swing.Out(),
            castInAnimationClip = Moves.CastIn,
            castLoopAnimationClip = Moves.CastLoop,
            castOutAnimationClip = Moves.CastOut,
            movingMask = Moves.UpperBody,
            nonMovingMask = Moves.WholeBody,
            idleHysteria = swing.Holds ? 0.2f : 0.45f,
        };

    private static CharacterMeshMaterialController Looks(MeshRenderer[] meshes)
    {
        // One pale, 35% opaque material serves all of this puppet's meshes in their transparent
        // state.
        var seeThrough = new RenderMaterial(Shader.Figure, Blend.Alpha) { Color = Color.Hex(0xCFE6FF, 0.35f) };
        var solid = Array.ConvertAll(meshes, mesh => new SkinMaterialBind(mesh, mesh.Material));
        // Opaque and hidden use the very same binds. The transparent ones are copies with only the
        // material changed, so the solid binds keep the originals to return to.
        return new()
        {
            _opaqueBinds = solid,
            _hiddenBinds = solid,
            _transparentBinds = Array.ConvertAll(solid, bind => bind with { material = seeThrough }),
        };
    }
}
