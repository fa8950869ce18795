/*
 * Plays abilities in an arena and checks what they do to hit points, stats, effects and the
 * ability's own state. A test spawns its characters, hands out abilities with Give, and starts
 * them with Cast, with a direct request where it picks the target or casting info itself, or with
 * an RPC where another peer controls the caster. Play and Step then move the game on, without
 * which nothing started would run its course. Definitions are changed ahead of the spawn, so that
 * characters start out with the new values.
 */
using Kestrune.AbilityDragonsBreath.Controller;
using Kestrune.AbilityPowerAttack.Controller;
using Kestrune.AbilityRegenerate.Model;
using Kestrune.AbilityWallOfFire.Controller;
using Kestrune.AbilityWallOfStone.Controller;
using Kestrune.Content;
using Kestrune.FeatureStatusEffects.Model;

namespace Kestrune.Client.Tests;

public sealed class AbilityRulesTests : AbilityTest
{
    [Fact]
    public void Every_ability_can_be_set_up_and_has_its_pictures()
    {
        foreach (var definition in Game.staticData.abilities)
        {
            // A new hero for each definition keeps the abilities from meeting in one slot. A
            // locked ability still reports Ready, so it takes IsInteractableDisabled to see that
            // its button is dead. The code name is passed along to tell which ability failed.
            var ability = Give(Spawn(), definition.id, unlocked: false);
            var (card, slot, icon) = definition.assets;

            Assert.True(ability.stateQuery.IsReady() && ability.IsInteractableDisabled(), ability.codeName);
            Assert.True(ability.attributes[AttributeName.cooldown] >= 0 && ability.duration > 0, ability.codeName);
            Assert.All([card, slot, icon], path => Assert.NotNull(World.Library.Find<Sprite>(path)));
        }
    }

    [Theory]
    [InlineData(AbilityId.WallOfStone, "The wall of stone has no wall to raise")]
    [InlineData(AbilityId.WallOfFire, "The wall of fire has no wall to raise")]
    [InlineData(AbilityId.DragonsBreath, "The breath has no cone")]
    public void An_area_whose_template_lacks_its_view_says_so_and_still_runs_its_course(AbilityId id, string warning)
    {
        var hero = Spawn();
        var ability = Give(hero, id);
        var controller = hero.transform.GetAllInChildren<AbilityController>(includeInactive: true)
            .Single(candidate => candidate.ability == ability);
        var authored = controller.abilityEffectTemplate;
        // The swap has to come before the cast, which builds its effect from this template. The
        // replacement drafts the authored effect and then empties its view reference, so
        // everything else about the effect stays as it was.
        controller.abilityEffectTemplate = new Template(authored.Name, () => WithoutView(authored.Draft()))
        {
            StartsActive = false,
        };

        Cast(ability);
        Assert.Equal([id], EffectsOn(hero));
        // Single also fails on a second error, so the missing view may be reported just once and
        // not on every frame.
        Assert.Contains(warning, Assert.Single(TakeErrors()));

        // The extra half second lets the end of the effect be processed. Cooldown and Ready both
        // pass below, as what matters is that the ability is not stuck in its active phase.
        Play(ability.effectDuration + 0.5f);
        Assert.Empty(EffectsOn(hero));
        Assert.True(ability.stateQuery.IsCooldown() || ability.stateQuery.IsReady());

        // An effect has one of these controllers at most in the cases above, so the other checks
        // find nothing and leave it alone.
        static SceneObject WithoutView(SceneObject effect)
        {
            if (effect.Get<WallOfStoneEffectController>() is { } stone)
                stone._WallArea = null;
            if (effect.Get<WallOfFireEffectController>() is { } fire)
                fire._WallArea = null;
            if (effect.Get<DragonsBreathEffectController>() is { } breath)
                breath._Area = null;
            return effect;
        }
    }

