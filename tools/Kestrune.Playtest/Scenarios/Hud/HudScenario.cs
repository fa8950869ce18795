/*
 * Runs the interface of a match through five launches, handing most of the work to step classes
 * that act on the same player. The first three form a chain through stored preferences: one
 * rearranges the layout, the next finds it kept and then spoils it, and the third must fall back
 * from the spoilt one. The last two read the map and the indicators among a crowd. Within a
 * launch, a match must be entered before any steps that use its controls.
 */
using Kestrune.Content.Arenas;
using Kestrune.Core.Model;
using Kestrune.FeatureRenderingQuality;
using Kestrune.VeskInput;

namespace Kestrune.Playtest;

public sealed class HudScenario : Scenario
{
    private const string Arena = "Sandbox";

    public override string Name => "hud";
    public override string Description => "A match's controls, indicators, messages, settings and layout editor";

    /// <summary>
    /// The order matters: the second launch checks what the first saved, and the third starts from
    /// the corrupt value that the second wrote.
    /// </summary>
    public override IReadOnlyList<Func<Player, Task>> Launches =>
        [PlayAMatch, FindTheLayoutKept, SurviveACorruptLayout, ReadTheMap, ReadACrowd];

    private static async Task PlayAMatch(Player player)
    {
        await player.PrepareVeteran();
        // Started but not awaited before the match is entered, so that it watches frame by frame
        // while the arena loads. Begun after Enter, it would find the arena revealed already and
        // return 0.
        var collectedAtReveal = FullCollectionsInTheRevealsFrame(player);
        await Enter(player);
        if (player.World.Platform.HasWindow)
            Assert.True(await collectedAtReveal == 0, "The heroes are settled in a frame of their own, before the reveal");
        var controls = new ControlSteps(player);
        await controls.Move();
        await controls.Aim();
        await controls.IgnoreKeysWhileHidden();
        await controls.Cast();
        await new IndicatorSteps(player).Fight();
        await new IndicatorSteps(player).ShowEveryMessage();
        await new PassSteps(player).Show();
        await ChangeQuality(player);
        await OpenTheStatistics(player);
        await new LayoutSteps(player).Rearrange();
        await player.LeaveMatch();
    }

    private static async Task FindTheLayoutKept(Player player)
    {
        var mixer = new MixerSteps(player);
        await player.ReachMainMenu();
        await Enter(player, hero: "RANGER");
        // CheckKept and the fallback check in the next launch look at the controls with their
        // abilities on, as a player has them.
        await TakeTheLoadout(player);
        new LayoutSteps(player).CheckKept();
        await new ArcherSteps(player).Shoot();
        await mixer.Listen();
        // Written only after this match has checked the good layout; it is the next launch that
        // has to cope with it.
        player.World.Preferences.Set(ArenaHudLayoutAsset.ARENAHUD_CUSTOMLAYOUT, LayoutSteps.Corrupt);
        await player.LeaveMatch();
    }

    private static async Task SurviveACorruptLayout(Player player)
    {
        await player.ReachMainMenu();
        await Enter(player);
        await TakeTheLoadout(player);
        await new ControlSteps(player).Move();
        await new LayoutSteps(player).CheckFallback();
        await new IndicatorSteps(player).ReadBehindTheControls();
        await new LayoutSteps(player).SwapHands();
        await new IndicatorSteps(player).ReadAtTheTopEdge();
        await new IndicatorSteps(player).ReadPastTheSideEdges();
    }

    private static async Task ReadTheMap(Player player)
    {
        await player.ReachMainMenu();
        await new MapSteps(player).Read();
    }

    private static async Task ReadACrowd(Player player)
    {
        await player.ReachMainMenu();
        // Named through the arena's type, so renaming that type without this line fails to
        // compile.
        await player.EnterMatch(nameof(Cinderdelve), "JAVELINEER", botsStandStill: true);
        await new IndicatorSteps(player).ReadACrowd();
        await new IndicatorSteps(player).ReadACrowdUnderThePlates();
        await new IndicatorSteps(player).ReadAWaveringPair();
        await new IndicatorSteps(player).ReadUnderABanner();
        await new IndicatorSteps(player).ReadAnArrowAmongThePlates();
        await new IndicatorSteps(player).ReadBehindTheControls();
        await new IndicatorSteps(player).ReadAnArrowBesideTheCornerButtons();
        await player.LeaveMatch();
    }

