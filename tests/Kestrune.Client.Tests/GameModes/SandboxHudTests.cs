/*
 * Checks that the bars over the heroes are told to stay beneath the sandbox's tag and gold tally
 * as well as the HUD counters: the constructor builds the HUD layers on registered match content,
 * then the test starts the sandbox and compares the list of rectangles.
 */
using Kestrune.Content.Kit;
using Kestrune.Content.Matches;
using Kestrune.FeatureCharacterUI.Controller;
using Kestrune.FeatureInGameOverlay.Controller;
using Kestrune.GameModesPlayground;

namespace Kestrune.Client.Tests;

public sealed class SandboxHudTests : FightTest
{
    private readonly UiRect _counters;
    private readonly CharacterUIHookController _bars;
    private readonly MainLayerUIHookController _main;

    public SandboxHudTests()
    {
        MatchContent.Register(World.Library);
        (_counters, _bars, _main) = new HudLayers();
        Step(2);
    }

    // The sandbox's tag and gold tally stand along the top with the HUD's counters: a character's name under them
    // would be hidden.
    [Fact]
    public void The_bars_over_the_heroes_keep_under_the_sandbox_s_tag_and_tally()
    {
        AddPlayerData();
        Arena.definition.gameModeDefinition = "Sandbox";
        Place(new SandboxBootstrapController());
        Step(2);

        var overlay = Assert.Single(_main.SceneObject.Children.ToArray(), child => child.Name == SandboxBootstrapController.Overlay);
        var (tag, tally) = (overlay.Children[0].Rect, overlay.Children[1].Rect);
        // The order counts too: counters first, then the overlay's first child and its second.
        Assert.Equal<UiRect>([_counters, tag, tally], _bars.keepUnder);
    }
}
