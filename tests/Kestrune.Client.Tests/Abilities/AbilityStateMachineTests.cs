namespace Kestrune.Client.Tests;

/// <summary>A press on the template ability, which winds up for 0.4 s here, acts for 1 s and cools down for 2 s.</summary>
public sealed class AbilityStateMachineTests : AbilityTest
{
    private const float WindUp = 0.4f;

    private readonly AbilityDefinition _template;

    public AbilityStateMachineTests()
    {
        _template = Game.components.Get<AbilityDefinitions>().Get(nameof(AbilityId.Template));
        _template.castingTime = WindUp;
        Definition(Melee).movement.canMoveWhileCasting = false;
    }

    [Fact]
    public void A_press_winds_up_acts_cools_down_and_is_ready_again()
    {
        var hero = Spawn();
        var ability = Give(hero, AbilityId.Template);
        List<string> sounds = [];
        hero.events.onPlaySound += sounds.Add;

        Press(ability);
        Assert.True(ability.stateQuery.IsCasting() && hero.IsCastingAnAbility);
        Play(WindUp + 0.1f);
        Assert.True(ability.stateQuery.IsActive() && !hero.IsCastingAnAbility);
        Play(1);
        Assert.True(ability.stateQuery.IsCooldown() && ability.IsInteractableDisabled());
        Play(1.8f);
        Assert.True(ability.stateQuery.IsCooldown());
        Assert.Empty(sounds);
        Play(0.3f);
        Assert.True(ability.stateQuery.IsReady());
        Assert.Equal(["AbilityCooldownEnd"], sounds);
    }

    // Every way out of the wind-up but the last leads back to Ready, at no cost.
    [Theory]
    [InlineData("stick", 0.02f, false)]
    [InlineData("stick", 0.01f, true)]
    [InlineData("hit", 1f, false)]
    [InlineData("hit", 0f, true)]
    [InlineData("heal", 1f, true)]
    public void A_wind_up_is_broken_off_by_a_move_of_the_stick_or_by_a_hit(string what, float amount, bool acts)
    {
        Definition(Melee).abilities.interruptCastingWhenHitPercent = amount;
        var (hero, enemy) = (Spawn(), Spawn(z: 40));
        var ability = Give(hero, AbilityId.Template);

        Press(ability);
        if (what == "stick")
            hero.input.UpdateMovement(new Vector3(amount, 0, 0), isPressingMovementButton: true);
        else
            Deal(enemy, hero, (short)(what == "hit" ? 10 : -10));
        Play(WindUp + 0.1f);

        Assert.Equal(acts, ability.stateQuery.IsActive());
        Assert.Equal(!acts, ability.stateQuery.IsReady());
    }

    // A fallen hero goes on being updated for a while, and a press can land in the frame of its death.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hero_that_falls_never_finishes_a_wind_up(bool pressLandsAfterTheDeath)
    {
        var (hero, enemy) = (Spawn(), Spawn(z: 40));
        var ability = Give(hero, AbilityId.Template);
        var activations = 0;
        ability.events.onAbilityActivated += () => activations++;

        if (!pressLandsAfterTheDeath)
            Press(ability);
        Kill(enemy, hero);
        if (pressLandsAfterTheDeath)
            Press(ability);
        Play(WindUp + 0.1f);

        Assert.True(ability.stateQuery.IsReady() && !hero.IsCastingAnAbility);
        Assert.Equal(0, activations);
    }

    [Fact]
    public void A_hold_and_release_ability_acts_only_once_its_button_is_let_go()
    {
        _template.holdAndRelease = true;
        var ability = Give(Spawn(), AbilityId.Template);

        ability.ButtonPressed();
        Press(ability);
        Play(3);
        Assert.True(ability.stateQuery.IsCasting());

        ability.ButtonReleased();
        Step(2);
        Assert.True(ability.stateQuery.IsActive());
    }

