namespace Kestrune.Core.Model;

public sealed class GameEvents : DomainEvents
{
    public Event<string> onLoginDatabaseFailed = new("GameEvents.onLoginDatabaseFailed");
    public Event onRoomJoinFailed = new("GameEvents.onRoomJoinFailed");
    public Event onShowRegisterEmail = new("GameEvents.onShowRegisterEmail");
    public Event onShowLoginEmail = new("GameEvents.onShowLoginEmail");
    public Event<bool> onChangeGlobalMuteOption = new("GameEvents.onChangeGlobalMuteOption");

    /// <summary>Carries the reason.</summary>
    public Event<string> onQuitApplication = new("GameEvents.onQuitApplication");

    /// <summary>Once a frame, after every late update.</summary>
    public Event onLatestPossibleUpdate = new("GameEvents.onLatestPossibleUpdate");

    public Event<string> onUrlClicked = new("GameEvents.onUrlClicked");

    /// <summary>Carries the round-trip time to the master client, in seconds.</summary>
    public Event<float> onRttSampled = new("GameEvents.onRttSampled");

    /// <summary>Carries the seconds to show it for, the message, a line below it and its style.</summary>
    public Event<float, string, string?, ToastyType> onShowToastyMessage = new("GameEvents.onShowToastyMessage");

    /// <summary>Carries the element that the message just shown is about, over which it stands.</summary>
    public Event<UiRect> onToastyMessagePlaced = new("GameEvents.onToastyMessagePlaced");

    /// <summary>The menu's message leaves before its time, for what it spoke of is no longer on the screen.</summary>
    public Event onToastyMessageDismissed = new("GameEvents.onToastyMessageDismissed");

    public Event<bool> onShowMainMenuLoading = new("GameEvents.onShowMainMenuLoading");
    public Event onMainMenuUnloaded = new("GameEvents.onMainMenuUnloaded");
    public Event onRevealArena = new("GameEvents.onRevealArena");
    public Event onVersionOutdated = new("GameEvents.onVersionOutdated");
}
