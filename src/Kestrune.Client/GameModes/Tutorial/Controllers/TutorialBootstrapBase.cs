/*
 * Creates the models of a tutorial match and gives subclasses helpers to deploy its interface. The
 * constructor asks for the UI hooks under which the helpers here deploy, and CreateModels makes
 * the Tutorial that subclasses work with. Subclasses decide when to call DeployPointers and
 * DeployTeamStatus.
 */
using Kestrune.FeatureCharacterUI.Controller;
using Kestrune.FeatureNPCSpawnner;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Controller;

/// <summary>What the bootstraps of the tutorial matches share.</summary>
public abstract class TutorialBootstrapBase : ArenaBootstrapController
{
    public const string TutorialButtonHighlight = nameof(TutorialButtonHighlight);
    public const string AimingHighlight = "TutorialButtonHighlight_AimingOnlyVariant";
    public const string TargetTracker = nameof(TargetTracker);

    protected TutorialBootstrapBase()
    {
        lifecycle.AddDependency<MainLayerUIHook>();
        lifecycle.AddDependency<Status01UIHook>();
        lifecycle.AddDependency<Status02UIHook>();
        lifecycle.AddDependency<Status03UIHook>();
    }

    /// <summary>
    /// Null until CreateModels has run, so a subclass can use it in its handlers but not in its
    /// constructor.
    /// </summary>
    protected Tutorial tutorial { get; private set; } = null!;

    protected override void CreateModels()
    {
        arena.components.AddEnabled(new NPCSpawnPointCollection(game, arena));
        tutorial = arena.components.AddEnabled(new Tutorial(game, arena));
    }

    /// <summary>
    /// The hook type chooses the parent, which has to be among the arena's components by the time
    /// of the call.
    /// </summary>
    protected SceneObject Deploy<THook>(string template) where THook : UIHook =>
        DeployPrefabToParent(template, arena.components.Get<THook>());

    /// <returns>The objective's panel.</returns>
    protected TutorialObjectiveView DeployPointers()
    {
        Deploy<MainLayerUIHook>(TutorialButtonHighlight);
        Deploy<MainLayerUIHook>(AimingHighlight);
        // The tracker's prefab has to carry this view, because it is returned for the caller to
        // hand to the objective.
        var objective = Deploy<MainLayerUIHook>(TargetTracker).Require<TutorialObjectiveView>();

        // Drawn over the bars of the heroes, under the map, and as solid as it: a bar behind it would be hidden.
        if (arena.components.GetOptional<CharacterUIHook>()?.Get<SceneObject>().Get<CharacterUIHookController>() is
            { } bars)
        {
            // The plate goes on the list for bars in general and the panel on the one for the
            // followed hero; without a character UI both are skipped.
            bars.keepUnder.Add(objective.Plate);
            bars.followedKeepsUnder.Add(objective.Panel);
        }

        return objective;
    }

    /// <summary>
    /// Takes all three status hooks: the score in the first, the countdown in the second and the
    /// kills in the third.
    /// </summary>
    protected void DeployTeamStatus()
    {
        Deploy<Status01UIHook>(nameof(ResourceNames.DeathMatchScore));
        Deploy<Status02UIHook>(GameModeBootstrapController.CountdownTimer);
        Deploy<Status03UIHook>(GameModeBootstrapController.KillCounter);
    }
}
