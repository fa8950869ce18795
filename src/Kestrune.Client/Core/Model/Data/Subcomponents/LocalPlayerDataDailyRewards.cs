/*
 * Keeps the latest reward calendars; an update without the list leaves them in place, while an
 * empty list clears them.
 */
namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataDailyRewards(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    public List<LocalPlayerDataDailyRewardProgression>? activeCalendars { get; private set; }

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update) =>
        activeCalendars = update.activeCalendars ?? activeCalendars;
}
