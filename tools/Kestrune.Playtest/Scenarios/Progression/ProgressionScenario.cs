using Kestrune.Core.Model;
using Kestrune.FeatureMainUI.View;

namespace Kestrune.Playtest;

/// <summary>Each area's steps are in a file of their own. They begin and end in the main menu.</summary>
public sealed partial class ProgressionScenario : Scenario
{
    public override string Name => "progression";
    public override string Description => "Everything between matches: rewards, upgrades, the loadout and a new name";

    public override IReadOnlyList<Func<Player, Task>> Launches =>
        [FaultyProxy.Through(Grow), FaultyProxy.Through(ComeBack)];

    private static int Silver(Player player) =>
        CurrencyUtils.GetCurrencyAmount(player.Game.localPlayerData, CurrencyCodeName.Silver);

    private static async Task Grow(Player player, FaultyProxy proxy)
    {
        await player.PrepareVeteran();
        var toLevelSeven = player.Game.staticData.playerLevelProgression.experienceRequired[6];
        await player.PrepareAccount(api => api.Cheats.AddExperienceAsync(toLevelSeven));
        await player.SeeScreen<MainMenuView>();
        player.Remember("silver", $"{Silver(player)}");
    }

    private static async Task ComeBack(Player player, FaultyProxy proxy)
    {
        await player.ReachMainMenu();
        Assert.Equal(player.Recall("silver"), $"{Silver(player)}");
    }
}
