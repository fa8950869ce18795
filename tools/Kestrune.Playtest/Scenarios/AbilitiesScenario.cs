/*
 * Plays through the abilities in real sandbox matches, then tries what happens when a cast is cut
 * short by death or by leaving, and whether a bot finds its way round a wall. Each entry of the
 * table pairs an ability with an attempt, which AbilityTrial.Run surrounds with the equipping
 * before and, unless the ability is passive, the cooldown check after. Trials of one match share
 * hero and opponent, so each must leave both fit for the next. The expected numbers are those of
 * level 1 and change with the abilities' balance.
 */
using Kestrune.Core.Model;
using Kestrune.Engine.BehaviourTrees;
using Kestrune.FeatureLandMine.Model;
using Kestrune.FeatureNavigation.Model;
using static Kestrune.Core.Model.AbilityId;
using static Kestrune.Core.Model.CharacterDeetType;

namespace Kestrune.Playtest;

public sealed class AbilitiesScenario : Scenario
{
    // Three to a match, in an order that the opponent survives.
    private static readonly (AbilityId Id, Func<AbilityTrial, Task> Try)[] Trials =
    [
        (FireBall, trial => trial.Deals(200, pictureAt: 0.12f)),
        (Bloodlust, PayInBlood),
        (Healing, Heal),
        (LightningBolt, trial => trial.Deals(240, pictureAt: 0.1f)),
        (FireRing, Encircle),
        (Shield, trial => trial.While(() => trial.Hero.modifiedDefinition.health.damageReductionPercent > 0.4f)),
        (ThrowBomb, trial => trial.Deals(230, pictureAt: 0.45f)),
        (DragonsBreath, Breathe),
        (Dash, Sprint),
        (WallOfStone, BlockTheWay),
        (WallOfFire, BurnInTheWall),
        (Teleport, Escape),
        (Paralyze, trial => trial.While(() => trial.Opponent is { isMovementDisabled: true, isAttackDisabled: true })),
        (Blindness, trial => trial.While(() => trial.Opponent.targetingDisabled && trial.Opponent.status.IsBlind())),
        (Invisibility, trial => trial.While(() => trial.Hero is { isInvisible: true, cannotBeTargeted: true })),
        (PowerAttack, trial => trial.While(() => trial.Boost(PrimaryAttackDamage) > 0.5f)),
        (FastAttack, trial => trial.While(() => trial.Boost(PrimaryAttackPeriod) < -0.2f)),
        (EagleEye, trial => trial.While(() => trial.Boost(AttackConeRange) > 0.2f)),
        (PlaceLandmine, LayATrap),
        (Statue, Petrify),
        (SummonProtector, Summon),
        (WeaponOfJustice, HealByHitting),
        (ExtraRange, trial => trial.Always(() => trial.Boost(AttackConeRange) > 0.1f)),
        (BleedingWeapon, Wound),
        (EasyGround, trial => trial.Always(() => trial.Hero.modifiedDefinition.movement.ignoreSpeedZones)),
        (SlowingWeapon, Weigh),
        (AbilityId.Template, trial => trial.While(() => trial.IsRunning, pictureAt: 0.2f)),
    ];

    public override string Name => "abilities";
    public override string Description => "Casts every ability at an opponent, and checks its effect, end and cooldown";
    public override bool IsLong => true;
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        await player.PrepareVeteran();
        var offered = player.Game.components.Get<AbilityDefinitions>().definitionsExposedToUser.Select(each => each.id);
        // An ability newly offered to users fails the scenario here, before any match, until it
        // has an entry in the table. Entries that are not on offer, by contrast, are let through.
        var untried = offered.Except(Trials.Select(trial => trial.Id)).ToList();
        Assert.True(untried.Count == 0, $"No trial for the abilities on offer: {string.Join(", ", untried)}.");

        // The 27 trials make nine matches of three. The index within the chunk is the ability's
        // slot, so moving an entry changes its slot and its companions.
        foreach (var loadout in Trials.Chunk(Character.MAX_ABILITY_COUNT))
        {
            await EnterSandbox(player);
            foreach (var (slot, (id, attempt)) in loadout.Index())
                await new AbilityTrial(player, id, slot).Run(attempt);
            await CoolDown(player);
            await player.LeaveMatch();
        }

