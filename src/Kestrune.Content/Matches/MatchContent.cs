/*
 * Registers the names, screens and scenes that matches share, and the training arena with its
 * bootstrap and overlay. Each entry is handed over as a delegate under a key, so registering
 * builds no scene object itself, and the key must equal the one by which the entry is looked up.
 */
using Kestrune.Content.Features;
using Kestrune.FeatureMatchMaking.Controller;
using Kestrune.FeatureMatchMaking.View;
using Kestrune.GameModesPlayground;

namespace Kestrune.Content.Matches;

/// <summary>What lies on the way into every match and out of it.</summary>
internal static class MatchContent
{
    /// <summary>
    /// A name may contain a space, as Old Moss does, so spaces do not part names. The indent of the
    /// closing quotes is what gets stripped from each line.
    /// </summary>
    private const string BotNames = """
        Bramble, Pipkin, Thistle, Old Moss, Juniper, Gristle, Marigold, Tadpole, Flint, Quill, Barnaby, Wren, Clover
        Ember, Nettle, Pebble, Rook, Sorrel, Tansy, Bracken, Cinder, Dandy, Fennel, Gale, Hazel, Inkwell, Jasper
        Kipper, Lark, Minnow, Nutmeg, Otter, Pepper, Rascal, Sprocket, Toffee, Umber, Vesper, Willow, Yarrow, Zephyr
        IronBiscuit, SirWobble, MudLantern, GrimTurnip, LuckyBoot, SlyBadger, FrostPickle, TinyGiant, RustyHalo
        MoonRaker, SoggyKing, BoldAcorn, NightOwlet, CrankyElk, SwiftSnail, DizzyDuke, HoneyMace, StormKettle
        """;

    public static void Register(ContentLibrary library)
    {
        library.Add(BotNameGenerator.BOT_NAMES_CSV, () => BotNames);
        library.AddView<MatchmakingScreenView>(MatchmakingScreen.Build);
        library.AddTemplate(MatchPlayersScreenController.FreeForAllScreen, PlayersScreen.FreeForAll);
        library.AddTemplate(MatchPlayersScreenController.TeamsScreen, PlayersScreen.Teams);
        library.AddTemplate(MatchPlayersScreenController.DuelScreen, PlayersScreen.Duel);
        // Without arguments, Gameplay takes the consumables template from the current world's
        // library, so that template must be registered by the time this delegate runs, not before.
        library.Catalog.AddScene(ArenaSystems.GameplayScene, scene => scene.Add(ArenaSystems.Gameplay()));

        // A new arena each time, as its zones pile up in the instance that builds them.
        library.Catalog.AddScene("SandboxArena", scene => scene.Add(new SandboxArena().Build()));
        library.AddTemplate(
            nameof(ResourceNames.SandboxBootstrap), () =>
                new SceneObject("Sandbox").With(new SandboxBootstrapController()));
        library.AddTemplate(SandboxBootstrapController.Overlay, () => Ui.Layer(
            "Sandbox overlay",
            Ui.Tag("SANDBOX", Theme.Teal).Anchor(Corner.Top, Theme.Gap),
            Tallies.Gold().Anchor(Corner.Top, Theme.Gap).Moved(240, 0)));
    }
}