    [Fact]
    public void A_cast_without_a_target_is_given_up_at_no_cost()
    {
        var bolt = Give(Spawn(), AbilityId.LightningBolt);

        Cast(bolt);

        // Ready instead of a cooldown is what "no cost" means here; the empty results show that no
        // blow was dealt either.
        Assert.True(bolt.stateQuery.IsReady());
        Assert.False(bolt.character.IsCastingAnAbility);
        Assert.Empty(Results);
    }

    [Fact]
    public void An_upgrade_is_felt_at_once_and_a_negative_price_is_refused()
    {
        var hero = Spawn();
        var eye = Give(hero, AbilityId.EagleEye);
        Cast(eye);
        Assert.Equal(1.15f, hero.deets.GetMultiplier(CharacterDeetType.PrimaryAttackDamage), 0.001f);

        // The refused price leaves level 1 and the free one leads to level 2, so the bonus goes
        // from 0.15 to 0.16. Had both gone through, the level would be 3. Eagle Eye is not cast
        // again: the effect already running has to take up the new value.
        hero.abilities.RequestUpgrade(0, upgradeCost: -50, shouldShowToaster: false);
        hero.abilities.RequestUpgrade(0, upgradeCost: 0, shouldShowToaster: false);
        Step(5);

        Assert.Equal(2, eye.displayLevel);
        Assert.Equal(1.16f, hero.deets.GetMultiplier(CharacterDeetType.PrimaryAttackDamage), 0.001f);
        Assert.Equal(["Eagle Eye: +1% damage"], eye.GenerateUpgradeText(1, 2));
    }

    [Fact]
    public void A_statue_cancels_active_effects_keeps_passive_ones_and_gives_regeneration_back()
    {
        var hero = Spawn();
        // Regenerate sits at an index of its own and is started by a direct request, not by a
        // cast.
        Give(hero, AbilityId.Regenerate, (int)Ability.AbilityIndex.Regenerate).RequestActivateAbilityEffect(hero);
        Cast(Give(hero, AbilityId.EasyGround, slot: 1));
        Cast(Give(hero, AbilityId.Shield, slot: 2));

        Cast(Give(hero, AbilityId.Statue));
        Assert.Equal([AbilityId.EasyGround, AbilityId.Statue], EffectsOn(hero));

        // After 4 s the statue is over. Regenerate comes back without being asked for again,
        // whereas the shield, which the statue also ended, stays gone.
        Play(4);
        Assert.Equal([AbilityId.EasyGround, AbilityId.Regenerate], EffectsOn(hero));
    }

    // A quarter of 100 over four ticks, each cut to whole points and to what is missing.
    [Theory]
    [InlineData(90, 34)]
    [InlineData(2, 100)]
    public void Healing_spreads_its_share_over_whole_seconds(short wound, float healed)
    {
        // A quarter of 100 is 25, or 6.25 a tick, cut to 6: from 10 hit points four ticks lead to
        // 34. After a wound of 2 the first tick is cut to the 2 points missing and the health
        // stops at 100.
        var (hero, enemy) = (Spawn(), Spawn(z: 40));
        Deal(enemy, hero, wound);

        Cast(Give(hero, AbilityId.Healing));
        Play(5);

        Assert.Equal(healed, hero.health.hitPoints);
        Assert.Empty(EffectsOn(hero));
    }

    [Fact]
    public void Regeneration_waits_for_six_quiet_seconds()
    {
        var (hero, enemy) = (Spawn(), Spawn(z: 40));
        Give(hero, AbilityId.Regenerate, (int)Ability.AbilityIndex.Regenerate).RequestActivateAbilityEffect(hero);
        // This half second tells the two possible starting points of the wait apart. At the first
        // check 6.2 s have passed since the effect began but 5.7 s since the wound, and no point
        // has come back: the wait runs from the wound. At 6.9 s the hero has regained 25.
        Play(0.5f);
        Deal(enemy, hero, 60);

        Play(5.7f);
        Assert.Equal(40, hero.health.hitPoints);
        Play(1.2f);
        Assert.Equal(65, hero.health.hitPoints);
    }

