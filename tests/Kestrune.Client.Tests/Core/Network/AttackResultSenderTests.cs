namespace Kestrune.Client.Tests;

public sealed class AttackResultSenderTests : SharedRoomTest
{
    private const int GuestHero = (2 * ViewIds.PerActor) + 1;

    [Theory]
    [InlineData(GuestHero, 70, 0)]
    [InlineData(1001, 100, 1)]
    public void A_guest_strikes_with_its_own_hero_only(int attackerId, float hitPointsLeft, int warnings)
    {
        OpenRoom();
        AdmitGuest();
        var victim = Spawn();
        Arena.CreateCharacter(GuestHero, isLocalHumanPlayer: false, isLocal: false, new PlayerSessionParameters
        {
            characterCodeName = Melee,
            playerId = "Guest",
            ownerActor = 2,
        });

        var blow = new Combat.EventInfo { attackerID = attackerId, defenderID = victim.viewID, damageInflicted = 30 };
        GuestCalls(CombatController.RPC_ATTACK_RESULT, blow.Serialize, CombatObject.Require<NetworkView>().viewID);
        Step(3);

        Assert.Equal(hitPointsLeft, victim.health.hitPoints);
        Assert.Equal(warnings, TakeWarnings().Count(warning => warning.StartsWith("Dropped HandleAttackSendResult")));
    }
}
