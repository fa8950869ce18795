using Kestrune.Core.Model;
using Kestrune.FeatureAI.Behaviors;
using Kestrune.FeatureAI.Model;
using Kestrune.FeatureNavigation.Model;
using Kestrune.FeatureVisibility.Controller;
using Kestrune.Models;

namespace Kestrune.Playtest;

/// <summary>Follows the bots of one match: what they did, how they died, and whether any got stuck.</summary>
public sealed class BotWatch
{
    /// <summary>A bot that wants to move has to get this many metres from where it was.</summary>
    private const float Headway = 2;

    private readonly Arena _arena;
    private readonly float _startTime = SyncedTime.time;
    private readonly Dictionary<int, CombatFlags> _lastBlows = [];

    public BotWatch(Arena arena)
    {
        _arena = arena;
        var pools = arena.components.Get<BotGlobalKnowledge>().healingZones;
        List<VizZone> bushes =
            [.. World.Current.Scenes.FindAll<VizZone>().Where(zone => zone.type == VizZoneTag.Bushes)];
        Bots =
        [
            .. arena.characters.heroCharacters.Where(hero => hero.isAI).Select(hero => new Bot(hero, pools, bushes)),
        ];
        arena.combat.events.onAttackResult += NoteBlow;
        arena.events.onReportAutopsy += NoteDeath;
        arena.events.onUpdate += () => Bots.ForEach(bot => bot.Look());
    }

    public List<Bot> Bots { get; }
    public List<Death> Deaths { get; } = [];
    public float Seconds => SyncedTime.time - _startTime;

    /// <summary>1 for whoever is still standing at the end.</summary>
    public int PlaceOf(Character hero) => Deaths.FindIndex(death => death.Hero == hero) is >= 0 and var order
        ? _arena.characters.heroCharacters.Count - order
        : 1;

    private void NoteBlow(Combat.EventInfo blow)
    {
        if (blow.isHit)
            _lastBlows[blow.defenderID] = blow.flags;
    }

    private void NoteDeath(AutopsyReport report)
    {
        if (!report.character.isPlayer)
            return;
        var byCircle = _lastBlows.GetValueOrDefault(report.character.viewID).HasFlag(CombatFlags.CircleOfDeath);
        var inCombat = report.killer is { } killer && killer != report.character;
        Deaths.Add(new Death(report.character, Seconds, inCombat && !byCircle, byCircle));
    }

    public sealed record Death(Character Hero, float Second, bool InCombat, bool ByCircle);

    public sealed class Bot
    {
        private const float HealingLookEvery = 0.25f;

        /// <summary>Metres out from a pool's bounds that still count as in it: a hero touches it at 0.5.</summary>
        private const float AtPool = 1;

        private readonly Navigation _navigation;
        private readonly List<BotZone> _pools;
        private readonly List<VizZone> _bushes;
        private Vector3 _anchor;
        private float _nextHealingLook = HealingLookEvery;
        public float SecondsStuck { get; private set; }

        public Bot(Character hero, List<BotZone> pools, List<VizZone> bushes)
        {
            (Hero, _navigation, _pools, _bushes) = (hero, hero.components.Get<Navigation>(), pools, bushes);
            hero.events.onActivateAbility += _ => Casts++;
        }

        public Character Hero { get; }
        public string Profile => Hero.playerSessionParameters.aiDefinitionKey!;
        public int PickUps => Hero.consumableCounter.ConsumablesPickedUp;
        public int Casts { get; private set; }
        public float LongestStuck { get; private set; }
        public string WhereStuck { get; private set; } = "";

        // Standing without a path counts too, as on an item that it cannot take.
        // A pause does not clear the count, or a bot that rests now and then could never be found stuck.
        public void Look()
        {
            var isFighting = Hero.targeting.AttackInterruptionReason == AttackInterruptionReasons.None;
            if (Hero.health.isDead || isFighting || Vector3.Distance(Hero.position.Flat, _anchor) > Headway
                || IsResting())
                (_anchor, SecondsStuck, _nextHealingLook) = (Hero.position.Flat, 0, HealingLookEvery);
            else if (_navigation.movementEnabled && !Hero.isMovementDisabled)
                SecondsStuck += SyncedTime.deltaT;

            if (SecondsStuck <= LongestStuck + 0.5f)
                return;
            LongestStuck = SecondsStuck;
            WhereStuck = $"at {Hero.position:0.0} for {_navigation.destination:0.0}, "
                + Hero.components.Get<BotBehaviour>().RecordBotFrame().activeTasks;
        }

        // A hurt bot potters about in a healing pool until it has healed, and never gets far: that is no more stuck
        // than fighting is. On its way to the pool it is held to the rule, or one caught on a wall there would pass.
        // A fleeing bot that has reached a bush hides in it for as long as the enemy it fled stays in sight, which
        // may be a long while when that enemy stands still; it is held to the rule on its way in, and whenever it
        // means to go anywhere but the bush it stands in.
        // Its tasks are costly to read, so they are read only now and then, and only in a pool or a bush.
        private bool IsResting()
        {
            if (SecondsStuck < _nextHealingLook)
                return false;
            _nextHealingLook = SecondsStuck + HealingLookEvery;
            var task = !Hero.health.isFullHp && IsInPool() ? nameof(HealAtHealingZone)
                : IsHidingInBush() ? nameof(FleeEnemy)
                : null;
            return task is not null && Hero.components.Get<BotBehaviour>().RecordBotFrame()
                .activeTasks.Contains(task, StringComparison.Ordinal);
        }

        private bool IsHidingInBush()
        {
            var (body, goal) = (Hero.position + Vector3.Up * Hero.height / 2, _navigation.destination);
            foreach (var bush in _bushes)
            {
                if (bush.Contains(body) && bush.Contains(goal with { Y = body.Y }))
                    return true;
            }

            return false;
        }

        private bool IsInPool()
        {
            foreach (var pool in _pools)
            {
                if (pool.bounds.Grown(AtPool).Contains(Hero.position))
                    return true;
            }

            return false;
        }
    }
}
