/*
 * Ties each ability id to a function that builds its controller, together with the sounds, bursts
 * and lasting look that go with it. Register first has the art, bursts, area abilities, land mine
 * and protector register themselves, then adds the rest in four groups. A chain reads in the order
 * of play: Sounding gives the cast, launch and hit sounds, Playing ties named bursts to moments of
 * the ability, and Starting closes it with the effect, its aura and its start and end sounds. The
 * bursts are named by ResourceNames, so a name used here needs a template under the same name, as
 * AbilityBursts adds them.
 */
using Kestrune.AbilityBleedingWeapon.Controller;
using Kestrune.AbilityBlindness.Controller;
using Kestrune.AbilityBloodlust.Controller;
using Kestrune.AbilityDash.Controller;
using Kestrune.AbilityEagleEye.Controller;
using Kestrune.AbilityEasyGround.Controller;
using Kestrune.AbilityExtraRange.Controller;
using Kestrune.AbilityFastAttack.Controller;
using Kestrune.AbilityFireBall.Controller;
using Kestrune.AbilityFireRing.Controller;
using Kestrune.AbilityGhost.Controller;
using Kestrune.AbilityHealing.Controller;
using Kestrune.AbilityInvisibility.Controller;
using Kestrune.AbilityLightningBolt.Controller;
using Kestrune.AbilityParalyze.Controller;
using Kestrune.AbilityPlaceLandmine.Controller;
using Kestrune.AbilityPowerAttack.Controller;
using Kestrune.AbilityRegenerate.Controller;
using Kestrune.AbilityShield.Controller;
using Kestrune.AbilitySlowingWeapon.Controller;
using Kestrune.AbilityStatue.Controller;
using Kestrune.AbilitySummonProtector.Controller;
using Kestrune.AbilityTeleport.Controller;
using Kestrune.AbilityTemplate.Controller;
using Kestrune.AbilityWeaponOfJustice.Controller;
using static Kestrune.Content.Abilities.AbilityAudio;
using static Kestrune.Content.Abilities.AbilityAuthoring;
using static Kestrune.Core.Model.ResourceNames;
using static Kestrune.FeatureVisualEffects.Controller.VFXAbilityEvent;

namespace Kestrune.Content.Abilities;

/// <summary>Each ability's template: its controller, its effect, and what is seen and heard at each moment.</summary>
public static class AbilityContent
{
    /// <summary>
    /// AreaAbilities adds its own ability ids, so look there for the walls, the bomb and the
    /// dragon's breath. An ability belongs in one of the two places, not both.
    /// </summary>
    public static void Register(ContentLibrary library)
    {
        AbilityArt.Register(library);
        AbilityBursts.Register(library);
        AreaAbilities.Register(library);
        LandMineContent.Register(library);
        Protector.Register(library);
        RegisterAttacks(library);
        RegisterBoosts(library);
        RegisterDefences(library);
        RegisterTricks(library);
    }

    private static void RegisterAttacks(ContentLibrary library)
    {
        // Auras are passed as methods, not as finished objects, so a fresh one can be built
        // whenever an effect template is.
        library.AddAbility(AbilityId.FireBall, () => new FireBallAbilityController()
            .Sounding(cast: Kindle, launch: FireWhoosh)
            .Playing(Projectile(FireballShot, FireballBlast))
            .Starting<FireballAbilityEffectController>(Auras.Burning, FireBlast));
        // Starting has no type argument here because Blinded builds and wires its own effect
        // controller. The other abilities in this class name the controller type and leave the
        // wiring to Starting.
        library.AddAbility(AbilityId.Blindness, () => new BlindnessController()
            .Sounding(cast: Gather, launch: Lob)
            .Playing(Projectile(InkShot, InkSplash))
            .Starting(Blinded));
        // The strike at Hit is all there is to see, so the effect gets an empty object as its
        // look. Its controller is the plain template one, shared with AbilityId.Template.
        library.AddAbility(AbilityId.LightningBolt, () => new LightningBoltController()
            .Sounding(cast: Crackle, hit: Thunder)
            .Playing(OnTarget(Hit, LightningStrike))
            .Starting<TemplateAbilityEffectController>(() => new SceneObject("Nothing")));
        // The cage is played with zero seconds and is taken away by the Ends entry instead, so it
        // lasts as long as the effect does. Both entries must name the same resource, or the cage
        // would have nothing to end it.
        library.AddAbility(AbilityId.Paralyze, () => new ParalyzeController()
            .Sounding(cast: Gather)
            .Playing(OnTarget(EffectCreated, ParalyzeCage, seconds: 0), Ends(EffectEnd, ParalyzeCage))
            .Starting<ParalyzeEffectController>(() => Auras.Flourish(AbilityId.Paralyze), Shackle));
        library.AddAbility(AbilityId.FireRing, () => new FireRingController()
            .Sounding(cast: Kindle)
            .Starting<FireRingEffectController>(Auras.FireRing, Ignite, Fade));
    }