    /// <summary>
    /// The single bot stands still, which the archer's steps rely on when they ask for the only
    /// opponent.
    /// </summary>
    private static async Task Enter(Player player, string hero = "JAVELINEER")
    {
        await player.EnterMatch(Arena, hero, bots: ["RANGER"], botsStandStill: true);
        await player.Wait(0.5f);
    }

    /// <summary>
    /// The sandbox hands out no abilities, where every mode that players meet gives the hero the loadout chosen in the
    /// menu. This asks for that loadout as those modes do, so that the controls along the bottom are a match's.
    /// </summary>
    private static async Task TakeTheLoadout(Player player)
    {
        // A missing loadout counts as empty, and then fails the length check below with a readable
        // message.
        var loadout = player.Game.localPlayerSessionParameters.abilities ?? [];
        Assert.True(
            loadout.Length == player.Controls.abilitySlots.Length, $"The loadout is {string.Join(", ", loadout)}");
        foreach (var (slot, id) in loadout.Index())
            player.Hero.abilities.RequestSetupAbility(id, slot);
        // The abilities are only requested above, so wait until every slot has its controller.
        await player.Until(
            () => player.Controls.abilitySlots.All(slot => slot.controller is not null),
            "the loadout is on the buttons");
    }

    /// <summary>
    /// The full collections in the frame that reveals the arena. The next frame's step of the loading screen's fade is
    /// as long as that frame.
    /// </summary>
    private static async Task<int> FullCollectionsInTheRevealsFrame(Player player)
    {
        var before = GC.CollectionCount(GC.MaxGeneration);
        while (player.Game.components.GetOptional<Core.Model.Arena>()?.arenaRevealed != true)
        {
            // Read again before each frame, so collections during loading drop out. If the count
            // is 3 before the frame that reveals the arena and 4 after it, the result is 1,
            // whatever came earlier.
            before = GC.CollectionCount(GC.MaxGeneration);
            await Frames.Next();
        }

        return GC.CollectionCount(GC.MaxGeneration) - before;
    }

    private static async Task ChangeQuality(Player player)
    {
        // Auto is left out, since it names no level to compare with. For the others, the number of
        // the enum value must equal the render system's level, and its name must be the text in
        // the drop-down.
        foreach (var quality in Enum.GetValues<QualityOverride>().Where(each => each != QualityOverride.Auto))
        {
            await player.Press(Key.Escape);
            await player.Click("Drop-down");
            await player.Click(quality.ToString());
            Assert.Equal((int)quality, RenderSystem.Current.QualityLevel);
            await player.LookAt("settings");
            await player.Press(Key.Escape);
            // Waits until the settings are gone, so the picture shows the arena at this quality.
            await player.Until(() => !player.Sees("LEAVE MATCH"), "Escape closes the settings", seconds: 1);
            await player.Screenshot($"quality-{quality}");
        }
    }

    private static async Task OpenTheStatistics(Player player)
    {
        // F3 is pressed with the environment set to Development, and the old type is put back
        // straight after. The right-hand side of the swap is read first, so shipped holds the type
        // from before the change.
        var environment = player.Game.environmentConfig;
        (var shipped, environment.Type) = (environment.Type, EnvironmentType.Development);
        await player.Press(Key.F3);
        environment.Type = shipped;
        // The text carries the current quality level, so it must agree with the level that
        // ChangeQuality left set.
        await player.See($" fps ({RenderSystem.Current.QualityLevel})", seconds: 1);
        await player.Click("TOOLS");
        await player.LookAt("statistics");
        await player.Click("TOOLS");
        await player.Until(() => !player.Sees("PARTICLES"), "a second click folds the tools away", seconds: 1);
        await player.Press(Key.F3);
    }
}
