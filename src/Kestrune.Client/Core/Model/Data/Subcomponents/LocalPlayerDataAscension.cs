namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataAscension(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    public List<LocalPlayerDataAscensionProgression>? ascensions { get; set; }

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update) =>
        ascensions = update.ascensions ?? ascensions;
}