    [Fact]
    public void The_tutorials_touch_turns_its_victim_to_stone_for_a_while()
    {
        var (hero, victim) = (Spawn(), Spawn(z: 40));
        // The ability is given but never cast: holding it is enough for a primary hit to work the
        // change. The hit is handed to the arena as a finished result, so no attack has to be
        // played out.
        Give(hero, AbilityId.TutorialStatue);

        Arena.combat.OnAttackSendResult(Blow(hero, victim, CombatFlags.Primary) with { damageInflicted = 10 });
        Play(0.2f);
        Assert.True(victim.invunerable && victim.components.ComponentExists<TutorialStatueEffect>());

        Play(3);
        Assert.False(victim.invunerable);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(101, 1)]
    public void Bloodlust_never_kills_its_caster(float health, float left)
    {
        // The price is 100 hit points, and it is paid only if something is left. With 101 the hero
        // keeps 1 and gets the effect; with 100 nothing would remain, so it loses nothing and gets
        // no effect.
        Definition(Melee).health.maxHitPoints = health;
        var hero = Spawn();

        Cast(Give(hero, AbilityId.Bloodlust));

        Assert.Equal(left, hero.health.hitPoints);
        Assert.Equal(left < health, EffectsOn(hero).Length == 1);
    }

    [Fact]
    public void Going_invisible_ends_a_ring_of_fire_and_a_wound_ends_the_invisibility()
    {
        var (hero, enemy) = (Spawn(), Spawn(z: 40));
        Cast(Give(hero, AbilityId.FireRing));
        Cast(Give(hero, AbilityId.Invisibility, slot: 1));
        // The test sets the status itself, then gives the game three steps to drop the ring.
        hero.AddStatus(CharacterStatusFlags.Invisible);
        Step(3);
        Assert.Equal([AbilityId.Invisibility], EffectsOn(hero));

        // A single point of damage is enough, and the hero can be targeted again as soon as the
        // effect is gone.
        Deal(enemy, hero, 1);
        Assert.Empty(EffectsOn(hero));
        Assert.False(hero.cannotBeTargeted);
    }

