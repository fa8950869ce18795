/*
 * Takes a hero through the ladders, portals, hazards and grounds of three arenas and checks what
 * they do to its position, health and speed. Take calls Visit, which enters a match with bots that
 * stand still, runs the given sights one after another and leaves. The sights of a visit share one
 * hero, so a sight starts where the last one ended and in the state it left; OffTheMap even needs
 * the death that Shaft brings about. A last match lets the bots move and waits for one to climb.
 */
using Kestrune.AbilityGhost.Model;
using Kestrune.Content.Arenas;
using Kestrune.Core.Controller;
using Kestrune.Core.Model;
using Kestrune.FeatureDamageZone;
using Kestrune.FeatureLadder.Controller;
using Kestrune.FeatureLadder.Model;
using Kestrune.FeaturePortals.View;

namespace Kestrune.Playtest;

public sealed class LevelMechanicsScenario : Scenario
{
    public override string Name => "level-mechanics";
    public override string Description => "Uses ladders, ziplines, portals and every kind of ground; a bot climbs too";
    public override bool IsLong => true;
    public override IReadOnlyList<Func<Player, Task>> Launches => [player => new Tour(player).Take()];

    private sealed class Tour(Player player)
    {
        private Character Hero => player.Hero;
        /// <summary>
        /// Computed anew at each read. The checks take 1 as unhindered and less than 1 as slowed,
        /// and Lava and Water compare with exactly 1, so a leftover slowdown or boost fails them.
        /// </summary>
        private float Pace => Hero.deets.CalculateVelocityBoons();

        public async Task Take()
        {
            await player.PrepareVeteran();
            // Has to happen before the first visit, since OffTheMap walks a ghost to the shaft.
            LetGhostsLinger();
            await Visit(nameof(Cinderdelve), Portal, Ladder, Zipline, Shaft, OffTheMap);
            // A second match in the same arena, because the first one ends with a hero that has
            // died and come back as a ghost.
            await Visit(nameof(Cinderdelve), Lava, Gas);
            await Visit(nameof(TwinForts), PoisonAndCure, Hedge, Water, Springboard, Guards);
            await Visit(nameof(SunkenCourt), Quicksand);
            await BotOnLadder();
        }

        private async Task Visit(string arena, params Func<Task>[] sights)
        {
            await player.EnterMatch(arena, botsStandStill: true);
            // Several sights measure damage or listen for blows, so none may start before the
            // combat handles its events.
            await player.Until(() => player.Arena.combat.eventProcessingEnabled, "blows count");
            foreach (var sight in sights)
                await sight();
            await player.LeaveMatch();
        }

        /// <summary>
        /// Measures from where the hero stands at the moment of the call, so the answer can change
        /// as it moves. When nothing matches, MinBy yields null and the caller fails on its first
        /// use of the result.
        /// </summary>
        private SceneObject Nearest<T>(string? name = null) where T : Behaviour => player.World.Scenes.FindAll<T>()
            .Select(each => each.SceneObject).Where(each => name is null || each.Name == name)
            .MinBy(each => Vector3.Distance(each.Position, Hero.position))!;

        private Vector3 Ground(string kind) => Nearest<ArenaObjectWithMechanicsController>(kind).Position;

        /// <summary>
        /// Steers in one direction, fixed at the call, until the condition holds or five seconds
        /// are over. The direction is not corrected on the way, so callers first walk to a spot
        /// that lies in line with the target.
        /// </summary>
        private async Task Push(Vector3 direction, Func<bool> until, string what)
        {
            player.Steer(direction);
            await player.Until(until, what, seconds: 5);
            player.Steer(Vector3.Zero);
        }

        private async Task Portal()
        {
            var gate = Nearest<TransmitterView>();
            await player.WalkTo(gate.Position - gate.Forward * 3);
            await player.Screenshot("portal");
            // The nearest pad is looked up again at each check, because passing the gate changes
            // where the hero is and so which pad is nearest.
            await Push(
                gate.Forward, () => Vector3.Distance(Nearest<ReceiverView>().Position, Hero.position) < 1,
                "the hero comes out on a pad");
            await player.Wait(0.15f);
            await player.Screenshot("portal-exit");
        }

        private async Task Ladder()
        {
            var ladder = Nearest<LadderController>("Ladder");
            await player.WalkTo(ladder.Position - ladder.Forward * 2.5f);
            // Being on the ladder is not enough: the hero must also have left the ground, or the
            // jump that follows would have nothing to show.
            await Push(ladder.Forward, () => Hero is { isOnLadder: true, position.Y: > 0.3f }, "the hero holds on");
            await player.Press(Key.Space);
            // Back on the ground, the hero can start the full climb below from the bottom.
            await player.Until(() => Hero.grounding.grounded && Hero.position.Y < 0.3f, "a jump lets go", seconds: 3);

            await Climb(ladder.Forward, "ladder-up");
            Assert.InRange(Hero.position.Y, 3.5f, 3.8f);
            await Climb(-ladder.Forward, "ladder-down");
            Assert.InRange(Hero.position.Y, -0.1f, 0.2f);
            // The hero has got on three times by now, once for the jump, once up and once down. A
            // count above zero would mean that one of those exits did not release the ladder.
            Assert.Equal(0, ladder.Require<LadderController>().ladder.climberCount);
        }

