namespace Kestrune.Core.Model;

/// <summary>Developer switches. A toggle operation announces the switch's value; it does not flip it.</summary>
public sealed class GameConfig
{
    public const string RESOURCE_NAME = "GameConfig";

    public bool showSpawnPoints;
    public Action<bool>? onShowSpawnPointsChanged;
    public Action<bool>? onMuteAllSoundFxChanged;

    /// <summary>
    /// The player's own sound-effects switch, which the audio service obeys and the preferences keep. It has no
    /// copy here: a second flag would let a toggle show sound as off while the service still plays it.
    /// </summary>
    public bool muteAllSoundFx
    {
        get => FeaturesToggled.MuteSfx.isOn;
        set => FeaturesToggled.MuteSfx.isOn = value;
    }

    public void ShowSpawnPointsToggle() => onShowSpawnPointsChanged?.Invoke(showSpawnPoints);
    public void MuteAllSoundFxToggle() => onMuteAllSoundFxChanged?.Invoke(muteAllSoundFx);
}
