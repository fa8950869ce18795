using System.ComponentModel;
using System.Runtime.CompilerServices;
using Kestrune;

// Cheats change a running match, and every peer of it is told.
public sealed partial class DebugPanelOptions
{
    private const float CheatAmount = 100;

    private static Arena? arena => game.components.GetOptional<Arena>();

    private static Character? LocalCharacter => arena?.GetLocalCharacter();

    [Category("Cheats"), DisplayName("Hurt me")]
    public void HurtMe() => HitMyself(CheatAmount, $"You took {CheatAmount} damage");

    [Category("Cheats"), DisplayName("Heal me")]
    public void HealMe() => HitMyself(-CheatAmount, $"You were healed by {CheatAmount}");

    /// <summary>
    /// Tells every peer of the match that a developer's cheat has been used. A cheat calls it from its own member.
    /// </summary>
    public void CheaterSnitch(
        [CallerFilePath] string? callerFilePath = null, [CallerMemberName] string? callerMemberName = null,
        string? messageForCheater = null)
    {
        if (arena is not { } running)
            return;

        var cheaterId = LocalCharacter?.playerID ?? game.localPlayerSessionParameters.displayName;
        if (!string.IsNullOrEmpty(messageForCheater))
            game.ShowNeutralMessage(messageForCheater, duration: ToastSeconds);
        EngineLog.Info($"warning others about {callerMemberName}");
        running.events.SendRPC(
            Match.RPC_CHEATER_SNITCH, new CheaterSnitchArgs
            {
                cheaterId = cheaterId,
                cheaterCallerMemberName = callerMemberName,
            });
    }

    /// <summary>A hit of the local hero on itself. A negative damage heals.</summary>
    private static Combat.EventInfo SelfAttack(float damage)
    {
        var self = LocalCharacter?.viewID ?? 0;
        return new Combat.EventInfo { attackerID = self, defenderID = self, damageInflicted = damage.ToShort() };
    }

    private void HitMyself(float damage, string message, [CallerMemberName] string? cheat = null)
    {
        if (arena is not { } running || LocalCharacter is null)
        {
            game.ShowNeutralMessage("Cheats work in a match, on your own hero", duration: ToastSeconds);
            return;
        }

        running.combat.OnAttackSendResult(SelfAttack(damage));
        CheaterSnitch(callerMemberName: cheat, messageForCheater: message);
    }
}
