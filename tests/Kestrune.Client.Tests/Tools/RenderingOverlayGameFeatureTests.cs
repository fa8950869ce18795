/*
 * Verifies that the overlay's enemy switches reach only bots run on this machine. One local bot,
 * one local human and one remote bot are spawned, and the blocker components on each are counted
 * after switching off and on.
 */
using Kestrune.Tools;

namespace Kestrune.Client.Tests;

public sealed class RenderingOverlayGameFeatureTests : FightTest
{
    public static TheoryData<string> Blockers => ["skills", "movement"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_switched_off_feature_holds_back_the_bots_this_peer_plays_and_no_one_else(string blocker)
    {
        var bot = Spawn(prepare: bot => bot.playerId = "AITest_1");
        var human = Spawn(isLocalHuman: true);
        var remoteBot = Spawn(isLocal: false, prepare: bot => bot.playerId = "AITest_2");
        var view = new RenderPipelineOverlayUI();
        Action<bool> @switch = blocker == "skills" ? view.OnEnemySkills : view.OnEnemyAIMove;
        // Each switch has its own kind of blocker, so the count follows the case.
        int Held(Character character) => blocker == "skills"
            ? character.components.GetAll<AttacksAndAbilitiesBlocker>().Length
            : character.components.GetAll<MovementBlocker>().Length;

        @switch(false);
        // Switching off twice must leave one blocker, so that a single switch on releases the bot.
        @switch(false);
        Step();
        Assert.Equal((1, 0, 0), (Held(bot), Held(human), Held(remoteBot)));
        if (blocker == "skills")
            Assert.True(bot.isAttackDisabled);

        @switch(true);
        Step();
        Assert.Equal(0, Held(bot));
        if (blocker == "skills")
            Assert.False(bot.isAttackDisabled);
    }
}
