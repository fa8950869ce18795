/*
 * Holds the player's metrics, empty at first and replaced whole by an update that carries them.
 */
namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataMetrics(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    public UserDataMetrics data { get; set; } = UserDataMetrics.CreateEmpty();

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update) =>
        data = update.metricsData ?? data;
}
