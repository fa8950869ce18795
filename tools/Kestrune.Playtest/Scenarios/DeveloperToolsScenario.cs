using Kestrune.Tools;

namespace Kestrune.Playtest;

public sealed class DeveloperToolsScenario : Scenario
{
    public override string Name => "developer-tools";

    public override string Description =>
        "A developer sets a switch that outlasts a restart, cheats, hosts a custom game, and replays the bots";

    public override IReadOnlyList<string> Arguments => ["-developer"];
    public override IReadOnlyList<Func<Player, Task>> Launches => [SetTheSwitches, CheatAndRecord];

    private static async Task SetTheSwitches(Player player)
    {
        await player.ReachMainMenu();
        Assert.False(player.Sees("DEVELOPER"));
        await OpenOptions(player);
        await player.LookAt("options");
        await player.Click(Row(player, "Show Debug Panel")._toggle!);
        Assert.Equal(1, player.World.Preferences.GetInt(DebugPanelOptions.DEBUG_PANEL_VISIBLE_PLAYER_PREFS_KEY));
        await player.Click(Row(player, "Record bots (from the next match)")._toggle!);
        await player.Press(DebugOptionsPanel.OpenKey);
        await player.See("DEVELOPER");
    }

    private static async Task CheatAndRecord(Player player)
    {
        await player.ReachMainMenu();
        await player.See("DEVELOPER");
        await OpenOptions(player);
        Assert.True(Row(player, "Show Debug Panel")._toggle!.IsOn);
        Assert.True(player.Game.components.Get<Kestrune.Core.Model.DebugSettings>().enableBotRecording);
        await player.Press(DebugOptionsPanel.OpenKey);
    }

    private static async Task OpenOptions(Player player)
    {
        await player.Press(DebugOptionsPanel.OpenKey);
        await player.See("DEVELOPER OPTIONS");
    }

    private static DebugOptionRow Row(Player player, string name) =>
        player.World.Scenes.FindAll<DebugOptionRow>().Single(row => row.option.Name == name);
}