        /// <summary>
        /// Serves ladders and the zipline alike, as both set isOnLadder. Push stops steering as
        /// soon as the hero holds on, so the rest of the way must go by itself within the three
        /// seconds allowed.
        /// </summary>
        private async Task Climb(Vector3 direction, string picture)
        {
            await Push(direction, () => Hero.isOnLadder, $"the climb starts ({picture})");
            await player.Wait(0.4f);
            Assert.True(Hero.isAttackDisabled);
            await player.Screenshot(picture);
            await player.Until(() => !Hero.isOnLadder, "the climb ends", seconds: 3);
            // The callers check the position straight afterwards, so the hero is given time to
            // come to rest.
            await player.Wait(0.6f);
        }

        private async Task Zipline()
        {
            var line = Nearest<ZiplineController>().Require<ZiplineController>();
            var entrance = line._entry.SceneObject;
            await player.WalkTo(entrance.Position - entrance.Forward * 2);
            await Climb(entrance.Forward, "zipline");
            Assert.True(Vector3.Distance(Hero.position, line._landing.exitPoint.Position) < 0.5f);
        }

        /// <summary>
        /// Leaves the hero dead on purpose; OffTheMap begins by waiting for its ghost.
        /// </summary>
        private async Task Shaft()
        {
            await JumpDownShaft();
            await player.Until(() => Hero.health.isDead, "the fall kills", seconds: 3);
        }

        private async Task OffTheMap()
        {
            await player.Until(() => Hero.components.ComponentExists<GhostEffect>(), "the hero is back as a ghost");
            await JumpDownShaft();
            await player.Until(() => Hero.position.Y < -4, "the ghost falls", seconds: 3);
            // The same fall that killed the hero must not kill its ghost: having passed below -4
            // it has to be alive and above -1 again within two seconds.
            await player.Until(() => Hero.health.isAlive && Hero.position.Y > -1, "it is fetched back", seconds: 2);
        }

        private async Task JumpDownShaft()
        {
            var mouth = Nearest<DamageZoneController>().Position.Flat;
            // The start lies on the side of greater Z, so Z falls as the hero crosses. With the
            // mouth at Z 10 it starts at 13.2, and the push ends below 10.6.
            await player.WalkTo(mouth + Vector3.Forward * 3.2f);
            await player.Screenshot("shaft");
            await player.Press(Key.Space);
            await Push(mouth - Hero.position, () => Hero.position.Z < mouth.Z + 0.6f, "the hero is over the hole");
        }

        /// <summary>A ghost fades long before it could walk to a shaft.</summary>
        private void LetGhostsLinger()
        {
            var attributes = player.Game.staticData.abilities.Single(each => each.id == AbilityId.Ghost).attributes;
            var duration = attributes.FindIndex(each => each.name == AttributeName.duration);
            // `with` makes a changed copy, so it must be stored back at its index to take effect.
            // Were the attribute missing, the index would be -1 and this would throw.
            attributes[duration] = attributes[duration] with { values = 20 };
        }

        private async Task Lava()
        {
            // A flow inland: along most of the coast the arena's bounds stand before the sea.
            var (bank, flow) = (new Vector3(14, 0, -14), new Vector3(17, 0, -17));
            await player.WalkTo(bank);
            // The way in is (3, 0, -3), and its negation below leads back out along the same line.
            await Push(flow - bank, () => Hero.isInLava, "the hero wades into the lava");
            await Suffer("lava");
            // Leaving the lava is not enough; the slowdown must have worn off too.
            await Push(bank - flow, () => !Hero.isInLava && Pace == 1, "the hero is ashore");
        }

        private async Task Gas()
        {
            await player.WalkTo(Ground(Grounds.Gas));
            await Suffer("gas");
        }

        /// <summary>
        /// Expects the hero to stand in the zone already and compares its health over 1.2 seconds,
        /// so it suits any ground that both hurts and slows.
        /// </summary>
        private async Task Suffer(string picture)
        {
            var before = Hero.health.hitPoints;
            await player.Wait(1.2f);
            await player.Screenshot(picture);
            Assert.True(Hero.health.hitPoints < before && Pace < 1, $"The {picture} should hurt and slow.");
        }

