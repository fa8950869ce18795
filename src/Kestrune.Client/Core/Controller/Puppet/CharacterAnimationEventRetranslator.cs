namespace Kestrune.Core.Controller;

/// <summary>Sits beside a puppet's animator, where its clips call it, and passes their events on by name.</summary>
public sealed class CharacterAnimationEventRetranslator : CharacterBaseController
{
    public Event<string> onCustomAnimationEvent = new("CharacterAnimationEventRetranslator.onCustomAnimationEvent");

    public void AEJump() => AECustom(nameof(AEJump));
    public void AEAttack() => AECustom(nameof(AEAttack));
    public void AECasting() => AECustom(nameof(AECasting));
    public void AEEndCasting() => AECustom(nameof(AEEndCasting));

    public void AECustom(string aeName)
    {
        log.High($"AnimationEvent: {aeName}");
        onCustomAnimationEvent.Invoke(aeName);
    }
}
