/*
 * Holds the stored data of one account, with defaults that let a new one be built from an id and a
 * name alone. Roster wraps it in a Player, whose CatchUp completes and repairs it before the
 * request's rules change it, and ProfileViews turns it into what the client sees.
 */
using Kestrune.Economy;
using Kestrune.Orvel.Client.Core.Views;
using Kestrune.Server.Abilities;
using Kestrune.Server.BattlePasses;
using Kestrune.Server.Heroes;
using Kestrune.Server.Matches;

namespace Kestrune.Server.Players;

/// <summary>All that is stored of an account. Keys are code names in the static data's spelling.</summary>
internal sealed class PlayerState
{
    public required string Id { get; set; }
    public required string DisplayName { get; set; }
    public TimeSpan TimeOffset { get; set; }
    public HashSet<int> Flags { get; set; } = [];
    public HashSet<string> MenuTutorials { get; set; } = [];
    public HashSet<string> FtueMatches { get; set; } = [];

    public string GameMode { get; set; } = GameModes.Default;
    /// <summary>
    /// Empty only until RepairSetup picks a default; ProfileViews.Setup looks this name up in
    /// Heroes, so it must be a key there.
    /// </summary>
    public string Hero { get; set; } = "";
    /// <summary>
    /// A null is an empty slot. RepairSetup pads or cuts the array to three slots.
    /// </summary>
    public string?[] Loadout { get; set; } = [];

    public Wallet Wallet { get; set; } = [];
    public int HeroTokens { get; set; }
    public Dictionary<string, HeroState> Heroes { get; set; } = [];
    public Dictionary<string, AbilityState> Abilities { get; set; } = [];

    public int Experience { get; set; }
    public DateTimeOffset XpBoostEnd { get; set; } = DateTimeOffset.UnixEpoch;
    /// <summary>
    /// Positions in the static list of level rewards, not levels.
    /// </summary>
    public HashSet<int> ClaimedLevelRewards { get; set; } = [];
    public HashSet<GameFeature> Features { get; set; } = [];

    public int Trophies { get; set; }
    public DateTimeOffset TrophySeasonStart { get; set; } = DateTimeOffset.UnixEpoch;
    public HashSet<int> ClaimedMilestones { get; set; } = [];

    public Dictionary<string, BattlePassState> BattlePasses { get; set; } = [];
    public bool HasOpenedCalendars { get; set; }
    public Dictionary<string, PrivateDailyRewardCalendarDataView> Calendars { get; set; } = [];
    public Dictionary<string, PrivatePlayerAscensionStateView> Ascension { get; set; } = [];
    public PlayerStats Stats { get; set; } = new();
    public List<MatchReceipt> RecentMatches { get; set; } = [];
}
