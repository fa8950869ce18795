namespace Kestrune.Core.Model;

/// <summary>The start of a channelled attack. Only death cuts it short.</summary>
public sealed class WarmupState(PrimaryAttackStateMachine machine, State strikeState) : PrimaryAttackStateBase(machine)
{
    public override string name => "Warmup";

    protected override void HandleEnter()
    {
        character.InvokeEnterAttackState(PrimaryAttackStage.Warmup);
        At(currentTime + attack.duration, () => MoveTo(strikeState));
    }
}
