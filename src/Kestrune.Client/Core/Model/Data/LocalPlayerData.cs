/*
 * Holds the last whole profile, the display name and one subcomponent for each area of player
 * state, and gives the rest of the game access to them. The constructor only registers lifecycle
 * handlers; the subcomponents are built in the create phase, and initialization then applies the
 * payload deferred under userReadOnly before it sets the userDataLoaded trigger. Later updates
 * arrive through onUserDataChanged. Flag changes are written to the local profile at once and also
 * raised as request events, so a read sees them without waiting for an answer.
 */
using Kestrune.FeatureMissions.Model;

namespace Kestrune.Core.Model;

/// <summary>
/// The client's mirror of what the backend holds about the player. Updates come in through
/// <see cref="LocalPlayerDataEvents.onUserDataChanged"/>; wishes go out as request events, never as calls.
/// </summary>
public sealed class LocalPlayerData : GameComponent
{
    public const int MIN_NAME_LENGTH = 4;
    public const int MAX_NAME_LENGTH = 12;

    /// <summary>
    /// Filled by the dependency callback in the constructor, so it must not be read before the
    /// lifecycle has run that; HandleInitialize is its reader.
    /// </summary>
    private DeferredPayloads deferredPayloads = null!;

    public LocalPlayerData(Game game) : base(game)
    {
        lifecycle.AddDependencyImplicit<DeferredPayloads>(found => deferredPayloads = found);
        lifecycle.onCreateSubcomponents += HandleCreateSubcomponents;
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += () => lifecycle.Observe(events.onUserDataChanged, HandleReadonlyDataReceived);
    }

    public LocalPlayerDataEvents events { get; } = new();
    public string displayName { get; private set; } = "";
    public LinkedPlatformData? linkedPlatformData { get; private set; }

    /// <summary>The last update that was a whole profile.</summary>
    public PartialUserDataUpdate latestUserData { get; private set; } = new();

    /// <summary>
    /// Like the properties below, null until HandleCreateSubcomponents has run, although the type
    /// says otherwise.
    /// </summary>
    public LocalPlayerDataUserJourney userJourney { get; private set; } = null!;
    public LocalPlayerDataAbilities abilities { get; private set; } = null!;
    public LocalPlayerDataStats stats { get; private set; } = null!;
    public LocalPlayerDataTrophyRoad trophyRoad { get; private set; } = null!;
    public LocalPlayerDataSelection selection { get; private set; } = null!;
    public LocalPlayerDataEconomy economy { get; private set; } = null!;
    public LocalPlayerDataHeroes heroes { get; private set; } = null!;
    public LocalPlayerDataBattlepass battlepass { get; private set; } = null!;
    public LocalPlayerDataMissionProgression missions { get; private set; } = null!;
    public LocalPlayerDataMetrics metrics { get; private set; } = null!;
    public LocalPlayerDataMenuTutorial menuTutorial { get; private set; } = null!;
    public LocalPlayerDataFeatureLocking featureLocking { get; private set; } = null!;
    public LocalPlayerDataAscension ascension { get; private set; } = null!;
    public LocalPlayerDataDailyRewards dailyRewards { get; private set; } = null!;

    /// <summary>
    /// Creates the set on the current profile when it came without one, so that an added flag is
    /// kept. The set belongs to that profile object: the next whole profile brings its own, and a
    /// local change that it lacks is gone.
    /// </summary>
    private HashSet<int> Flags => latestUserData.clientStorageFlags ??= [];

    public void DisplayNameChanged(string newName)
    {
        // Both copies of the name are stored before the event, so that listeners reading either
        // one find the new name.
        displayName = newName;
        game.localPlayerSessionParameters.displayName = newName;
        events.onDisplayNameChanged.Invoke(newName);
    }

    public void FailedToChangeDisplayName(string reason) => events.onFailedToChangeDisplayName.Invoke(reason);

    /// <summary>
    /// Replaces the link whole and raises no event, so readers have to look at linkedPlatformData
    /// again.
    /// </summary>
    public void LinkedPlatformChanged(string id, string displayName) => linkedPlatformData = new(id, displayName);

    public void RequestReadableData()
    {
        log.Medium($"Requesting readonly user data");
        events.requestReadableUserData.Invoke();
    }

    /// <summary>
    /// Runs the callback before returning, and hands over the live object rather than a copy: a
    /// caller that changes it changes this state.
    /// </summary>
    public void QueryLatestUserData(Action<PartialUserDataUpdate> callback) => callback(latestUserData);

    /// <param name="flag">The name of a <see cref="LocalPlayerDataKeys"/> value, in any case.</param>
    public bool IsFlagSetInUserData(string flag) =>
        TryParseFlag(flag, "Checked user data for flag", out var key) && Flags.Contains((int)key);

    public void SetFlagInUserData(string flag)
    {
        if (!TryParseFlag(flag, "Trying to set flag in user data", out var key))
            return;
        // Changed locally first, so that a listener of the request already sees the flag. The
        // request goes out even if the flag was set before, since the result of Add is not looked
        // at.
        Flags.Add((int)key);
        events.requestSetFlag.Invoke(key);
    }

    public void ClearFlagInUserData(string flag)
    {
        if (!TryParseFlag(flag, "Trying to clear flag in user data", out var key))
            return;
        Flags.Remove((int)key);
        events.requestClearFlag.Invoke(key);
    }

    private static bool TryParseFlag(string flag, string attempt, out LocalPlayerDataKeys key)
    {
        // Matches the enum's names without regard to case: "ftue_complete" gives FTUE_COMPLETE,
        // which is stored in the set as 4.
        if (Enum.TryParse(flag, ignoreCase: true, out key))
            return true;
        EngineLog.Error($"{attempt} '{flag}' which doesn't have an assigned value in user data storage");
        return false;
    }

    // In every phase, and for every update, the subcomponents run in this order.
    private void HandleCreateSubcomponents()
    {
        userJourney = new(this);
        abilities = new(this);
        stats = new(this);
        trophyRoad = new(this);
        selection = new(this);
        economy = new(this);
        heroes = new(this);
        battlepass = new(this);
        missions = new(this);
        metrics = new(this);
        menuTutorial = new(this);
        featureLocking = new(this);
        ascension = new(this);
        dailyRewards = new(this);
    }

    private void HandleInitialize()
    {
        // A direct call rather than an Invoke of onUserDataChanged, so this step does not notify
        // that event's listeners.
        HandleReadonlyDataReceived(deferredPayloads.Get(DeferredPayloadId.userReadOnly, remove: true));
        // Without a deferred name, displayName keeps its value and no change event is raised.
        if (!string.IsNullOrEmpty(deferredPayloads.displayName))
            DisplayNameChanged(deferredPayloads.displayName);
        // Set last, so that whatever reacts to the trigger finds the profile and the name in
        // place.
        game.metaStateMachine.SetTrigger(MetaStateTrigger.userDataLoaded);
    }

    private void HandleReadonlyDataReceived(PartialUserDataUpdate update)
    {
        // Partial updates are not merged in. One that carries only a wallet leaves latestUserData
        // as it was, and with it the balances from which LocalPlayerDataEconomy rebuilds its
        // items.
        if (update.isFullProfile)
            latestUserData = update;
    }
}

public sealed record LinkedPlatformData(string Id, string DisplayName);