    private static void RegisterBoosts(ContentLibrary library)
    {
        // The charge is created inside the lambda, so a controller gets an object of its own. It
        // belongs to the ability's controller, while Auras.Power belongs to the effect that
        // Starting sets up.
        library.AddAbility(
            AbilityId.PowerAttack, () => new PowerAttackController { effectObject = Auras.ChargedWeapon() }
            .Sounding(hit: HeavyHit)
            .Playing(OnTarget(Hit, PS_PowerAttack_Hit_01))
            .Starting<PowerAttackEffectController>(Auras.Power, Empower, Fade));
        library.AddAbility(AbilityId.FastAttack, () =>
            new FastAttackController().Starting<FastAttackEffectController>(Auras.Flurry, Quicken, Fade));
        library.AddAbility(AbilityId.EagleEye, () =>
            new EagleEyeController().Starting<EagleEyeEffectController>(Auras.Eagle, Screech, Fade));
        // Extra range, slowing and bleeding have no start or end sound, and their auras are the
        // small ones: they are on all the time, and a sound or flourish would soon tire.
        library.AddAbility(AbilityId.ExtraRange, () =>
            new ExtraRangeController().Starting<ExtraRangeEffectController>(Auras.Reach));
        library.AddAbility(AbilityId.SlowingWeapon, () =>
            new SlowingWeaponController().Starting<SlowingWeaponEffectController>(Auras.Frost));
        library.AddAbility(AbilityId.Bloodlust, () =>
            new BloodlustController().Starting<BloodlustEffectController>(Auras.Rage, Heartbeat, Fade));
        // The wound is heard at the hit, not when the effect starts.
        library.AddAbility(AbilityId.BleedingWeapon, () => new BleedingWeaponController()
            .Sounding(hit: Drip)
            .Starting<BleedingWeaponEffectController>(Auras.Dagger));
        library.AddAbility(AbilityId.WeaponOfJustice, () => new WeaponOfJusticeController()
            .Sounding(hit: Mend)
            .Playing(OnTarget(Hit, JusticeHit))
            .Starting<WeaponOfJusticeEffectController>(Auras.Halo, Hymn, Fade));
    }

