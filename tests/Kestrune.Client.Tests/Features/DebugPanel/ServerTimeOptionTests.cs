/*
 * Follows the server time offset from being changed to being applied, as the panel's label tells
 * it. A changed offset asks to be applied, and applying it needs a backend client among the game's
 * components, though not an enabled one.
 */
namespace Kestrune.Client.Tests;

public sealed class ServerTimeOptionTests : ShellTest
{
    [Fact]
    public void Changing_the_offset_tells_the_panel_that_it_needs_applying()
    {
        Add(new DebugSettings(Game));
        var options = DebugPanelOptions.Current;
        List<string> changed = [];
        void Heard(object sender, string name) => changed.Add(name);
        // The handler is taken off again in the finally block, so that the options do not keep
        // calling it after the test.
        options.PropertyChanged += Heard;
        try
        {
            options.serverTimeOffset = 5;
            Assert.Contains(nameof(DebugPanelOptions.needsApplyServerTimeLabel), changed);
            Assert.Equal("PRESS APPLY TO UPDATE", options.needsApplyServerTimeLabel);

            // Zero is the offset already in force, so going back to it leaves nothing to apply.
            options.serverTimeOffset = 0;
            Assert.Equal("Server time in sync", options.needsApplyServerTimeLabel);
        }
        finally
        {
            options.PropertyChanged -= Heard;
        }
    }

    [Fact]
    public void The_offset_is_applied_before_sign_in_and_stays_unapplied_without_a_backend_client()
    {
        Add(new DebugSettings(Game));
        var options = DebugPanelOptions.Current;
        options.serverTimeOffset = 3;

        // The failed attempt must not mark the offset as applied, so the label still asks for it.
        Assert.Throws<InvalidOperationException>(options.applyServerTimeOffset);
        Assert.Equal("PRESS APPLY TO UPDATE", options.needsApplyServerTimeLabel);

        // No region is applied, so the backend client waits disabled, as it does on the login screen.
        Assert.False(Add(new ClientEventBackend(Game)).enabled);

        options.applyServerTimeOffset();
        Assert.Equal("Server time in sync", options.needsApplyServerTimeLabel);
    }
}
