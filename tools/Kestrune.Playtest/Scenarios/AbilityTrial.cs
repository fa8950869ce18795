using Kestrune.Core.Model;

namespace Kestrune.Playtest;

/// <summary>One ability in one slot, tried at level 1 on the sandbox's opponent.</summary>
internal sealed class AbilityTrial(Player player, AbilityId id, int slot)
{
    private const float UsualDistance = 6;

    private float _opponentsHealth;

    public Player Player => player;
    public Character Hero => player.Hero;
    public Character Opponent => player.Opponents.Single();
    public Ability Ability => Hero.GetAbility(slot)!;
    public Key Key => Player.KeyOfSlot(slot);

    /// <summary>What the opponent has lost to primary attacks since the trial began.</summary>
    public float Blows { get; private set; }

    /// <summary>What it has lost to anything else.</summary>
    public float Damage => _opponentsHealth - Opponent.health.hitPoints - Blows;

    public bool IsRunning => Hero.components.GetAll<AbilityEffect>().Concat(Opponent.components.GetAll<AbilityEffect>())
        .Any(effect => effect.ability == Ability);

    public float Boost(CharacterDeetType stat) => Hero.deets.GetMultiplier(stat) - 1;

    public async Task Run(Func<AbilityTrial, Task> attempt)
    {
        try
        {
            await Equip();
            await attempt(this);
            if (Ability.definition.passive)
                return;
            await player.Until(
                () => !IsRunning && Ability.stateQuery.IsCooldown(), "it ends and cools down", seconds: 8);
            await player.Press(Key);
            Assert.False(Ability.stateQuery.IsCasting(), "it was cast during its cooldown");
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException($"{id}: {failure.Message}", failure);
        }
    }

    /// <summary>The sandbox gives no abilities, so this does what a game mode and a token would.</summary>
    public async Task Equip()
    {
        await Approach(UsualDistance);
        Hero.playerSessionParameters.abilityUpgrades = null;
        Hero.abilities.RequestSetupAbility(id, slot);
        await player.Until(() => Hero.HasAbility(id), "it is in its slot", seconds: 1);
        Ability.UserClientRequestUnlock();
        await player.Wait(0.3f);
        await player.Until(() => !player.Sees($"Unlocked {Ability.displayName}"), "the notice is out of the way");
        _opponentsHealth = Opponent.health.hitPoints;
        player.Arena.combat.events.onAttackResult += result =>
            Blows += result.fromPrimaryAttack && result.defenderID == Opponent.viewID ? result.damageInflicted : 0;
    }

    /// <summary>Ends up that far south of the opponent, facing it.</summary>
    public async Task Approach(float distance)
    {
        await player.RunTo(Opponent.position + Vector3.Back * (distance + 2.5f), within: 0.3f);
        player.Steer(Vector3.Forward);
        await player.Until(() => Opponent.position.Z - Hero.position.Z < distance + 0.1f, "the hero is in place");
        player.Steer(Vector3.Zero);
        await player.Wait(0.3f);
    }

    /// <param name="place">Where to point, if it is aimed. By default at the opponent.</param>
    public async Task Cast(Vector3? place = null)
    {
        await player.PointAt(place ?? Opponent.position);
        player.KeyDown(Key);
        if (Ability.definition.holdAndRelease)
        {
            await Picture(after: 0.4f, "aim");

            // The camera may have shaken or drifted meanwhile, and the aim follows the pointer until the release.
            await player.PointAt(place ?? Opponent.position);
            player.KeyUp(Key);
        }

        await player.Until(() => Ability.stateQuery.IsActive(), "it is cast", seconds: 1);
        player.KeyUp(Key);
    }

    public async Task Picture(float after = 0, string? moment = null)
    {
        await player.Wait(after);
        await player.Screenshot(moment is null ? $"{id}" : $"{id}-{moment}");
    }

    public async Task Deals(float damage, float pictureAt)
    {
        await Cast();
        await Picture(pictureAt);
        await player.Until(() => Damage > 0, "it hurts", seconds: 2);
        await Picture(after: 0.08f, "hit");
        await player.Until(() => !IsRunning, "it is over", seconds: 6);
        await player.Wait(0.2f);
        Assert.Equal(damage, Damage);
    }

    /// <summary>Casts it, and sees the condition begin and end.</summary>
    public async Task While(Func<bool> holds, float pictureAt = 0.5f)
    {
        Assert.False(holds(), "it holds before the cast");
        await Cast();
        await player.Until(holds, "its effect begins", seconds: 1);
        await Picture(pictureAt);
        await player.Until(() => !holds(), "its effect ends", seconds: 8);
        await player.Wait(0.2f);
    }

    public async Task Always(Func<bool> holds)
    {
        await Picture(after: 1);
        Assert.True(holds());
    }

    /// <returns>The hit points left.</returns>
    public async Task<float> Injure(float amount)
    {
        Hero.health.RequestHitpointChange(Hero, -amount);
        await player.Wait(0.2f);
        return Hero.health.hitPoints;
    }

    /// <summary>Steps in for a blow, and out again.</summary>
    public async Task StrikeOnce()
    {
        player.Steer(Vector3.Forward);
        await player.Until(() => Opponent.position.Z - Hero.position.Z < 3, "the hero is within reach");
        player.Steer(Vector3.Zero);
        await player.Until(() => Blows > 0, "the hero strikes", seconds: 2);
        await player.RunTo(Opponent.position + Vector3.Back * UsualDistance);
    }
}
