/*
 * Registers what the tutorial matches load by name: bootstraps, highlights, the objective panel,
 * dialogs, the menu overlay and three gameplay scenes. Templates and scenes are handed over as
 * functions, so their objects are made when the library calls for them and not during Register.
 * Each gameplay scene is the shared Gameplay base followed by that lesson's extras.
 */
using Kestrune.Content.Matches;
using Kestrune.Content.Startup;
using Kestrune.FeatureConsumables.Controller;
using Kestrune.FeatureMatchMaking.Controller;
using Kestrune.FeatureMenuTutorial.Controller;
using Kestrune.GameModeTutorial.Controller;
using Kestrune.GameModeTutorialBattleRoyale.Controller;

namespace Kestrune.Content.Tutorials;

/// <summary>What a new player's three matches need besides their islands. Their words are in the static data.</summary>
internal static class TutorialContent
{
    public static void Register(ContentLibrary library)
    {
        AddBootstrap<TutorialBootstrapController>(ResourceNames.TutorialBootstrap);
        AddBootstrap<TutorialBattleRoyaleBootstrapController>(ResourceNames.TutorialBattleRoyaleBootstrap);
        AddBootstrap<TutorialDeathMatchBootstrapController>(ResourceNames.TutorialDeathMatchBootstrap);
        library.AddTemplate(TutorialBootstrapBase.TutorialButtonHighlight, Pointers.ButtonHighlight);
        library.AddTemplate(TutorialBootstrapBase.AimingHighlight, Pointers.AimingHighlight);
        library.AddTemplate(TutorialBootstrapBase.TargetTracker, ObjectivePanel.Build);
        library.AddTemplate(TutorialBattleBootstrapBase.TutorialDialog, Guide.Dialog);
        library.AddTemplate(TutorialLoadingScreenController.TEMPLATE, LoadingScreen.FirstMatch);
        InstructionScreens.Register(library);
        TrainingDummy.Register(library);
        library.AddView<MenuTutorialView>(MenuTutorialOverlay.Build);

        AddGameplay("FirstLessonGameplay", () => [Guide.Welcome(), Pointers.FirstMatchHints()]);
        AddGameplay("SecondLessonGameplay", () => []);
        AddGameplay("ThirdLessonGameplay", () => [new SceneObject().With(new TutorialBlueTokenPickupController())]);

        // The template's key is the enum member's own name, such as "TutorialBootstrap", and each
        // call makes a new object with its own T.
        void AddBootstrap<T>(ResourceNames name) where T : Behaviour, new() =>
            library.AddTemplate($"{name}", () => new SceneObject().With(new T()));

        // The extras come as a function so that each run of the scene's builder gets new objects;
        // a ready-made array would hand the same ones to every load.
        void AddGameplay(string name, Func<SceneObject[]> extras) =>
            library.Catalog.AddScene(name, scene => scene.Add([Gameplay(), .. extras()]));
    }

    private static SceneObject Gameplay() => ArenaSystems.Gameplay(
        new TutorialCombatController(),
        new SceneObject("Consumables").With(new TutorialConsumablesBootstrapController()));
}
