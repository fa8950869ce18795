using Kestrune.FeatureRewards.Controller;
using Kestrune.FeatureRewards.View;

namespace Kestrune.Playtest;

public sealed partial class Player
{
    /// <summary>Watches the reward popup to its end, and dismisses it.</summary>
    /// <param name="picture">The name under which to look at it, if at all.</param>
    /// <param name="key">The key that dismisses it in the place of a click on COLLECT, if any.</param>
    /// <returns>What it showed, as in "100 Silver, NEW ABILITY Shield".</returns>
    public async Task<string> Collect(string? picture = null, Key? key = null)
    {
        var rewards = (await SeeScreen<RewardNotifierView>()).data.rewards;
        await See("COLLECT");
        CheckButtons();
        if (picture is not null)
            await LookAt(picture);

        if (key is { } dismiss)
            await Press("COLLECT", dismiss);
        else
            await Click("COLLECT");
        await Until(() => !Game.components.Get<RewardNotifierUIController>().isShowing, "the reward popup is gone");
        return string.Join(", ", rewards.Select(reward => $"{reward.Headline(reward.amount)} {reward.name}"));
    }
}