        await EnterSandbox(player);
        // This one needs a match already entered and leaves it open, while the two after it enter
        // and leave their own.
        await DieInMidCast(player);
        await player.LeaveMatch();
        await LeaveInMidCast(player);
        await SendABotRoundAWall(player);
        player.Report("abilities", Trials.Length);
    }

    private static async Task EnterSandbox(Player player)
    {
        await player.EnterMatch("Sandbox", "SWIFTBLADE", bots: ["SWIFTBLADE"], botsStandStill: true);
        await player.Until(() => player.Arena.combat.eventProcessingEnabled, "combat begins");
    }

    /// <summary>
    /// Without a window it waits until all of the hero's abilities are ready again, which checks
    /// that cooldowns end. With one it returns at once.
    /// </summary>
    private static async Task CoolDown(Player player)
    {
        // Nothing is to be seen meanwhile, and drawing it would take minutes.
        if (!player.Options.Window)
            await player.Until(() => player.Hero.allAbilities.All(each => each.stateQuery.IsReady()), "all are ready");
    }

    private static async Task PayInBlood(AbilityTrial trial)
    {
        // Read after the equipping and before the cast, so that the difference is the price alone:
        // exactly 100 hit points, whatever the hero had.
        var before = trial.Hero.health.hitPoints;
        await trial.While(() => trial.Boost(PrimaryAttackDamage) >= 0.5f);
        Assert.Equal(before - 100, trial.Hero.health.hitPoints);
    }

    private static async Task Heal(AbilityTrial trial)
    {
        // The injury makes room for the healing: four portions of 81 are 324, less than the 500
        // taken, so a hero who began at full health does not reach the top and hide a portion.
        var health = await trial.Injure(500);
        await trial.While(() => trial.IsRunning);
        Assert.Equal(health + 4 * 81, trial.Hero.health.hitPoints);
    }

    // With its back turned, so that the hero's sword stays out of it.
    private static async Task Encircle(AbilityTrial trial)
    {
        await trial.Approach(2.5f);
        await trial.Player.Hold(Key.S, seconds: 0.15f);
        await trial.While(() => trial.IsRunning, pictureAt: 0.8f);
        // Five portions of 65, thus 325. Damage leaves out primary attacks, but a sword blow could
        // still disturb the fight.
        Assert.Equal(5 * 65, trial.Damage);
    }

    private static async Task Breathe(AbilityTrial trial)
    {
        await trial.While(() => trial.IsRunning, pictureAt: 0.7f);
        var burnt = trial.Damage;
        // Between 252 and 294, as the number of portions that land may vary by one.
        Assert.InRange(burnt, 6 * 42, 7 * 42);
        // A further second without loss shows that the burning stops together with the effect.
        await trial.Player.Wait(1);
        Assert.Equal(burnt, trial.Damage);
    }

    private static async Task Sprint(AbilityTrial trial)
    {
        // Twelve metres leave room for the longest dash allowed below, 9, before the opponent is
        // in the way. The approach ends facing north, so the dash shows as a gain in Z.
        await trial.Approach(12);
        var start = trial.Hero.position;
        await trial.While(() => trial.IsRunning, pictureAt: 0.3f);
        Assert.InRange(trial.Hero.position.Z - start.Z, 5, 9);
    }

    private static async Task BlockTheWay(AbilityTrial trial)
    {
        var (hero, opponent) = (trial.Hero, trial.Opponent);
        // Both points are fixed before the cast, since the hero moves later: the start serves as
        // the end of the ray and as the goal of the run back.
        var (start, middle) = (hero.position, (hero.position + opponent.position) / 2);
        Assert.False(IsBarred());
        await trial.Cast(middle);
        await trial.Picture(after: 0.5f);
        Assert.True(IsBarred(), "bots still plan their way through the wall");

        await trial.Player.RunTo(opponent.position, within: 1.6f, seconds: 2);
        await trial.Player.RunTo(start, seconds: 2);
        // The effect's end is not enough: the navigation map must be open again too, or bots would
        // go on avoiding a wall that is gone.
        await trial.Player.Until(() => !trial.IsRunning && !IsBarred(), "the wall falls");

        // True when something on the navigation map stops the straight line from the opponent to
        // the hero's first place.
        bool IsBarred() => NavigationMap.Current.Raycast(opponent.position, start, AreaMask.All, out _);
    }

    private static async Task BurnInTheWall(AbilityTrial trial)
    {
        await trial.While(() => trial.IsRunning, pictureAt: 0.8f);
        // Between 780 and 960, for 13 to 16 portions of 60.
        Assert.InRange(trial.Damage, 13 * 60, 16 * 60);
    }

    private static async Task Escape(AbilityTrial trial)
    {
        var start = trial.Hero.position;
        await trial.While(() => trial.IsRunning, pictureAt: 0.25f);
        // Measured in a straight line whatever the direction, so it checks how far the hero got
        // and not where to.
        Assert.InRange(Vector3.Distance(start, trial.Hero.position), 9, 29);
    }

    private static async Task LayATrap(AbilityTrial trial)
    {
        var mines = trial.Player.Arena.components.Get<LandMines>().mines;
        await trial.Cast();
        await trial.Player.Until(() => mines.Count == 1, "the mine is laid", seconds: 1);
        var mine = mines.Values.Single();
        // A fresh mine is not charged yet. The approach that follows takes the time in which it
        // charges, and brings the hero to 9.5 metres from the opponent.
        Assert.False(mine.isCharged);
        await trial.Approach(9.5f);
        await trial.Picture();
        Assert.True(mine.isCharged);

        var home = trial.Opponent.position;
        // The opponent stands still, so it is put on the mine. The blast must deal its 260 and
        // remove the mine within the same second.
        trial.Opponent.PerformTeleport(mine.position);
        await trial.Player.Until(() => trial.Damage == 260 && mines.Count == 0, "the mine explodes", seconds: 1);
        await trial.Picture(after: 0.1f, "blast");
        // Back to its old place, because the next trials of this match find their positions from
        // the opponent's.
        trial.Opponent.PerformTeleport(home);
    }

    private static async Task Petrify(AbilityTrial trial)
    {
        var health = await trial.Injure(400);
        await trial.Cast();
        await trial.Picture(after: 1.3f);
        Assert.True(trial.Hero is { invunerable: true, isMovementDisabled: true });
        await trial.Player.Press(trial.Key);
        await trial.Player.Until(() => !trial.Hero.invunerable, "a second press wakes the hero", seconds: 0.3f);
        // Two portions of 50 by the time the hero wakes. The count hangs on how long the statue
        // lasts, so a change to the wait of 1.3 seconds can change it.
        Assert.Equal(health + 2 * 50, trial.Hero.health.hitPoints);
    }

    private static async Task Summon(AbilityTrial trial)
    {
        var characters = trial.Player.Arena.characters.allCharacters;

        // The protector needs its wits, and the switch gives the opponent its own too.
        trial.Opponent.events.onModifyDefinition += opponent => opponent.movement.movementDisabled.Set();
        // Neither this switch nor the handler is undone here. The trial is the last of its match,
        // and one placed after it would meet a bot that thinks.
        trial.Player.Game.components.Get<DebugSettings>().disableBotBrain = false;
        await trial.Cast();
        await trial.Player.Until(() => characters.Count == 3, "the protector appears", seconds: 2);
        // The hero and the opponent are the first two, so the newcomer has index 2.
        var protector = characters[2];
        await trial.Picture(after: 0.5f);
        Assert.True(protector.IsSameTeam(trial.Hero));
        await trial.Player.Until(
            () => protector.combatStatsCounter.DamageDealt > 0, "the protector fights", seconds: 11);

        await trial.Player.RunTo(trial.Opponent.position + Vector3.Back * 17);
        // Being alive is part of the condition, so that a body lying near the hero does not count
        // as following.
        await trial.Player.Until(
            () => protector.health.isAlive && Vector3.Distance(protector.position, trial.Hero.position) < 5,
            "the protector follows", seconds: 4);
        await trial.Player.Until(() => protector.health.isDead, "the protector's time is up", seconds: 14);
    }

    private static async Task HealByHitting(AbilityTrial trial)
    {
        var health = await trial.Injure(400);
        await trial.Cast();
        await trial.Picture(after: 0.4f);
        await trial.StrikeOnce();
        // Half of what the blows took, without the fraction: a blow of 75 would give back 37. The
        // earlier injury leaves room for it.
        Assert.Equal(health + MathF.Truncate(trial.Blows / 2), trial.Hero.health.hitPoints);
    }

    private static async Task Wound(AbilityTrial trial)
    {
        await trial.StrikeOnce();
        await trial.Picture();
        // Time for the wound to bleed. As Damage leaves out the blow itself, just the bleeding
        // remains, 42 to 56.
        await trial.Player.Wait(4);
        Assert.InRange(trial.Damage, 3 * 14, 4 * 14);
    }

    private static Task Weigh(AbilityTrial trial)
    {
        // Put on the hero instead of the opponent, because Boost reads the hero's own multipliers.
        trial.Ability.RequestActivateAbilityEffect(trial.Hero);
        return trial.Always(() => trial.Boost(MovementSpeed) < 0);
    }

    private static async Task SendABotRoundAWall(Player player)
    {
        await EnterSandbox(player);
        // Used without Run, so it has to be equipped by hand, and no cooldown is checked.
        var trial = new AbilityTrial(player, WallOfStone, 0);
        await trial.Equip();
        // The goal lies a metre in front of the hero, on the far side of the wall from the bot.
        var (bot, goal) = (trial.Opponent, trial.Hero.position + Vector3.Forward);
        await trial.Cast((trial.Hero.position + bot.position) / 2);
        await player.Wait(0.3f);

        // It gets its legs back, but no will of its own.
        bot.transform.Require<TreeRunner>().Stop();
        player.Game.components.Get<DebugSettings>().disableBotBrain = false;
        Assert.True(bot.components.Get<Navigation>().MoveUsingPathfinding(goal, 0, false, false));
        // Bot and goal lie nearly on one north-south line, so a sideways offset of 3.5 metres
        // shows a detour. Reaching the goal alone would not.
        await player.Until(() => MathF.Abs(bot.position.X - goal.X) > 3.5f, "the bot is at its end", seconds: 2);
        await player.Until(() => Vector3.Distance(bot.position, goal) < 1.5f, "the bot is round it", seconds: 2);
        // Had the wall fallen on the way, the bot's arrival would prove nothing.
        Assert.True(trial.IsRunning, "the wall fell too soon");
        await player.LeaveMatch();
    }

    private static async Task DieInMidCast(Player player)
    {
        // Three stages at once: a boost that runs, a breath that burns, and a wall still being
        // aimed with its key held down.
        AbilityTrial[] trials = [new(player, EagleEye, 0), new(player, DragonsBreath, 1), new(player, WallOfStone, 2)];
        foreach (var trial in trials)
            await trial.Equip();
        await trials[0].Cast();
        await trials[1].Cast();
        player.KeyDown(trials[2].Key);
        await player.Wait(0.3f);

        var hero = player.Hero;
        hero.health.RequestHitpointChange(hero, -hero.health.hitPoints);
        await player.Until(() => hero.health.isDead, "the hero dies");
        // Let go after the death, so that the release must not cast the wall.
        player.KeyUp(trials[2].Key);
        var burnt = trials[1].Damage;
        await player.Until(() => hero.health.isAlive, "the hero returns");
        await player.Wait(0.5f);

        Assert.Empty(hero.components.GetAll<AbilityEffect>());
        Assert.All(trials, trial => Assert.False(trial.Ability.unlocked || trial.Ability.stateQuery.IsCasting()));
        // Boost is zero when the multiplier is back at 1, so both of these must have been
        // restored.
        Assert.Equal((0, 0), (trials[0].Boost(AttackConeRange), trials[0].Boost(MovementSpeed)));
        Assert.Equal(burnt, trials[1].Damage);
    }

    private static async Task LeaveInMidCast(Player player)
    {
        await EnterSandbox(player);
        AbilityTrial[] trials = [new(player, PlaceLandmine, 0), new(player, WallOfFire, 1)];
        foreach (var trial in trials)
            await trial.Equip();
        await trials[0].Cast();
        await trials[1].Cast();
        await player.Wait(0.5f);
        // Kept from before the leaving, as the hero's components are no place to look afterwards.
        var effects = player.Hero.components.GetAll<AbilityEffect>();
        // Without this, the last check would pass on an empty list.
        Assert.NotEmpty(effects);

        await player.LeaveMatch();
        Assert.DoesNotContain(effects, effect => effect.enabled);
    }
}
