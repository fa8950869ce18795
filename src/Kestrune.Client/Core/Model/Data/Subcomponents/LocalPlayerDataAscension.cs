/*
 * Keeps the latest ascension records; an update without any leaves them in place.
 */
namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataAscension(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    public List<LocalPlayerDataAscensionProgression>? ascensions { get; set; }

    /// <summary>
    /// Null before the first list arrives and also for a mode without a record, where Find gives a
    /// default struct.
    /// </summary>
    public string? StateNameFor(string gameMode) =>
        ascensions?.Find(each => each.gameModeCodeName == gameMode).currentStateName;

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update) =>
        ascensions = update.ascensions ?? ascensions;
}
