/*
 * Runs one behaviour tree task at a time on an embodied bot, and judges it by the results it ends
 * with, by how far the bot moved or by the abilities it cast. A test first sets the profile and
 * builds walls, then calls Begin, which bakes the navigation surface and starts the round. After
 * that it embodies the bot, hands the task to RunAlone and plays some seconds. The list from
 * RunAlone is empty at first and fills only while time is played, so it is read after Play.
 */
using Kestrune.Engine.BehaviourTrees;
using Kestrune.FeatureAI.Behaviors;
using Kestrune.FeatureCircleOfDeath.Model;

namespace Kestrune.Client.Tests;

/// <summary>Single tasks of the bots' trees, each run as a bot's whole mind.</summary>
public sealed class BotTaskTests : BotTest
{
    [Theory]
    [InlineData(nameof(HealAtHealingZone))]
    [InlineData(nameof(StayNearMaster))]
    [InlineData(nameof(IsTooFarFromMaster))]
    [InlineData(nameof(IsTargetTooFarFromMaster))]
    public void A_task_without_the_pool_or_the_master_that_it_serves_fails_and_the_bot_stays(string task)
    {
        Begin();
        var bot = EmbodyBot(Vector3.Zero);
        var enemy = Embody(new Vector3(0, 0, 6));
        // Gives the bot an enemy it knows of, so that a missing target is not what makes the
        // target task fail.
        bot.hideableObject!.ObjectsIamAware.Add(enemy.hideableObject!.HideableId);

        // The last arm takes any name not listed above it, so a new InlineData row needs its own
        // arm or it would test IsTargetTooFarFromMaster again.
        var outcomes = RunAlone(bot, () => task switch
        {
            nameof(HealAtHealingZone) => new HealAtHealingZone(),
            nameof(StayNearMaster) => new StayNearMaster(),
            nameof(IsTooFarFromMaster) => new IsTooFarFromMaster(),
            _ => new IsTargetTooFarFromMaster(),
        });
        Play(2);

        // Assert.All passes on an empty list, so this line is what proves that the task ran to an
        // end at all.
        Assert.NotEmpty(outcomes);
        Assert.All(outcomes, outcome => Assert.Equal(NodeStatus.Failure, outcome));
        Assert.InRange(bot.position.Length(), 0, 0.5f);
    }

    // The heal works over time and mends only what is missing, so a bot at full health casts it all the same: it
    // covers the blows that come while it lasts.
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void A_bot_casts_its_ready_heal_whether_or_not_it_is_hurt(float wound)
    {
        Content.Abilities.AbilityContent.Register(World.Library);
        Add(new StandIn<LocalPlayerData>());
        Add(new AbilityDefinitions(Game));
        Arena.components.AddEnabled(new AreaEffectsArenaHook(Game, Arena, Place()));
        Arena.events.LocalPlayerEnteredRoom(1);
        Begin();
        var bot = EmbodyBot(Vector3.Zero);
        AbilityTest.Give(bot, AbilityId.Healing, slot: 0);
        // A wound of 0.5 takes half of the full hit points, while 0 requests no change and leaves
        // the bot at full health.
        bot.health.RequestHitpointChange(null, -wound * bot.health.maxHitPoints);
        Play(0.5f);
        var casts = 0;
        // Counting starts before RunAlone wakes the bot, so a cast on its first tick is not
        // missed.
        bot.events.onActivateAbility += _ => casts++;

        RunAlone(bot, () => new ConsiderUsingAbility { _strategy = ConsiderUsingAbility.AbilityStrategy.NonCombat });
        Play(2);

        Assert.True(casts > 0);
    }

    [Fact]
    public void A_bot_with_empty_ability_slots_is_still_preparing()
    {
        Profile.preparesInDuelsChance = 1.5f;
        Begin();
        var bot = EmbodyBot(Vector3.Zero);

        var outcomes = RunAlone(bot, () => new IsPreparing());
        Play(1);

        // Confirms the state the result rests on: the bot has neither abilities nor armor when the
        // task succeeds.
        Assert.Equal((0, 0f), (bot.allAbilities.Count, bot.armor.armorHitPoints));
        Assert.Contains(NodeStatus.Success, outcomes);
    }

    [Theory]
    [InlineData(false, 2, 9)]
    [InlineData(true, 0, 0.5f)]
    public void A_ranged_bot_backs_away_from_a_close_enemy_unless_the_way_back_is_a_long_way_round(
        bool walledBehind, float leastMoved, float mostMoved)
    {
        Profile.attackRatioOfRangeForBackOff = 0.5f;
        // The wall is 0.25 thick around z = -1.2, so its near face stands about 1.1 behind the
        // bot, and it reaches 15 to either side. It has to stand before Begin, or the baked
        // surface would let the bot plan a path through it.
        if (walledBehind)
            Block(new Vector3(0, 3, -1.2f), new Vector3(30, 6, 0.25f));
        Begin();
        var bot = EmbodyBot(Vector3.Zero, parameters => parameters.characterCodeName = Ranged);
        var enemy = Embody(new Vector3(0, 0, 3));
        bot.hideableObject!.ObjectsIamAware.Add(enemy.hideableObject!.HideableId);

        RunAlone(bot, () => new MoveToAttackPosition());
        Play(3);

        Assert.InRange(bot.position.Length(), leastMoved, mostMoved);
        // The enemy stands at z = 3, so staying at or below 0.1 shows that whatever way the bot
        // went, it was not forward.
        Assert.True(bot.position.Z <= 0.1f);
    }

    [Fact]
    public void A_bot_penned_in_outside_the_circle_never_takes_itself_for_safe()
    {
        (Profile.avoidCircleMinDist, Profile.avoidCircleStepSize) = (4, 3);
        var circle = Arena.components.AddEnabled(new RemoteCircleOfDeath(Game, Arena));
        for (var i = 0; i < 40; i++)
            circle.UpdateCircleOfDeath(Vector3.Zero, 12);
        var pen = new Vector3(25, 3, 0);
        // The four walls are 1 thick with centres 3.5 from the middle, which leaves a closed room
        // 6 by 6. Each is 8 long and so overlaps its neighbours at the corners, leaving no gap to
        // slip through.
        Block(pen + new Vector3(0, 0, 3.5f), new Vector3(8, 6, 1));
        Block(pen - new Vector3(0, 0, 3.5f), new Vector3(8, 6, 1));
        Block(pen + new Vector3(3.5f, 0, 0), new Vector3(1, 6, 8));
        Block(pen - new Vector3(3.5f, 0, 0), new Vector3(1, 6, 8));
        Begin();
        var bot = EmbodyBot(pen with { Y = 0 });

        var outcomes = RunAlone(bot, () => new MoveAwayFromCircleOfDeath());
        Play(2);

        Assert.NotEmpty(outcomes);
        // Failing or still running are both accepted here; only a reported success would mean the
        // bot took a spot in the pen for safe.
        Assert.DoesNotContain(NodeStatus.Success, outcomes);
    }
}
