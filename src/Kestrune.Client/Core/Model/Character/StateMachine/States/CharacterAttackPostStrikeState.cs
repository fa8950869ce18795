namespace Kestrune.Core.Model;

/// <summary>Waits out the period. A target still there is then attacked again without waiting for a poll.</summary>
public sealed class CharacterAttackPostStrikeState(PrimaryAttackStateMachine machine) : PrimaryAttackStateBase(machine)
{
    public override string name => "PosStrike";

    protected override void HandleObserve()
    {
        base.HandleObserve();
        At(machine.strikeInfo.endTime, HandleEndTime);
    }

    private void HandleEndTime()
    {
        character.AttackFinish();
        var goesOn = targeting.lineOfSight == Targeting.eLineOfSight.inSight && targeting.IsWithinAttackRange();
        MoveTo(goesOn ? machine.launchedState : machine.readyState);
    }
}