        private async Task PoisonAndCure()
        {
            await player.WalkUntil(Nearest<PoisonWell>().Position, () => !Hero.health.isFullHp, "the well poisons");
            await player.Screenshot("poison-well");
            await player.Wait(1.2f);

            var healed = 0;
            // Healing arrives as negative damage: a result of -30 adds 30 to the total, while a
            // blow of 10 takes 10 off. The sum covers whatever the arena's combat reports, not the
            // spring alone.
            player.Arena.combat.events.onAttackResult += blow => healed -= blow.damageInflicted;
            await player.WalkTo(Ground(Grounds.Spring));
            await player.Until(() => healed > 50, "the spring heals", seconds: 4);
            await player.Screenshot("spring");
        }

        private async Task Hedge()
        {
            await player.WalkTo(Nearest<SpeedZoneController>("Hedge").Position);
            // Hedge and ford both slow the hero; isInWater tells them apart.
            Assert.True(Pace < 1 && !Hero.isInWater);
        }

        private async Task Water()
        {
            var splash = SplashType.None;
            // Subscribed before the walk, because the splash is reported on entering the water.
            Hero.events.onEnterSplash += (type, _) => splash = type;
            // The ford lies on the way to the arena's centre. The walk breaks off in it, and the
            // later WalkTo goes on to the centre, which must be dry and at full pace.
            await player.WalkUntil(Vector3.Zero, () => Hero.isInWater && Pace < 1, "the ford slows the hero");
            await player.Wait(0.2f);
            await player.Screenshot("water");
            Assert.Equal(SplashType.Water, splash);
            Assert.Contains(
                player.World.Scenes.FindAll<Core.EffetoSystem.ZoneMovementEffetoController>(),
                shown => shown.SceneObject.GetInChildren<ParticleEmitter>()!.Count > 0);
            await player.WalkTo(Vector3.Zero);
            Assert.Equal((false, 1), (Hero.isInWater, Pace));
        }

        private async Task Springboard()
        {
            var pad = Nearest<JumpPad>();
            await player.WalkTo(pad.Position - pad.Forward * 3);
            await player.Wait(1);
            await player.Screenshot("jump-pad");
            // Steering goes on through the jump: Push sets the same direction again and lets go
            // when the hero stands above 3.5.
            player.Steer(pad.Forward);
            await player.Until(() => Vector3.Distance(pad.Position, Hero.position) < 1, "the hero is on the pad");
            await player.Press(Key.Space);
            await Push(pad.Forward, () => Hero.grounding.grounded && Hero.position.Y > 3.5f, "it lands on the tower");
        }

        private async Task Guards()
        {
            var guards = player.Arena.characters.allCharacters.Where(each => !each.isPlayer).ToList();
            // Assert.Single returns the one match and fails on none or several, so each side must
            // have exactly one guard.
            var (own, theirs) = (Assert.Single(guards, Hero.IsSameTeam), Assert.Single(guards, IsEnemy));
            var camp = player.Opponents.First().position;
            Assert.True(Vector3.Distance(theirs.position, camp) < Vector3.Distance(own.position, camp));

            var hasStruck = false;
            player.Arena.combat.events.onAttackResult += blow => hasStruck |= blow.attackerID == theirs.viewID;
            await player.WalkUntil(theirs.position, () => (theirs.position - Hero.position).Length() < 3, "they meet");
            // The bots have stood still since Visit. Their brains are switched on only when the
            // guard is within 3 units, and the listener above is in place by then. This suits the
            // last sight of a visit, as the bots stay active.
            player.Game.components.Get<DebugSettings>().disableBotBrain = false;
            await player.Until(() => hasStruck, "the other fort's guard strikes", seconds: 8);
            await player.Screenshot("guard");

            bool IsEnemy(Character other) => !Hero.IsSameTeam(other);
        }

        private async Task Quicksand()
        {
            await player.WalkTo(Ground(Grounds.Mire));
            await player.Screenshot("quicksand");
            // Quicksand slows more than the 0.7 mark but, unlike lava and gas, must not hurt.
            Assert.True(Pace < 0.7f && Hero.health.isFullHp);
        }

        private async Task BotOnLadder()
        {
            await player.EnterMatch(nameof(Cinderdelve));
            HashSet<Character> climbers = [];
            foreach (var bot in player.Opponents)
                bot.components.Get<LadderClimber>().onLeaveLadder += (_, climber) => climbers.Add(climber);
            // Leaving a ladder does not prove a climb, since a bot may also get off at the bottom.
            // One that has left a ladder must also stand above 3.5.
            await player.Until(
                () => climbers.Any(bot => bot.grounding.grounded && bot.position.Y > 3.5f),
                "a bot has climbed to the hoard", seconds: 150);
            await player.LeaveMatch();
        }
    }
}
