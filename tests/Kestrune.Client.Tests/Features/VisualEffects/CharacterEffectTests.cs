/*
 * Drives combat results, status changes and direct effect calls through an arena, then inspects
 * the effect controllers found in its scenes. Each test runs in phases: trigger an effect, advance
 * a few frames with Step or some seconds with Play, and check what is playing and how it is drawn.
 * The two characters stand eight units apart and are rebuilt for each test case. The particle
 * toggle, by contrast, is static, so the test that switches it off has to put it back.
 */
namespace Kestrune.Client.Tests;

public sealed class CharacterEffectTests : BodyTest
{
    private readonly Character _hero;
    private readonly Character _enemy;

    public CharacterEffectTests() => (_hero, _enemy) = (Embody(), Embody(new Vector3(8, 0, 0)));

    private List<ArenaVFXBaseController> Playing => World.Scenes.FindAll<ArenaVFXBaseController>();

    /// <summary>
    /// The last row sets two flags at once: a hit in the critical zone that also carries
    /// CircleOfDeath shows the circle's effect and not the critical one.
    /// </summary>
    [Theory]
    [InlineData(CombatFlags.None, ResourceNames.NormalHit)]
    [InlineData(CombatFlags.CriticalZone, ResourceNames.CriticalHit)]
    [InlineData(CombatFlags.CriticalZone | CombatFlags.CircleOfDeath, ResourceNames.CircleOfDeathHit)]
    public void A_hit_flashes_its_victim_and_leaves_nothing_behind(CombatFlags flags, ResourceNames effect)
    {
        var material = _hero.puppetController!.SceneObject.GetInChildren<SkinnedRenderer>()!.Material;
        Arena.combat.OnAttackSendResult(Blow(_enemy, _hero, flags) with { damageInflicted = 5 });
        Step(5);
        // Sorting by enum value makes the comparison independent of the order in which the scenes
        // are searched.
        Assert.Equal([ResourceNames.BladeHit, effect], Playing.Select(each => each.prefabName).OrderDescending());
        Assert.True(material.GetFloat("_HitFlash") > 0.5f);

        Play(1);
        Assert.Empty(Playing);
        Assert.Equal(0, material.GetFloat("_HitFlash"));
    }

    [Fact]
    public void A_status_effect_follows_and_hides_with_its_bearer_and_ends_only_for_that_bearer()
    {
        Arena.StatusApplied(_enemy, _hero, CharacterStatusFlags.Slow);
        Arena.StatusApplied(_enemy, _enemy, CharacterStatusFlags.Slow);
        Step(2);
        // Caster and status are the same in both applications, so only the bearer can tell the two
        // effects apart; the one left must be the hero's, found at its new Z of 7.
        Arena.StatusRemoved(_enemy, _enemy, CharacterStatusFlags.Slow);
        _hero.PerformTeleport(new Vector3(0, 0, 7));
        _hero.hideableObject!.HideFromFocused(VisibleReason.Unknown);
        Step(3);

        var effect = Assert.Single(Playing).SceneObject;
        Assert.Equal(7, effect.Position.Z, 0.01f);
        Assert.Equal(PhysicsLayer.invisibleObjects.LayerInt, effect.Layer);
        Assert.Equal(
            PhysicsLayer.invisibleCharacters.LayerInt,
            _hero.puppetController!.SceneObject.FindDescendant("Skin")!.Layer);

        // The first argument is the killer and the second the victim, so this ends the remaining
        // effect through its bearer's death.
        Kill(_enemy, _hero);
        Play(2.5f);
        Assert.Empty(Playing);
    }

    [Fact]
    public void An_effect_without_a_caster_still_ends_on_time()
    {
        VFXInfo[] infos =
            [new() { prefabName = ResourceNames.CastRelease, attachType = VFXAttachType.caster, destroyAfterSeconds =
                1 }];
        Arena.InvokeVFXEvent(Vector3.One, null, null, null, infos);
        // With no caster to attach to, the effect stays at the given position; 0.9 seconds is just
        // short of its one-second life and the next 0.2 takes it past.
        Play(0.9f);
        Assert.Equal(Vector3.One, Assert.Single(Playing).SceneObject.Position);

        Play(0.2f);
        Assert.Empty(Playing);
    }

    [Fact]
    public void Effects_drawn_while_particles_were_off_are_drawn_again_once_they_are_on()
    {
        VFXInfo[] infos = [new() { prefabName = ResourceNames.JavelinShot, destroyAfterSeconds = 0.5f }];
        AbilityVFXInfos.CacheVfx(ArenaServices.GetInstance(Game, Arena).resources, infos);
        // Distinct reduces the renderers to one value when they agree, so a mixture of drawn and
        // undrawn ones fails the comparison.
        bool[] Drawn() => [.. Playing.SelectMany(effect => effect.SceneObject.GetAllInChildren<Renderer>())
            .Where(renderer => renderer is not ParticleEmitter).Select(renderer => renderer.Enabled).Distinct()];
        try
        {
            FeaturesToggled.VFXParticles.isOn = false;
            Arena.InvokeVFXEvent(Vector3.One, _hero, null, null, infos);
            Step(2);
            Assert.Equal([false], Drawn());
            var effect = Assert.Single(Playing);
            // One second outlasts the effect's 0.5, so its controller is free for reuse before the
            // next call.
            Play(1);

            // As many as the pool holds, so that the one drawn without particles is among them.
            infos = [.. Enumerable.Repeat(infos[0], CharacterVFXController.MinimumPoolSize)];

            FeaturesToggled.VFXParticles.isOn = true;
            Arena.InvokeVFXEvent(Vector3.One, _hero, null, null, infos);
            Step(2);
            Assert.Contains(effect, Playing);
            Assert.Equal([true], Drawn());
        }
        finally
        {
            FeaturesToggled.VFXParticles.isOn = true;
        }
    }
}
