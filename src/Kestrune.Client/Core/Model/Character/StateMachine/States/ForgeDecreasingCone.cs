/*
 * Shortens the machine's inner cone on each update, from its length on entry to its minimum, then
 * moves on to the cooldown state.
 */
namespace Kestrune.Core.Model;

/// <summary>Draws the forge's cone back in, evenly, over the cool-down time.</summary>
public sealed class ForgeDecreasingCone : PrimaryAttackStateBase
{
    private readonly ForgeAttackStateMachine _forgeMachine;
    private readonly State _cooldownState;
    private float _distanceWhenEnabled;

    public ForgeDecreasingCone(ForgeAttackStateMachine machine, State cooldownState) : base(machine)
    {
        (_forgeMachine, _cooldownState) = (machine, cooldownState);
        // Share 0 is the minimum length, so leaving early does not leave the cone stretched.
        lifecycle.onDisable += () => ShrinkTo(0);
    }

    protected override void HandleObserve()
    {
        base.HandleObserve();
        lifecycle.Observe(character.events.onUpdate, HandleUpdate);
    }

    /// <summary>
    /// Kept apart because ShrinkTo overwrites the cone's length; starting from the current length
    /// each time would compound the shrinking.
    /// </summary>
    protected override void HandleEnter() => _distanceWhenEnabled = _forgeMachine.internalCone.maxLength;

    private void HandleUpdate()
    {
        var remaining = attack.cooldownTime - elapsedTime;
        // With 2 s of cool-down and 0.5 s elapsed the share is 0.75, so a cone from 5 down to 1 is
        // now 4 long.
        ShrinkTo(MathUtils.SafeDivide(remaining, attack.cooldownTime));
        if (remaining <= 0)
            MoveTo(_cooldownState);
    }

    private void ShrinkTo(float share) =>
        _forgeMachine.SetMaxDistance(Scalar.Lerp(_forgeMachine.internalCone.minLength, _distanceWhenEnabled, share));
}
