namespace Kestrune.Core.Controller;

/// <summary>Turns the events of a puppet's clips into events of its character.</summary>
public sealed class AnimationEventController : CharacterBaseController
{
    internal CharacterAnimationEventRetranslator? _primaryAnimatorRetranslator;

    public AnimationEventController() => lifecycle.onObserve += () =>
    {
        if (_primaryAnimatorRetranslator is { } retranslator)
            lifecycle.Observe(retranslator.onCustomAnimationEvent, HandleAnimationEvent);
    };

    /// <summary>For a clip that calls this controller straight, with no retranslator between.</summary>
    public void AEAttack()
    {
        // A clip may call before its puppet is set up, or after its character has gone.
        if (attached)
            HandleAnimationEvent(nameof(AEAttack));
    }

    public void AECasting() { }
    public void AEEndCasting() { }

    private void HandleAnimationEvent(string name)
    {
        if (name == "AEAttack")
            character.AttackAnimationEvent();
        else if (name is not ("AECasting" or "AEEndCasting"))
            character.InvokeAnimationEvent(name);
    }
}