    // The ring reaches 3 m past the caster's body: a gap of exactly that is out of it.
    [Fact]
    public void A_ring_of_fire_burns_enemies_whose_bodies_are_within_its_reach()
    {
        var hero = Spawn();
        // The two bodies take up 1 m of the distance between centres: at 4 m the gap is exactly 3
        // and the ring misses, at 3.9 m it is 2.9 and burns.
        var (near, edge) = (Spawn(x: 3.9f), Spawn(z: 4));
        // Sharing the hero's spawning type puts the mate on its side, so it goes unharmed although
        // it stands closest.
        var mate = Spawn(z: -1, prepare: mate => mate.spawningType = hero.spawningType);

        Cast(Give(hero, AbilityId.FireRing));
        Play(0.5f);

        Assert.Equal([false, true, false, false], new[] { hero, near, edge, mate }.Select(
            each => each.health.hitPoints < 100));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ghost_is_untouchable_until_its_time_is_up_and_the_place_is_clear(bool needsRoom)
    {
        Arena.definition.restrictNearEnemyRespawn = needsRoom;
        var (hero, enemy) = (Spawn(), Spawn(z: 3));
        var dash = Give(hero, AbilityId.Dash);
        // The ghost stays locked and is not cast by anyone: coming back to life starts it.
        Give(hero, AbilityId.Ghost, (int)Ability.AbilityIndex.Ghost, unlocked: false);
        Kill(enemy, hero);
        Revive(hero);

        Play(2.5f);
        Assert.True(hero.invunerable && !dash.enabled);
        // By 3.5 s the ghost's time is up. With the enemy still 3 m away it ends only where no
        // room is required; otherwise it lasts until the enemy has moved off to 6 m.
        Play(1);
        Assert.Equal(needsRoom, hero.invunerable);

        Move(enemy, new Vector3(0, 0, 6));
        Step(3);
        Assert.True(!hero.invunerable && dash.stateQuery.IsReady());
    }

    [Fact]
    public void A_ghost_seen_from_another_peer_gives_the_abilities_back_when_its_owner_says_it_is_over()
    {
        var (ghost, enemy) = (Spawn(), Spawn(z: 40));
        var dash = Give(ghost, AbilityId.Dash);
        Give(ghost, AbilityId.Ghost, (int)Ability.AbilityIndex.Ghost, unlocked: false);
        Kill(enemy, ghost);
        Revive(ghost);
        // From here on the ghost belongs to another peer, so this one must not end it by itself.
        // The message below comes after half a second, long before the ghost would run out, so the
        // change that follows can only be its doing.
        ghost.LocalChanged(false);
        Play(0.5f);
        Assert.True(ghost.invunerable && !dash.enabled);

        Arena.events.ReceiveRPC(
            "RPCGhostDisable", new VeskReader([], 0), ghost.viewID, new RpcSender(2, false, controlsTarget: true));
        Step(3);

        Assert.True(!ghost.invunerable && dash.enabled);
        Assert.Empty(EffectsOn(ghost));
    }

    // Where each bomb below is lobbed, in 0.3 s: the victim, where a test has one, stands there.
    private static readonly Vector3 BombAim = new(0, 0, 12);

    private static CastingInfo LobToTheVictim(Ability bomb)
    {
        var (lob, lift) = (bomb.CreateDefaultAbilityEffectInfo(), new Vector3(0, 3, 0));
        // Both times are 0.3 s, so the bomb bursts just as its curve ends and flies no straight
        // part. The two points raised by 3 m give the throw its arch.
        lob.FillParabolicProjectileInfo(
            0.3f, 0.3f, Vector3.Zero, BombAim, lift + Vector3.Forward * 2, BombAim + lift, BombAim);
        return lob;
    }

    // As the thrower's own peer asks for the throw, its player controlling the thrower.
    private void ReceiveThrowFromItsPeer(Ability bomb, Character thrower, CastingInfo lob)
    {
        var payload = BytesOf(lob);
        // The key is asked of the ability, and the sender is marked as controlling the thrower; a
        // request from a stranger is dropped, as a test further down shows.
        Arena.events.ReceiveRPC(
            bomb.KeyFor("RPCRequestAbilityEffect"), new VeskReader(payload, payload.Length), thrower.viewID,
            new RpcSender(2, false, controlsTarget: true));
    }

    [Fact]
    public void A_bomb_thrown_on_another_peer_bursts_there_once_while_its_end_is_on_the_way()
    {
        // The audio service has to be in place before the throw, because the blast is counted by
        // the sources playing in its pool.
        var sounds = AudioService.Create().Place().Require<AudioServiceController>();
        Game.assets.AddProvider(new SilentSounds(Game.assets));
        var thrower = Spawn(isLocal: false);
        var bomb = Give(thrower, AbilityId.ThrowBomb);
        Step(2);

        ReceiveThrowFromItsPeer(bomb, thrower, LobToTheVictim(bomb));

        // Only the thrower's peer ends the effect, and here its word has not come yet: the timer passes go on.
        Play(1.2f);
        Assert.Equal([AbilityId.ThrowBomb], EffectsOn(thrower));
        // If a later timer pass burst the bomb again, a second source would be playing at the aim
        // and Single would fail.
        Assert.Single(sounds._3DAudioSourcePool.Sources,
            source => source.isPlaying && Vector3.Distance(source.SceneObject.Position, BombAim) < 0.01f);
    }

    // This peer's clock reached the blast first, and the thrower's player left before theirs did.
    [Fact]
    public void A_bomb_that_burst_here_still_goes_off_once_its_thrower_is_handed_over_before_the_blast()
    {
        var thrower = Spawn(isLocal: false);
        var victim = Spawn(z: 12);
        var bomb = Give(thrower, AbilityId.ThrowBomb);
        Step(2);

        ReceiveThrowFromItsPeer(bomb, thrower, LobToTheVictim(bomb));
        // The blast is 0.3 s past on this clock, yet the effect is still there, waiting for the
        // word of the thrower's peer.
        Play(0.6f);
        Assert.Equal([AbilityId.ThrowBomb], EffectsOn(thrower));

        // That word will not come any more. Now that the thrower is local, this peer has to end
        // the effect and see to the victim's damage itself.
        thrower.LocalChanged(true);
        Play(0.2f);

        Assert.Empty(EffectsOn(thrower));
        Assert.True(victim.health.hitPoints < 100);
    }

    // The flight takes 0.3 s: the thrower's player leaves before this peer's clock reaches the blast, or after.
    [Theory]
    [InlineData(null)]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    public void A_bomb_goes_off_once_with_one_sound_thrown_here_or_handed_over_before_or_after_it_burst(
        float? handedOverAt)
    {
        var sounds = AudioService.Create().Place().Require<AudioServiceController>();
        Game.assets.AddProvider(new SilentSounds(Game.assets));
        // Null stands for a thrower that is local from the start and throws by its own request; a
        // number is the time at which a remote one is handed over.
        var thrower = Spawn(isLocal: handedOverAt is null);
        var victim = Spawn(z: 12);
        var bomb = Give(thrower, AbilityId.ThrowBomb);
        Step(2);

        var lob = LobToTheVictim(bomb);
        if (handedOverAt is { } handOver)
        {
            ReceiveThrowFromItsPeer(bomb, thrower, lob);
            Play(handOver);
            thrower.LocalChanged(true);
        }
        else
        {
            bomb.RequestActivateAbilityEffect(thrower, lob);
        }

        Play(1.2f);
        Assert.Empty(EffectsOn(thrower));
        // Exactly one hit on the victim rules out both failures of a hand-over: a blast that is
        // lost and one that is dealt twice.
        Assert.Single(Results, result => result.defenderID == victim.viewID && result.isHit);
        Assert.Single(sounds._3DAudioSourcePool.Sources,
            source => source.isPlaying && Vector3.Distance(source.SceneObject.Position, BombAim) < 0.01f);
    }

    [Fact]
    public void A_second_paralysis_from_one_caster_renews_the_first_and_another_caster_adds_its_own()
    {
        var (hero, other, victim) = (Spawn(), Spawn(x: 5), Spawn(z: 6));
        var (mine, theirs) = (Give(hero, AbilityId.Paralyze), Give(other, AbilityId.Paralyze));

        mine.RequestActivateAbilityEffect(victim);
        Step(3);
        mine.RequestActivateAbilityEffect(victim);
        Step(3);
        // Paralysis is kept per caster: the hero's second request leaves one component on the
        // victim, while the other caster's request adds a second one instead of replacing the
        // first.
        Assert.Single(victim.components.GetAll<ParalyzeStatusEffect>());

        theirs.RequestActivateAbilityEffect(victim);
        Step(3);
        Assert.Equal(2, victim.components.GetAll<ParalyzeStatusEffect>().Length);
    }

    [Fact]
    public void A_wall_cast_without_aiming_stands_in_front_of_its_caster()
    {
        // The hero stands away from the origin on purpose. A wall left at (0, 0, 0) for want of an
        // aim would be about 22 m away and fail the limit of 12.
        var hero = Spawn(x: 20, z: 10);

        Cast(Give(hero, AbilityId.WallOfStone));

        var wall = Assert.Single(hero.components.GetAll<AbilityEffect>());
        Assert.InRange(Vector3.Distance(wall.castingInfo.position, hero.position), 0, 12);
    }

    [Fact]
    public void An_effect_is_dropped_when_its_target_is_gone_or_a_stranger_asks_for_it()
    {
        var (hero, victim) = (Spawn(), Spawn(z: 40));
        var paralyze = Give(hero, AbilityId.Paralyze);
        var info = paralyze.CreateDefaultAbilityEffectInfo(victim);
        var remote = Give(Spawn(isLocal: false), AbilityId.Shield);

        ReceiveFromStranger(remote.KeyFor("RPCRequestAbilityEffect"), BytesOf(info), remote.character.viewID);
        // Nothing but the view ID differs from a valid request, so the missing target alone must
        // be what drops it.
        paralyze.RequestActivateAbilityEffect(victim, info with { affectedViewID = 4711 });
        Step(3);

        Assert.Empty(EffectsOn(victim));
        // An area effect hangs below this hook and not on a character, so the victim's empty list
        // would not reveal one.
        Assert.Empty(Arena.components.Get<AreaEffectsArenaHook>().Get<SceneObject>().Children.ToArray());
    }

    [Theory]
    [InlineData(AbilityId.Blindness, 0.25f)]
    [InlineData(AbilityId.Blindness, 1)]
    [InlineData(AbilityId.Paralyze, 0.15f)]
    [InlineData(AbilityId.Paralyze, 1)]
    [InlineData(AbilityId.FireBall, 0.35f)]
    public void A_target_that_leaves_in_mid_cast_leaves_nothing_behind(AbilityId id, float leavesAfter)
    {
        var (hero, victim) = (Spawn(), Spawn(z: 6));
        hero.targeting.SetTarget(victim);
        var ability = Give(hero, id);
        hero.ActivateAbility(ability.abilityIndex);
        Step();
        hero.ClearLateUpdateFlags();

        // The rows of 1 s let the effect reach the victim before it leaves; in the shorter ones
        // the ability is busy but the victim carries nothing yet.
        Play(leavesAfter);
        Assert.False(ability.stateQuery.IsReady());
        Assert.Equal(leavesAfter > 0.5f, EffectsOn(victim).Length == 1);
        Arena.RemoveCharacter(victim);
        victim.transform.Destroy();
        Play(3);

        // Leftovers could sit in three places: on the caster, below the arena's area hook, or as a
        // controller elsewhere in a scene. The ability must also have got out of its cast, whether
        // or not it owes a cooldown.
        Assert.Empty(hero.components.GetAll<AbilityEffect>());
        Assert.Empty(Arena.components.Get<AreaEffectsArenaHook>().Get<SceneObject>().Children.ToArray());
        Assert.Empty(World.Scenes.FindAll<AbilityEffectController>());
        Assert.True(ability.stateQuery.IsCooldown() || ability.stateQuery.IsReady());
    }

    // Its active phase ran on the peer that left, and ends nowhere now.
    [Fact]
    public void A_hero_handed_over_while_its_power_attack_is_active_loses_the_glow_and_the_boost()
    {
        var hero = Spawn(isLocal: false);
        var ability = Give(hero, AbilityId.PowerAttack);
        var look = hero.transform.GetInChildren<PowerAttackController>()!.effectObject!;
        var payload = BytesOf(ability.CreateDefaultAbilityEffectInfo());
        var owner = new RpcSender(2, false, controlsTarget: true);
        // The glow and the effect arrive by separate calls, so the hand-over has to undo both.
        Arena.events.ReceiveRPC(ability.KeyFor("RPCShowVisual"), new VeskReader([], 0), hero.viewID, owner);
        Arena.events.ReceiveRPC(
            ability.KeyFor("RPCRequestAbilityEffect"), new VeskReader(payload, payload.Length), hero.viewID, owner);
        Play(0.2f);
        Assert.True(look.ActiveSelf);
        Assert.Equal([AbilityId.PowerAttack], EffectsOn(hero));

        hero.LocalChanged(true);
        Play(0.2f);
        Assert.False(look.ActiveSelf);
        Assert.Empty(EffectsOn(hero));
        // 10 is the damage without the boost; a modifier left behind would raise it.
        Assert.Equal(10, hero.deets.GetTotal(CharacterDeetType.PrimaryAttackDamage));
    }

    // The leaver's last call and its leave come in one batch: the effect starts after the hand-over, for an ability
    // at rest here.
    [Theory]
    [InlineData(AbilityId.PowerAttack)]
    [InlineData(AbilityId.Invisibility)]
    [InlineData(AbilityId.Statue)]
    [InlineData(AbilityId.Bloodlust)]
    public void An_effect_asked_for_by_a_player_who_left_before_it_started_ends_at_once_and_costs_nothing(AbilityId id)
    {
        // Bloodlust costs 100 and is refused to a hero who has no more than that. With 200 it
        // could be paid, so untouched health proves that nothing was charged.
        Definition(Melee).health.maxHitPoints = 200;
        var hero = Spawn(isLocal: false);
        var ability = Give(hero, id);
        var (damage, speed) = (hero.deets.GetTotal(CharacterDeetType.PrimaryAttackDamage),
            hero.deets.GetTotal(CharacterDeetType.MovementSpeed));
        var payload = BytesOf(ability.CreateDefaultAbilityEffectInfo());
        Arena.events.ReceiveRPC(
            ability.KeyFor("RPCRequestAbilityEffect"), new VeskReader(payload, payload.Length), hero.viewID,
            new RpcSender(2, false, controlsTarget: true));
        // No step is played between the request and the hand-over, so the effect has not started
        // when the thrower of the request is gone. Playing even a moment in between would test the
        // case above instead.
        hero.LocalChanged(true);
        Play(0.2f);

        Assert.Empty(EffectsOn(hero));
        // The four rows share these checks: whatever one of the abilities alters in damage, speed,
        // health or visibility has to be back at its value from before the request.
        Assert.Equal(damage, hero.deets.GetTotal(CharacterDeetType.PrimaryAttackDamage));
        Assert.Equal(speed, hero.deets.GetTotal(CharacterDeetType.MovementSpeed));
        Assert.Equal(200, hero.health.hitPoints);
        Assert.False(hero.isInvisible);
    }

    // A token fills the first button whose ability is still locked; a standing statue blocks the other buttons only.
    [Fact]
    public void A_locked_ability_leaves_its_slot_empty_and_a_standing_statue_blocks_the_other_buttons()
    {
        var hero = Spawn();
        Give(hero, AbilityId.Shield);
        var statue = Give(hero, AbilityId.Statue, slot: 1);
        var locked = Give(hero, AbilityId.EasyGround, slot: 2, unlocked: false);
        // Slots 0 and 1 hold unlocked abilities, so the locked one in slot 2 is the first to count
        // as empty.
        Assert.Equal(2, hero.GetEmptyAbilitySlot());
        Assert.False(hero.IsOtherExclusiveAbilityActive(0));

        Cast(statue);
        // The statue itself is in slot 1 and does not block its own button. Index 5 was given no
        // ability and is not reported as blocked either.
        Assert.Equal([true, false, true, false], [.. new[] { 0, 1, 2, 5 }.Select(hero.IsOtherExclusiveAbilityActive)]);

        Play(4);
        Assert.False(hero.IsOtherExclusiveAbilityActive(0));
        locked.UserClientRequestUnlock();
        Step();
        // With slot 2 unlocked the answer is -1, although higher indexes were given nothing: a
        // slot counts as empty for its locked ability, not for having none.
        Assert.Equal(-1, hero.GetEmptyAbilitySlot());
    }

    [Fact]
    public void Removing_an_ability_takes_its_effect_along()
    {
        var hero = Spawn();
        Cast(Give(hero, AbilityId.Shield));

        hero.RequestRemoveAbility(AbilityId.Shield);
        Step(5);

        Assert.Null(hero.GetAbility(0));
        // The shield's protection shows up in the hero's modified definition, so a leftover effect
        // would keep this above 0 even with the slot cleared.
        Assert.Equal(0, hero.modifiedDefinition.health.damageReductionPercent);
    }
}
