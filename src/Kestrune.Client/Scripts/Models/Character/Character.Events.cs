/*
 * Gives other code one place to raise the character's events without touching the CharacterEvents
 * object. Nearly every method passes its arguments straight to one event and changes no state
 * itself; whatever happens is up to the subscribers, among them this class, which follows the
 * attack and ownership events to keep its own flags right. Reset and entering an attack stage
 * raise more than one event, and there the order matters.
 */
namespace Kestrune.Core.Model;

// What others call to raise the character's events.
public sealed partial class Character
{
    public void FullyInitialized() => events.onFullyInitialized.Invoke();
    public void DestroyEvent() => events.onDestroy.Invoke();
    /// <summary>
    /// HandleLocalChanged answers this by updating isLocal and by making or removing the primary
    /// attack's state machine.
    /// </summary>
    public void LocalChanged(bool nowLocal) => events.onLocalChanged.Invoke(nowLocal);
    public void LoadPackage(string packageName) => events.onLoadPackage.Invoke(packageName);

    /// <summary>Starts a new life.</summary>
    public void Reset()
    {
        log.Low($"Calling reset for: ({displayName})");
        // The two events form two passes: a handler of onPostReset can count on the onReset
        // handlers having run.
        events.onReset.Invoke();
        events.onPostReset.Invoke();
    }

    /// <summary>
    /// Each stage is announced, but only Attacking goes on to raise onAttackStart, which sets the
    /// Attacking flag, and to shake the camera. Without a puppet the shake is skipped.
    /// </summary>
    public void InvokeEnterAttackState(PrimaryAttackStage stage)
    {
        events.onEnterPrimaryAttackStage.Invoke(stage);
        if (stage != PrimaryAttackStage.Attacking)
            return;
        events.onAttackStart.Invoke();
        puppetController?.cameraShaker?.Shake(this);
    }

    /// <summary>
    /// A request leaves the Attacking flag set; the strike itself, the finish or an interruption
    /// clears it.
    /// </summary>
    public void AttackStrikeRequested() => events.onAttackStrikeRequested.Invoke();
    public void AttackStrike() => events.onAttackStrike.Invoke();
    public void AttackFinish() => events.onAttackFinish.Invoke();
    public void AttackInterrupted(AttackInterruptionReasons reason) => events.onAttackInterrupted.Invoke(reason);
    public void InterruptNegativeEffects() => events.onInterruptNegativeEffects.Invoke();

    public void NotifyKill(int killCount) => events.onKill.Invoke(killCount);
    public void NotifySelfKill(int selfKillCount) => events.onSelfKill.Invoke(selfKillCount);
    public void NotifyDeath(int deathCount) => events.onDeath.Invoke(deathCount);
    public void InvokeLevelUp(int newLevel, float extraMaxHealth) => events.onLevelUp.Invoke(newLevel, extraMaxHealth);
    public void InvokeLevelDown(int newLevel) => events.onLevelDown.Invoke(newLevel);

    /// <summary>
    /// Only asks: ActivatedAbility stays as it is until ActivateAbility is called.
    /// </summary>
    public void RequestActivateAbility(int index) => events.onRequestActivateAbility.Invoke(index);
    public void AbilityStateChange(int index) => events.onAbilityStateChange.Invoke(index);

    public void AttemptJump() => events.onAttemptingJump.Invoke();
    public void AddImpulse(Vector3 impulse) => events.onAddImpulse.Invoke(impulse);
    public void ClearPhysics() => events.clearPhysicsForces.Invoke();
    public void PerformRotation(Vector3 direction) => events.onPerformRotation.Invoke(direction);
    public void ChangeLayer(PhysicsLayer newLayer) => events.onChangeLayer.Invoke(newLayer);
    public void SetCollision(bool collides) => events.onSetCollision.Invoke(collides);
    public void OnEnterSplash(SplashType type, float surfaceHeight) => events.onEnterSplash.Invoke(type, surfaceHeight);
    public void OnExitSplash(SplashType type) => events.onExitSplash.Invoke(type);

    public void AttackAnimationEvent() => events.onAttackAnimationEvent.Invoke();
    public void InvokeAnimationEvent(string eventName) => events.onAnimationEvent.Invoke(eventName);
    public void SetMaterialState(CharacterMaterialState state) => events.onChangeMaterialLayer.Invoke(state);
    public void ChangeShaderValue(string name, float value) => events.onChangeShaderValue.Invoke(name, value);

    /// <summary>
    /// Raises a different event from the overload that takes a name, so a subscriber to one does
    /// not hear the other.
    /// </summary>
    public void ChangeShaderValue(ShaderProperty property, float value) =>
        events.onChangeShaderValueByHash.Invoke(property, value);

    public void SeeThroughUpdate(bool seesThrough) => events.onSeeThroughUpdate.Invoke(seesThrough);
    public void RefreshVisibilityItems() => events.onRefreshVisibilityItems.Invoke();
    public void PlaySound(string audioName) => events.onPlaySound.Invoke(audioName);
}
