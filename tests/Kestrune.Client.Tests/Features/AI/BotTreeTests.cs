/*
 * Plays whole bots through their full trees and checks what comes of it: fighting or fleeing,
 * reaching safe ground, following a master, changing hosts and allocating nothing. Mode and
 * profile are set before Begin starts the round, and bots are embodied after it. A bot stands idle
 * until Wake enables its behaviour, except where the tests of the protector and of the takeover
 * leave that to the game.
 */
using Kestrune.Engine.BehaviourTrees;
using Kestrune.FeatureCircleOfDeath.Model;

namespace Kestrune.Client.Tests;

/// <summary>Whole bots, running the game's own trees.</summary>
public sealed class BotTreeTests : BotTest
{
    [Theory]
    [InlineData(GameModeType.BATTLE_ROYALE, 0, true)]
    [InlineData(GameModeType.BATTLE_ROYALE, 60, false)]
    [InlineData(GameModeType.DUEL, 60, true)]
    [InlineData(GameModeType.DUEL, 70, false)]
    public void A_bot_runs_from_a_stronger_enemy_only_when_it_has_much_to_lose(string mode, short wound, bool fights)
    {
        Arena.definition.gameMode = mode;
        Begin();
        var (bot, enemy) = (EmbodyBot(Vector3.Zero), EmbodyBot(new Vector3(0, 0, 12)));
        Deal(enemy, bot, wound);
        // Only the bot is woken. The enemy never acts, so the distance between them changes by the
        // bot's choice alone.
        Wake(bot, enemy);

        // Once out of reach a runner roams wherever the dice send it, perhaps back, so its farthest point tells.
        var farthest = 0f;
        for (var step = 0; step < 10; step++)
        {
            Play(0.25f);
            farthest = MathF.Max(farthest, Vector3.Distance(bot.position, enemy.position));
        }

        Assert.Equal(fights, enemy.health.hitPoints < 100);
        // They start 12 apart, so a fighter stays below 14 throughout the 2.5 seconds, while a
        // runner must get at least 2 farther off at some moment.
        Assert.Equal(fights, farthest < 14);
    }

    /// <summary>
    /// The second case has a step size of zero, with which the search for safe ground must still
    /// come to an end and find a spot.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void A_bot_outside_the_circle_finds_safe_ground_inside_it(float stepSize)
    {
        (Profile.avoidCircleMinDist, Profile.avoidCircleStepSize) = (4, stepSize);
        var circle = Arena.components.AddEnabled(new RemoteCircleOfDeath(Game, Arena));
        for (var i = 0; i < 40; i++)
            circle.UpdateCircleOfDeath(Vector3.Zero, 12);
        Begin();
        // The zone covers x from 6.5 to 9.5, right across the straight line from the bot at 25 to
        // the centre. The 6.2 awaited below lies past its inner edge, so stopping in or before the
        // zone does not pass.
        Knowledge.AddDamageZone(Bounds.FromSize(new Vector3(8, 0, 0), new Vector3(3)));
        var bot = EmbodyBot(new Vector3(25, 0, 0));
        Wake(bot);

        PlayUntil(() => bot.position.Length() < 6.2f);
    }

    [Fact]
    public void A_protector_keeps_up_with_its_master_and_is_forgotten_when_it_is_gone()
    {
        (Profile.protectorMaxDistFromMaster, Profile.protectorPreferredDistFromMaster) = (5, 3);
        Profile.customBootstrapName = nameof(ResourceNames.AIProtectorBootstrap);
        Content.Abilities.AbilityContent.Register(World.Library);
        Begin();
        // The master comes first because the protector is given its view id on spawning.
        var master = Embody(new Vector3(15, 0, 0));
        var protector = EmbodyBot(Vector3.Zero, parameters =>
            (parameters.characterCodeName, parameters.masterCharacterViewId, parameters.isPlayer) =
            ("SUMMON_MONSTER_01", master.viewID, false));

        Play(4);
        Assert.InRange(Vector3.Distance(protector.position, master.position), 1, 3);
        // Nothing is asserted after this: the test passes if a second of play without the
        // protector throws nothing.
        protector.transform.Destroy();
        Play(1);
    }

    [Fact]
    public void A_bot_whose_master_left_in_mid_round_is_driven_by_the_peer_that_takes_over()
    {
        Begin();
        Arena.hostsBots = true;
        Game.SetIsMasterClientFunc(() => false);
        var bot = EmbodyBot(Vector3.Zero);
        // A peer that is not the master client gives the bot no BotBehaviour, so the runner found
        // started below can only come from the takeover.
        Assert.Null(bot.components.GetOptional<BotBehaviour>());

        Game.SetIsMasterClientFunc(() => true);
        bot.LocalChanged(true);
        Play(1);
        Assert.True(bot.transform.Get<TreeRunner>()!.IsStarted);
    }

    [Fact]
    public void Roaming_bots_make_no_garbage()
    {
        Begin();
        Wake(EmbodyBot(Vector3.Zero));
        // Twenty seconds of roaming come before the measurement, so that one-time allocations of
        // the first ticks are not counted.
        Play(20);
        var bot = Arena.characters.allCharacters[0].components.Get<BotBehaviour>();

        Assert.Equal(0, GarbageOf(() =>
        {
            bot.UpdateAiming();
            bot.UpdateBehaviour();
            Engine.BehaviourTrees.TreeSystem.Current.Tick();
        }));
    }

    private static void Wake(Character bot, Character? enemy = null)
    {
        // The enemy is made known before the tree starts, so the bot's first decision already
        // takes it into account.
        if (enemy is not null)
            bot.hideableObject!.ObjectsIamAware.Add(enemy.hideableObject!.HideableId);
        bot.components.Get<BotBehaviour>().EnableBehaviour();
    }
}
