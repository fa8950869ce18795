/*
 * Checks how DebugSettings loads its toggles from the stored preferences, writes changes back as
 * numbers, and decides whether stored toggles apply at all. Settings objects built one after
 * another share only World.Preferences, so what a later one reads must have been stored.
 */
namespace Kestrune.Client.Tests;

public sealed class DebugSettingsTests : WorldTest
{
    [Fact]
    public void Toggles_are_stored_under_their_names_and_only_one_means_on()
    {
        // Any number but 1 reads as off, so the 2 here must give false and not "non-zero is true".
        World.Preferences.Set("enableMatchMaking", 2);
        World.Preferences.Set("showAiDebug", 1);
        _ = new DebugSettings(new Game(), readsStoredToggles: true)
        {
            rememberLogin = true,
            localBotDifficulty = BotDifficulties.Hard,
        };

        var next = new DebugSettings(new Game(), readsStoredToggles: true);
        Assert.Equal((false, true, true), (next.enableMatchMaking, next.showAiDebug, next.rememberLogin));
        // Setting a property stores it at once: true as 1 and Hard as 2. A toggle that was never
        // set gets no key, so its default is not frozen into the preferences.
        Assert.Equal(1, World.Preferences.GetInt("rememberLogin"));
        Assert.Equal(2, World.Preferences.GetInt("LocalBotDifficulty"));
        Assert.False(World.Preferences.Has("showLoadingText"));
    }

    [Theory]
    [InlineData("-developer", true)]
    [InlineData("", false)]
    [InlineData("-region eu", false)]
    public void Only_a_game_started_with_the_developer_tools_acts_on_the_stored_toggles(string options, bool applies)
    {
        string[] toggles = ["showAiDebug", "enableBotRecording", "disableBotBrain", "useQuickPreMatchScreen"];
        foreach (var toggle in toggles)
            World.Preferences.Set(toggle, 1);
        var game = new Game();
        game.commandLineArgs = new CommandLineArgs(game, options.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        // Without readsStoredToggles the command line decides. Toggles that are ignored must still
        // be stored as 1 afterwards, ready for a later start with the developer tools.
        var settings = new DebugSettings(game);
        Assert.Equal(
            (applies, applies, applies, applies),
            (settings.showAiDebug, settings.enableBotRecording, settings.disableBotBrain,
                settings.useQuickPreMatchScreen));
        Assert.All(toggles, toggle => Assert.Equal(1, World.Preferences.GetInt(toggle)));
    }

    [Fact]
    public void The_time_offset_is_dirty_while_it_differs_from_the_applied_one()
    {
        // The stored 2 counts as the applied offset. Going to 3 makes it dirty and going back to 2
        // clears that, so the answer comes from a comparison and not from a flag set on each
        // write.
        World.Preferences.Set("serverTimeOffset", 2f);
        var settings = new DebugSettings(new Game()) { serverTimeOffset = 3 };
        Assert.True(settings.serverTimeOffsetDirty);

        settings.serverTimeOffset = 2;
        Assert.False(settings.serverTimeOffsetDirty);
    }
}
