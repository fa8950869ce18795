namespace Kestrune.Core.Controller;

/// <summary>Closes the frame: fixes the synced time that the next one reads, then raises the last update.</summary>
[ExecutionOrder(int.MaxValue)]
public sealed class LastToExecuteController : GameBaseController
{
    public override bool isDomainController => true;

    protected override void OnLateUpdate()
    {
        SyncedTime.SetDeltaT(SyncedTime.INVALID_DELTA_T);
        SyncedTime.EstablishTime();
        check(game is not null);
        game.LatestPossibleUpdate();
    }
}
