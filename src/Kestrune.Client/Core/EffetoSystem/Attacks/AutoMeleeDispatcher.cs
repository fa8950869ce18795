/*
 * Melee attack without travel time: the swoosh plays through the warm-up, and the blow is
 * requested on entering Attacking. The base class runs the stages and calls the OnEnter methods
 * here; Initialize must run first, as they use the visuals it creates.
 */
namespace Kestrune.Core.EffetoSystem;

public sealed class AutoMeleeDispatcher : AttackEffetoDispatcher
{
    private IFollowEffetoVFXController _swooshVFXController = null!;
    private IHitVFXController _impactVFXController = null!;

    public override EffetoType effetoType => EffetoType.AutoMelee;

    public void Initialize(PuppetController puppetController, EffetoMeleeScriptable effeto, TimeSupplier timer)
    {
        Initialize(puppetController, timer);
        _swooshVFXController = puppetController.GetLocator(CharacterLocator.upperBodyFacing)
            .CreateFollowVFX(timer, effeto.swoosh);
        _impactVFXController = SceneObject.CreateHitVFX(timer, effeto.impact);
        HideWithAttacker(_swooshVFXController);
        HideWithAttacker(_impactVFXController);
    }

    public override void OnEnterUnloadedContext()
    {
        _swooshVFXController.SafeDisable();
        _impactVFXController.SafeDisable();
    }

    /// <summary>
    /// An interrupted warm-up comes back through Reloading, so the swoosh has to be stopped here
    /// too.
    /// </summary>
    public override void OnEnterReloadingState() => OnEnterUnloadedContext();

    public override void OnEnterWarmupState() => _swooshVFXController.Play();

    public override void OnEnterAttackingState()
    {
        // Null where the attacker is not local or has no current target; then neither the request
        // nor the impact visual follows.
        if (CreateAttack() is not { } attack)
            return;
        attackerPuppet.arena.combat.RequestAttack(attack);
        _impactVFXController.RepositionOnDefender(attackerPuppet.arena, attack);
    }
}