    // Whoever gives up a cast for want of a target, only the hero that the view follows is told so, as a player who
    // has fallen and watches another hero is told of that hero's casts and no one else's.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wind_up_without_a_target_is_given_up_and_told_only_over_the_followed_hero(bool followed)
    {
        _template.needsTarget = true;
        var (hero, watched) = (Spawn(), Spawn(z: 40));
        var ability = Give(hero, AbilityId.Template);
        Arena.GetFocusedCharacter()!.ChangeFocusNow(followed ? hero : watched);
        List<string> texts = [];
        Arena.events.onShowPinnedFloatingText += (text, _, _, _) => texts.Add(text);

        Press(ability);
        Play(WindUp + 0.1f);

        Assert.True(ability.stateQuery.IsReady() && !hero.IsCastingAnAbility);
        string[] told = followed ? ["No Target"] : [];
        Assert.Equal(told, texts);
    }

    // A match that holds everyone still, as a lesson's screen does, must not let a cast begun a moment before go off.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wind_up_is_given_up_when_the_character_is_held_back_and_can_be_begun_again_after(bool holdAndRelease)
    {
        _template.holdAndRelease = holdAndRelease;
        var hero = Spawn();
        var ability = Give(hero, AbilityId.Template);
        var activations = 0;
        ability.events.onAbilityActivated += () => activations++;

        ability.ButtonPressed();
        Press(ability);
        Play(WindUp / 2);
        hero.components.AddEnabled(new AttacksAndAbilitiesBlocker(Game, Arena, hero));
        ability.ButtonReleased();
        Play(WindUp + 0.1f);
        Assert.True(ability.stateQuery.IsReady() && !hero.IsCastingAnAbility);
        Assert.Equal(0, activations);

        hero.components.TryRemove<AttacksAndAbilitiesBlocker>();
        Press(ability);
        ability.ButtonReleased();
        Play(WindUp + 0.1f);
        Assert.True(ability.stateQuery.IsActive());
        Assert.Equal(1, activations);
    }

    // The active second ends in a cooldown only when there is one, and a second press ends it early only when the
    // definition lets a tap do so.
    [Theory]
    [InlineData(false, 2f, false, "active", "cooldown")]
    [InlineData(false, 0f, false, "active", "ready")]
    [InlineData(true, 2f, true, "cooldown", "cooldown")]
    [InlineData(true, 0f, true, "ready", "ready")]
    [InlineData(false, 2f, true, "active", "cooldown")]
    public void The_active_phase_ends_in_its_cooldown_or_at_once_by_a_tap(
        bool tappable, float cooldown, bool tapAgain, string afterTap, string afterItsTime)
    {
        _template.tappableWhileActive = tappable;
        var index = _template.attributes.FindIndex(attribute => attribute.name == AttributeName.cooldown);
        _template.attributes[index] = _template.attributes[index] with { values = cooldown };
        var ability = Give(Spawn(), AbilityId.Template);

        Press(ability);
        Play(WindUp + 0.1f);
        Assert.True(ability.stateQuery.IsActive());
        Play(0.5f);
        if (tapAgain)
            Press(ability);
        Assert.Equal(afterTap, ability.stateQuery.ToString());
        Play(0.6f);
        Assert.Equal(afterItsTime, ability.stateQuery.ToString());
    }

    [Fact]
    public void A_second_press_within_a_fifth_of_a_second_is_ignored()
    {
        var ability = Give(Spawn(), AbilityId.Template);
        var requests = 0;
        ability.character.events.onRequestActivateAbility += _ => requests++;

        foreach (var pause in (float[])[0.1f, 0.15f, 0])
        {
            ability.ButtonPressed();
            ability.ButtonReleased();
            Play(pause);
        }

        Assert.Equal(2, requests);
    }

    private void Press(Ability ability)
    {
        ability.character.ActivateAbility(ability.abilityIndex);
        Step();
        ability.character.ClearLateUpdateFlags();
    }
}
