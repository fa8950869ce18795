/*
 * Holds the selected game mode, the selected hero and one skin per hero. Local choices and backend
 * data both go through UpdateGameMode and UpdateCharacter, which store the value, raise the event
 * and, if asked, request a push to the backend. The sign-in profile sets mode and hero, while
 * later updates set the mode alone.
 */
namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataSelectionEvents : Events
{
    public Event<string> onGameModeSelected = new();
    public Event<string> onCharacterSelected = new();
}

/// <summary>
/// The chosen mode, hero and skins. After sign-in, the local choice of hero stands against the backend's.
/// </summary>
public sealed class LocalPlayerDataSelection(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    public const string DEFAULT_GAME_MODE = GameModeType.BATTLE_ROYALE;
    public const string defaultHero = "SWIFTBLADE";

    private readonly Dictionary<string, string?> selectedSkinsByCharacter = [];

    public LocalPlayerDataSelectionEvents events { get; } = new();
    public string gameMode { get; set; } = DEFAULT_GAME_MODE;
    public string character { get; set; } = defaultHero;
    /// <summary>
    /// Null both when the hero has no entry and when its entry holds no skin.
    /// </summary>
    public string? skin => selectedSkinsByCharacter.GetValueOrDefault(character);

    /// <summary>
    /// This is the live dictionary, not a copy, so a caller's change to it shows in skin at once.
    /// </summary>
    public Dictionary<string, string?> GetAllSkinsByCharacter() => selectedSkinsByCharacter;

    /// <param name="updateLiveData">Whether to tell the backend.</param>
    public void UpdateGameMode(string gameModeCode, bool updateLiveData)
    {
        // Quotation marks are removed wherever they stand, so a mode that arrives wrapped in them
        // is stored bare.
        gameMode = gameModeCode.Replace("\"", "");
        events.onGameModeSelected.Invoke(gameMode);
        if (updateLiveData)
            localPlayerData.events.requestPushGameplayData.Invoke();
    }

    /// <param name="updateLiveData">Whether to tell the backend.</param>
    public void UpdateCharacter(string characterCodeName, string? skinCodename, bool updateLiveData)
    {
        character = characterCodeName;
        // The skin is stored before the event, so a handler that reads skin gets the one for the
        // new hero. A null skin overwrites an earlier one.
        selectedSkinsByCharacter[characterCodeName] = skinCodename;
        events.onCharacterSelected.Invoke(character);
        if (updateLiveData)
            localPlayerData.events.requestPushGameplayData.Invoke();
    }

    protected override void HandleFirstData(PartialUserDataUpdate profile)
    {
        HandleReadonlyDataReceived(profile);
        // The hero came from the backend, so it is not pushed back. Without a hero id the default
        // hero stays.
        if (!string.IsNullOrEmpty(profile.heroId))
            UpdateCharacter(
                profile.heroId, profile.heroSkins?.GetValueOrDefault(profile.heroId), updateLiveData: false);
    }

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update)
    {
        if (!string.IsNullOrEmpty(update.gameModeSelection))
            UpdateGameMode(update.gameModeSelection, updateLiveData: false);
    }
}
