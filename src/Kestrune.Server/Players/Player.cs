using Kestrune.Server.Abilities;
using Kestrune.Server.BattlePasses;
using Kestrune.Server.DailyRewards;
using Kestrune.Server.Heroes;
using Kestrune.Server.Matches;
using Kestrune.Server.Progression;
using Kestrune.Server.Rewards;
using Kestrune.Server.Trophies;

namespace Kestrune.Server.Players;

/// <summary>
/// An account during one request, with all that the rules need: they know nothing of HTTP or SQL. Each area adds its
/// rules as extension methods, which throw a <see cref="Refusal"/> to undo the whole request.
/// </summary>
internal sealed class Player(PlayerState state, GameData data, Random random, DateTimeOffset globalTime)
{
    public PlayerState State => state;

    public GameData Data => data;

    public Random Random => random;

    public DateTimeOffset Now => globalTime + state.TimeOffset;

    public Ledger Ledger { get; } = new();

    /// <summary>Applies what the passing of time and newer static data mean for the account.</summary>
    public void CatchUp()
    {
        this.OpenWallet();
        this.CompleteHeroCollection();
        this.CompleteAbilityCollection();
        this.RepairSetup();
        this.EnterLadders();
        this.OpenCalendars();
        this.FollowTrophySeasons();
        this.RenewMissions();
    }
}
