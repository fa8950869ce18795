using Kestrune.FeatureMainUI.View;

namespace Kestrune.Playtest;

public sealed class MenuScenario : Scenario
{
    public override string Name => "menu";
    public override string Description => "From the first launch to the main menu, its screens, and back the next day";
    public override IReadOnlyList<Func<Player, Task>> Launches => [FirstVisit];

    private static async Task FirstVisit(Player player)
    {
        await player.StartGame();
        await player.See("CONTINUE");
        await player.LookAt("login");
        await player.Click("CONTINUE");
        await player.See("CHOOSE YOUR NAME");
        await player.LookAt("name");
        await player.EnterName("Robin");
        await player.SeeScreen<MainMenuView>();
        await player.Wait(3);
        await player.LookAt("menu");
    }
}
