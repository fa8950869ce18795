namespace Kestrune.Core.Controller;

/// <summary>Spares a new player's hero the fatal hit, for as long as the tutorial needs it alive.</summary>
public sealed class TutorialCombatController : CombatController
{
    /// <summary>In the second match the protection ends when no more than this many heroes are left.</summary>
    private const int FinalHeroes = 3;

    private LocalPlayerData _localPlayerData = null!;

    public TutorialCombatController() => lifecycle.AddDependency<LocalPlayerData>(data => _localPlayerData = data);

    protected override void HandleAttackRequest(Combat.EventInfo info)
    {
        var trial = info;
        if (ProtectedDefender(info) is { } hero
            && arena.combat.CalculateDamage(ref trial, out var damage)
            && damage >= hero.health.hitPoints)
            return;
        base.HandleAttackRequest(info);
    }

    protected override void ProcessAttackResult(Combat.EventInfo info)
    {
        if (ProtectedDefender(info) is not { } hero || info.damageInflicted < hero.health.hitPoints)
            base.ProcessAttackResult(info);
    }

    private Character? ProtectedDefender(in Combat.EventInfo info) =>
        arena.GetLocalCharacter() is { } hero && hero.viewID == info.defenderID && ShouldBeInvulnerable() ? hero : null;

    private bool ShouldBeInvulnerable() => _localPlayerData.userJourney.MatchesCompleted switch
    {
        0 => true,
        1 => arena.characters.heroCharacters.Count(hero => hero.health.isAlive) > FinalHeroes,
        _ => false,
    };
}
