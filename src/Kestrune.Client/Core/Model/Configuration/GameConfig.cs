namespace Kestrune.Core.Model;

/// <summary>Developer switches. A toggle operation announces the switch's value; it does not flip it.</summary>
public sealed class GameConfig
{
    public bool showSpawnPoints;
    public Action<bool>? onShowSpawnPointsChanged;
    public bool muteAllSoundFx;
    public Action<bool>? onMuteAllSoundFxChanged;

    public void ShowSpawnPointsToggle() => onShowSpawnPointsChanged?.Invoke(showSpawnPoints);
    public void MuteAllSoundFxToggle() => onMuteAllSoundFxChanged?.Invoke(muteAllSoundFx);
}
