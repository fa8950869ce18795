/*
 * Casts a random suitable ability whenever the interval since the last cast has run out. The bot's
 * abilities are filtered by the list for `_strategy` on load and again whenever `onAbilitySet`
 * fires. Once a cast is due, `OnUpdate` picks a usable one, aims it, requests it and draws the
 * next due time.
 */
using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Now and then casts a ready ability that suits the situation. It succeeds either way.</summary>
public sealed class ConsiderUsingAbility : BotAction
{
    private const float StoneWallDistance = 4;
    private const float FireWallLead = 1.5f;

    private static readonly AbilityId[] attackingAbilities =
    [
        AbilityId.FireBall, AbilityId.ThrowBomb, AbilityId.FireRing, AbilityId.Paralyze, AbilityId.LightningBolt,
        AbilityId.WallOfFire, AbilityId.SummonProtector, AbilityId.Dash, AbilityId.Healing, AbilityId.PlaceLandmine,
        AbilityId.Invisibility, AbilityId.PowerAttack, AbilityId.WallOfStone,
    ];

    private static readonly AbilityId[] evadingAbilities =
    [
        AbilityId.FireBall, AbilityId.ThrowBomb, AbilityId.PlaceLandmine, AbilityId.WallOfStone, AbilityId.Teleport,
        AbilityId.Invisibility, AbilityId.Healing, AbilityId.SummonProtector, AbilityId.Paralyze,
        AbilityId.LightningBolt, AbilityId.WallOfFire,
    ];

    private static readonly AbilityId[] nonCombatAbilities = [AbilityId.Healing];

    /// <summary>Hold-and-release abilities, which are placed at a point.</summary>
    private static readonly AbilityId[] harAbilities =
        [AbilityId.ThrowBomb, AbilityId.WallOfFire, AbilityId.WallOfStone];

    /// <summary>
    /// Must be set before `OnLoad`: a later change reaches the usable list only when that is next
    /// rebuilt.
    /// </summary>
    internal AbilityStrategy _strategy = AbilityStrategy.Attacking;

    private List<BotAbility> _usableAbilities = [];
    private float _nextAbilityUseTime;

    public enum AbilityStrategy
    {
        Attacking,
        Evading,
        NonCombat,
    }

    protected override void OnLoad()
    {
        SetUsableAbilities();
        // Without this, abilities that are set after loading would never be considered.
        brain.onAbilitySet += SetUsableAbilities;
    }

    protected override NodeStatus OnUpdate()
    {
        // The time is tested first, so nothing is shuffled during the wait. When no ability can be
        // used the due time stays in the past, and the next tick tries again.
        if (brain.time >= _nextAbilityUseTime && PickAbility() is { } ability)
        {
            SetAimForAbility(ability);
            gameState.RequestActivateAbility(ability.abilityIndex);
            _nextAbilityUseTime = brain.time
                + BotRandom.Around(staticParameters.abilityIntervalAverage, staticParameters.abilityIntervalVariation);
        }

        return NodeStatus.Success;
    }

    private void SetUsableAbilities()
    {
        var suitable = _strategy switch
        {
            AbilityStrategy.Attacking => attackingAbilities,
            AbilityStrategy.Evading => evadingAbilities,
            AbilityStrategy.NonCombat => nonCombatAbilities,
            _ => throw new ArgumentOutOfRangeException(nameof(_strategy), _strategy, null),
        };
        // `FindAll` makes a new list, so the shuffle in `PickAbility` leaves the bot's own list in
        // order.
        _usableAbilities = gameState.GetAllBotAbilities().FindAll(ability => suitable.Contains(ability.id));
    }

    private BotAbility? PickAbility()
    {
        // The loop takes the first usable entry, so the shuffle is what makes the choice random.
        _usableAbilities.Shuffle();
        foreach (var ability in _usableAbilities)
        {
            if (ability.unlocked && ability.stateQuery.IsReady() && ShouldUseAbility(ability))
                return ability;
        }

        return null;
    }

    // A wall would only keep a melee bot from its target.
    private bool ShouldUseAbility(BotAbility ability) =>
        !(ability.id == AbilityId.WallOfStone && _strategy == AbilityStrategy.Attacking && brain.hasCloseRangeAttack);

    private void SetAimForAbility(BotAbility ability)
    {
        if (!harAbilities.Contains(ability.id) || brain.GetCurrentTarget() is not { } target)
        {
            // Covers abilities that need no placing, and placed ones when there is no target.
            gameState.ResetAimingJoystick();
            return;
        }

        var toEnemy = brain.dangerTracker.GetEnemyPosition(target.viewId) - botPosition;
        // Every id in `harAbilities` needs a case here, or the cast throws. The bomb goes to the
        // enemy, the stone wall a fixed distance towards it, and the fire wall just ahead of where
        // the target faces.
        var offset = ability.id switch
        {
            AbilityId.ThrowBomb => toEnemy,
            AbilityId.WallOfStone => toEnemy.Normalized * StoneWallDistance,
            AbilityId.WallOfFire => toEnemy + (Quaternion)target.rotation * Vector3.Forward * FireWallLead,
            _ => throw new InvalidOperationException("Tried to set HAR placement for ability not listed as HAR"),
        };
        // Turns a distance into a share of the ability's range: with a range of 2 to 10, an offset
        // of 6 gives (6 - 2) / (10 - 2) = 0.5. Height is left out.
        var reach = Scalar.InverseLerp(ability.minRange, ability.maxRange, offset.Flat.Length());
        gameState.AimingJoystickResolveInput(ability.abilityIndex, offset.Flat.Normalized * reach);
    }
}
