/*
 * Registers, for each of four game modes, a bootstrap object under a resource name and the extra
 * screens or scores that go with it. The templates are factories, so nothing is built until the
 * library runs one. CircleOfDeath adds its own templates through the same library.
 */
using Kestrune.Content.Features;
using Kestrune.GameModeBattleRoyale;
using Kestrune.GameModeDeathMatch;
using Kestrune.GameModeDuels;
using Kestrune.GameModeGoldRush;

namespace Kestrune.Content.GameModes;

/// <summary>Each mode's bootstrap, and what it deploys. An arena needs nothing for its mode but spawn points.</summary>
internal static class GameModeContent
{
    public static void Register(ContentLibrary library)
    {
        CircleOfDeath.Register(library);

        AddBootstrap<BattleRoyaleBootstrapController>(ResourceNames.BattleRoyaleBootstrap);
        library.AddTemplate(BattleRoyaleBootstrapController.SpectateUI, SpectateScreen.Build);

        AddBootstrap<DeathMatchBootstrapController>(ResourceNames.DeathMatchBootstrap);
        library.AddTemplate(nameof(ResourceNames.DeathMatchScore), Scoreboards.Teams);

        AddBootstrap<DuelsBootstrapController>(ResourceNames.DuelsBootstrap);
        library.AddTemplate(DuelsBootstrapController.DuelRoundsScore, Scoreboards.Rounds);

        AddBootstrap<GoldRushBootstrapController>(ResourceNames.GoldRushBootstrap);
        library.AddTemplate(GoldRushBootstrapController.GoldRushStatusInfo, Scoreboards.GoldRace);
        // The controller and its circle and path are made inside the factory, so each radar built
        // gets its own set.
        library.AddTemplate(GoldRushBootstrapController.GoldRushMegaMapRadar, () => new SceneObject().With(
            new GoldRushMapRadarController
            {
                _radarTemplates = [MapContent.Circle(fill: 0.3f)],
                _color = Theme.Primary,
                _leaderPathPrefab = MapContent.Way(Theme.Primary),
            }));
        library.AddTemplate(
            nameof(ResourceNames.GoldRushLeaderToken), () => Ui.Icon(MaterialIconKind.Crown, Theme.Primary).Size(64));

        // The key is the text of the resource name, and the new() constraint lets the factory
        // create the behaviour. For example, ResourceNames.DuelsBootstrap gives the key
        // "DuelsBootstrap" and an object with a new DuelsBootstrapController.
        void AddBootstrap<T>(ResourceNames name) where T : Behaviour, new() =>
            library.AddTemplate($"{name}", () => new SceneObject().With(new T()));
    }
}
