/*
 * Runs a bot's brain without its behaviour tree and checks what it decides: whom it targets, when
 * it forgets, fights or evades, and where it aims or may stand. The constructor starts the arena
 * and spawns the bot, and each test places characters around it. Think then advances the game and
 * the brain together, so the timing limits are tested by thinking a little less and a little more
 * than they need. The brain is built on first use, after a test has had the chance to adjust
 * Profile.
 */
using Newtonsoft.Json;

namespace Kestrune.Client.Tests;

/// <summary>A brain on its own, without a tree, among characters that stand where they are put.</summary>
public sealed class BotBrainTests : BotTest
{
    private readonly Character _bot;

    public BotBrainTests()
    {
        Begin();
        _bot = Spawn(hero: Ranged);
    }

    /// <summary>
    /// Created on first access and then reused, so memory of targets and attackers carries over
    /// between calls to Think. Profile values that matter at construction have to be set before
    /// this is touched.
    /// </summary>
    private BotBrain Brain => field ??= new BotBrain(
        _bot, _bot.components.AddEnabled(new Navigation(Game, Arena, _bot)),
        new CharacterAIRuntimeParameters("Standard", Profile), Knowledge, null);

    /// <summary>
    /// Null when the brain has no target, so an absent target can be asserted directly.
    /// </summary>
    private int? Target => Brain.GetCurrentTarget()?.viewId;

