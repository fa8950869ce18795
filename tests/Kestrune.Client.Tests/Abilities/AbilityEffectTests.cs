/*
 * Follows the template ability's effect on spawned characters and checks when it goes: by its
 * caster's death, by running out, or by its ability being locked. The constructor fetches the
 * shared definition, a test sets its flags before handing the ability out, and Step or Play moves
 * the game on before the effects are read.
 */
namespace Kestrune.Client.Tests;

/// <summary>When the effects of the template ability, which last a second, come to an end.</summary>
public sealed class AbilityEffectTests : AbilityTest
{
    private readonly AbilityDefinition _template;

    public AbilityEffectTests() =>
        _template = Game.components.Get<AbilityDefinitions>().Get(nameof(AbilityId.Template));

    [Fact]
    public void The_death_of_a_caster_ends_its_effect_on_itself_and_not_the_one_on_a_friend()
    {
        _template.alwaysAvailable = true;
        var (hero, friend, enemy) = (Spawn(), Spawn(z: 20), Spawn(z: 40));
        var ability = Give(hero, AbilityId.Template);
        ability.RequestActivateAbilityEffect(hero);
        Step();
        ability.RequestActivateAbilityEffect(friend);
        Step();

        // Both effects come from the caster that dies; the friend's is still within its second and
        // has to run out by itself.
        Kill(enemy, hero);
        Assert.Empty(EffectsOn(hero));
        Assert.Equal([AbilityId.Template], EffectsOn(friend));

        Play(1);
        Assert.Empty(EffectsOn(friend));
    }

    [Fact]
    public void A_passive_effect_outlasts_its_duration_and_ends_when_its_ability_is_locked()
    {
        _template.passive = true;
        var hero = Spawn();
        var ability = Give(hero, AbilityId.Template);
        ability.RequestActivateAbilityEffect(hero);

        Play(5);
        Assert.Equal([AbilityId.Template], EffectsOn(hero));

        ability.UserClientRequestLock();
        Step(2);
        Assert.Empty(EffectsOn(hero));
    }
}
