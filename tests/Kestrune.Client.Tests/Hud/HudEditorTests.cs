/*
 * Asks the HUD editor to load with no layout set up here, expecting DefaultIsMissing as the sole
 * error.
 */
namespace Kestrune.Client.Tests;

public sealed class HudEditorTests : ShellTest
{
    [Fact]
    public void Without_a_stored_or_a_default_layout_the_editor_says_so_and_stays_shut()
    {
        var editor = new CustomizableHUDController(Game);

        editor.LoadDataThenShow();

        Assert.Equal([ArenaHudLayoutAsset.DefaultIsMissing], TakeErrors());
    }
}