    [Theory]
    [InlineData(39, false)]
    [InlineData(41, true)]
    public void The_nearest_enemy_is_chosen_unless_another_is_clearly_weaker(short wound, bool takesWeak)
    {
        var (near, weak) = (Spawn(z: 5), Spawn(z: 20));
        // The nearer enemy deals the wound, which keeps the bot out of it. A wound of 39 is not
        // enough to outweigh the 15 m between the two; 41 is.
        Deal(near, weak, wound);
        Think(0.1f);
        Assert.Equal((takesWeak ? weak : near).viewID, Target);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_second_hit_turns_the_bot_on_its_attacker_once_it_has_had_its_target_for_a_while(int hits, bool turns)
    {
        var (near, attacker) = (Spawn(z: 5), Spawn(z: 20));
        // This first round settles the bot on the nearer enemy before the hits are reported.
        Think(0.1f);
        for (var i = 0; i < hits; i++)
            Brain.NotifyBotWasAttacked(Brain.gameState.GetKnownCharacter(attacker.viewID));

        // The target has now been held for 4.6 s, too short to switch even after two hits. One
        // second more is enough, but only for the bot that was hit twice.
        Think(4.5f);
        Assert.Equal(near.viewID, Target);
        Think(1);
        Assert.Equal((turns ? attacker : near).viewID, Target);
    }

    [Fact]
    public void An_enemy_that_was_given_up_on_is_left_alone_for_a_while()
    {
        var enemy = Spawn(z: 5);
        Brain.TemporarilyIgnoreEnemy(Brain.gameState.GetKnownCharacter(enemy.viewID));
        // The enemy is still ignored after 7.5 s and is a target again by 8.5 s.
        Think(7.5f);
        Assert.Null(Target);
        Think(1);
        Assert.Equal(enemy.viewID, Target);
    }

    [Fact]
    public void A_lost_enemy_is_sought_where_it_vanished_and_then_forgotten()
    {
        var enemy = Spawn(z: 20);
        Think(1);
        // Clearing what the bot is aware of makes the enemy vanish for it while the enemy is still
        // at z = 20.
        _bot.hideableObject!.ObjectsIamAware.Clear();
        Think(1);
        // The enemy moves unseen, so a brain that peeked at its real position would seek it at (9,
        // 0, 9) and fail.
        Move(enemy, new Vector3(9, 0, 9));

        Think(3.5f);
        Assert.InRange(Vector3.Distance(Brain.GetTargetPosition(), new Vector3(0, 0, 20)), 0, 0.1f);
        // The enemy has been out of sight for 4.5 s by now and is still sought; at 6.5 s it is
        // forgotten.
        Think(2);
        Assert.Null(Target);
    }

    [Fact]
    public void A_destroyed_character_counts_as_dead()
    {
        var enemy = Spawn(z: 5);
        Think(1);
        Arena.RemoveCharacter(enemy);
        Think(0.3f);
        // The one left alive is the bot itself.
        Assert.Equal((null, 1), (Target, Brain.gameState.GetTotalPlayersLeftAlive()));
    }

    [Theory]
    [InlineData(12.4f, true)]
    [InlineData(12.6f, false)]
    public void An_enemy_a_little_beyond_its_own_range_is_chasing(float distance, bool isChasing)
    {
        Spawn(z: distance, hero: Ranged);
        // After 3.5 s the chase is noticed but is not yet a reason to evade; at 5 s it is. An
        // enemy at 12.6 m counts as neither.
        Think(3.5f);
        Assert.Equal((isChasing, false), (Brain.dangerTracker.isBeingChased, Brain.dangerTracker.ShouldEvade()));
        Think(1.5f);
        Assert.Equal(isChasing, Brain.dangerTracker.ShouldEvade());
    }

    [Theory]
    [InlineData(0, 1, false, true)]
    [InlineData(20, 1, false, false)]
    [InlineData(0, 2, false, false)]
    [InlineData(20, 1, true, true)]
    [InlineData(0, 1, true, false)]
    public void The_bot_fights_at_even_odds_and_a_change_of_mind_turns_a_close_call(
        short wound, int enemies, bool changesMind, bool attacks)
    {
        (Profile.attackChangeAmount, Profile.attackChangeDurationAverage) = (0.5f, 10);
        // ToList spawns all the enemies, side by side. Indexing the lazy sequence for the first
        // alone would leave the second unspawned.
        var enemy = Enumerable.Range(0, enemies).Select(x => Spawn(x, z: 10)).ToList()[0];
        // The enemy wounds the bot, and 20 is enough to tip an even fight against it.
        Deal(enemy, _bot, wound);
        Think(0.3f);
        if (changesMind)
            Brain.ModifyAttackDetermination();

        Assert.Equal(attacks, Brain.ShouldAttack());
    }

    [Fact]
    public void The_aim_overshoots_by_a_part_of_its_swing_and_follows_the_facing_when_not_asked_for()
    {
        (Profile.aimOvercorrectVariation, Profile.aimReactionTimeAverage) = (0, 10);
        // The enemy stands 8 m away at a yaw of -30 degrees.
        var place = Vector3.FromYaw(-30) * 8;
        Spawn(place.X, z: place.Z);
        Think(1);

        Brain.gameState.overrideAimControl = true;
        Brain.aimControl.UpdateAiming();
        Assert.Equal(42, Brain.gameState.aimingAngle, 0.1f);
        // The direction actually taken is checked loosely, anywhere from -37 to -17 degrees, while
        // the angle aimed for must be within 0.1 of 42.
        Assert.Equal(-27, _bot.fastData.coneAttackDirection.Yaw, 10f);

        // Without the override, the next update puts the cone back along the bot's facing.
        Brain.gameState.overrideAimControl = false;
        Brain.aimControl.UpdateAiming();
        Assert.Equal(_bot.forward, _bot.fastData.coneAttackDirection);
    }

    [Fact]
    public void An_empty_slot_reads_as_locked_and_brings_no_tokens()
    {
        Content.Abilities.AbilityContent.Register(World.Library);
        Add(new StandIn<LocalPlayerData>());
        Add(new AbilityDefinitions(Game));
        Arena.components.AddEnabled(new AreaEffectsArenaHook(Game, Arena, Place()));
        var fireBall = AbilityTest.Give(_bot, AbilityId.FireBall, slot: 0);
        // Slot 1 holds an ability that is locked and slot 2 is left empty; both must read as
        // locked.
        AbilityTest.Give(_bot, AbilityId.Dash, slot: 1, unlocked: false);

        var state = Brain.gameState;
        Assert.Equal(
            (false, true, true), (state.IsAbilityLocked(0), state.IsAbilityLocked(1), state.IsAbilityLocked(2)));
        // The total is the tokens of the two filled slots plus the armor points, cut to a whole
        // number. The empty slot adds nothing and must not fail.
        Assert.Equal(
            fireBall.currentLevel.tokensCollected + _bot.GetAbility(1)!.currentLevel.tokensCollected
            + (int)_bot.armor.armorHitPoints,
            state.GetUpgradeTokensCollected());
    }

    [Fact]
    public void A_known_character_survives_being_written_and_read()
    {
        var known = Brain.gameState.GetKnownCharacter(Spawn(z: 7).viewID);
        known.MarkLost();
        // The two are compared as JSON, so no equality is needed on the type.
        Assert.Equal(JsonConvert.SerializeObject(known), JsonConvert.SerializeObject(known.Clone()));
    }

    [Theory]
    [InlineData(0.5f, false, false, false)]
    [InlineData(1.5f, false, false, false)]
    [InlineData(1.5f, false, true, true)]
    [InlineData(0.5f, true, false, true)]
    public void Ground_that_hurts_is_judged_by_where_a_bot_would_land(
        float height, bool circleOnly, bool isOnMesh, bool isValid)
    {
        // A size of 2 around the origin reaches 1 m up, so a height of 0.5 is inside the box and
        // 1.5 is above it. The higher point passes only when it is on the mesh; off it, the box
        // below still counts. With circleOnly the box is left out, and even the point inside it is
        // valid.
        Knowledge.AddDamageZone(Bounds.FromSize(Vector3.Zero, new Vector3(2)));
        Assert.Equal(isValid, Knowledge.ValidatePoint(Vector3.Up * height, false, circleOnly, isOnMesh));
    }

    // The recorder takes a bot's sight checks at each of its frames; where there is none, nothing may gather them.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Sight_checks_are_kept_only_in_an_arena_that_records_them(bool recorded, int kept)
    {
        var enemy = Spawn(z: 5);
        if (recorded)
            Arena.components.AddEnabled(new SimulationRecorder(Game, Arena));
        // Recording is enabled in the settings for both rows, so the recorder in the arena is the
        // only difference between them.
        var brain = new BotBrain(
            _bot, _bot.components.AddEnabled(new Navigation(Game, Arena, _bot)),
            new CharacterAIRuntimeParameters("Standard", Profile), Knowledge,
            new DebugSettings(Game) { enableBotRecording = true });
        Step(6);
        var seen = new KnownCharacter(enemy.viewID);

        brain.gameState.CanSeeCharacter(seen);
        // The same check is made twice and both results are kept: repeated checks of one character
        // are not merged.
        brain.gameState.CanSeeCharacter(seen);
        var frame = new BotFrame();
        brain.gameState.RecordState(frame);

        Assert.Equal(kept, frame.canSeeResults.Count);
    }

    private void Think(float seconds)
    {
        // Thinks in rounds of 0.1 s, each of six steps. Stopping at 0.05 and not at 0 keeps the
        // rounding error of repeated subtraction from adding a round: 0.3 gives three.
        for (var left = seconds; left > 0.05f; left -= 0.1f)
        {
            Step(6);
            // The snapshots are refreshed after the characters have moved and before the brain
            // runs, so that it decides on current positions and health.
            Knowledge.objectiveCharactersByViewId.Values.ToList()
                .ForEach(snapshot => snapshot.UpdateFromGameCharacter(snapshot.charcterReference!));
            Brain.Update();
        }
    }
}