    private static void RegisterDefences(ContentLibrary library)
    {
        library.AddAbility(AbilityId.Healing, () => new HealingController()
            .Sounding(cast: Gather, hit: Mend)
            .Starting<HealingEffectController>(Auras.Healing, Soothe));
        // Healing over time shows itself by a puff of motes at a hit, kept for one second, so the
        // effect itself has an empty look. The motes are emitted for 0.45 of that second, which
        // leaves the last ones time to fade.
        library.AddAbility(AbilityId.Regenerate, () => new RegenerateController()
            .Playing(OnTarget(Hit, RegenerationMotes, seconds: 1))
            .Starting<RegenerateEffectController>(() => new SceneObject("Nothing")));
        library.AddAbility(AbilityId.Shield, () =>
            new ShieldController().Starting<ShieldEffectController>(Auras.Bubble, ShieldUp, ShieldDown));
        library.AddAbility(AbilityId.EasyGround, () =>
            new EasyGroundController().Starting<EasyGroundEffectController>(Auras.Leaves));
        // The statue breaks at EffectEnd: the rubble burst and the Crumble sound belong to the
        // same moment and should be changed together.
        library.AddAbility(AbilityId.Statue, () => new StatueController()
            .Playing(OnTarget(EffectEnd, Rubble))
            .Starting<StatueEffectController>(Auras.Idol, Petrify, Crumble));
        // The look, sounds and rubble match those of Statue, and only the two controller types
        // differ. Auras.Idol takes its flourish colour from AbilityId.Statue for both.
        library.AddAbility(AbilityId.TutorialStatue, () => new TutorialStatueController()
            .Playing(OnTarget(EffectEnd, Rubble))
            .Starting<TutorialStatueEffectController>(Auras.Idol, Petrify, Crumble));
        // The null fills the place of the start sound, so that Reappear lands in the place of the
        // end sound. Without it the ghost would be heard reappearing as it vanished.
        library.AddAbility(AbilityId.Ghost, () =>
            new GhostController().Starting<GhostEffectController>(() => Auras.Wisps(AbilityId.Ghost), null, Reappear));
    }

    private static void RegisterTricks(ContentLibrary library)
    {
        library.AddAbility(
            AbilityId.Dash, () => new DashController().Starting<DashEffectController>(Auras.Streaks, Gust));
        // The swirl plays twice: on the caster when the cast starts, and in place when the effect
        // is created. The pair marks both ends of the jump.
        library.AddAbility(AbilityId.Teleport, () => new TeleportController()
            .Sounding(cast: Gather)
            .Playing(OnCaster(CastStart, TeleportSwirl), InPlace(EffectCreated, TeleportSwirl))
            .Starting<TeleportEffectController>(Auras.Arrival, Warp));
        // The smoke is left in place when the effect is created, so it does not follow and betray
        // the hidden hero. At the end it plays on the caster, to cover the return.
        library.AddAbility(AbilityId.Invisibility, () => new InvisibilityController()
            .Playing(InPlace(EffectCreated, SmokeScreen), OnCaster(EffectEnd, SmokeScreen))
            .Starting<InvisibilityEffectController>(() => Auras.Wisps(AbilityId.Invisibility), Vanish, Reappear));
        library.AddAbility(AbilityId.PlaceLandmine, () => new PlaceLandmineController()
            .Starting<PlaceLandmineEffectController>(() => Auras.Flourish(AbilityId.PlaceLandmine)));
        // Rubble is reused from the statue and the stone wall, here for the ground breaking open
        // as the protector comes.
        library.AddAbility(AbilityId.SummonProtector, () => new SummonProtectorController()
            .Sounding(cast: Gather)
            .Playing(InPlace(EffectCreated, Rubble))
            .Starting<SummonProtectorEffectController>(Auras.SummoningCircle, Summon));
        library.AddAbility(AbilityId.Template, () => new TemplateAbilityController()
            .Starting<TemplateAbilityEffectController>(() => Auras.Flourish(AbilityId.Template), Mend));
    }

    /// <summary>
    /// The cloud starts inactive, and the clip calls the controller halfway through its 0.2 seconds
    /// to turn it on. The cloud in the controller's field must be the very object contained in the
    /// look, and the clip must be bound to this same controller; with a second instance of either,
    /// the call would switch on something that is not in the scene.
    /// </summary>
    private static SceneObject Blinded()
    {
        var cloud = Auras.InkCloud().Inactive();
        var controller = new BlindnessEffectController { _nonPersonalBlindEffect = cloud };
        var reveal = new AnimationClip("Reveal", 0.2f).Call(0.1f, controller.EnableNonPersonalBlindEffect);
        return controller.Showing(new SceneObject("Blinded").With(new Animator(reveal)).Containing(cloud), Splat);
    }
}
