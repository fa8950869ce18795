/*
 * Tracks played menu tutorials by code name. The list comes from the sign-in profile and then
 * grows through AddTutorialToCompletedList, which also requests that the completion be stored.
 * Only HandleFirstData is overridden, so later updates reach the empty base handler and cannot
 * replace the list.
 */
using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.Core.Model;

/// <summary>The menu tutorials that have been played. After sign-in only this client adds to them.</summary>
public sealed class LocalPlayerDataMenuTutorial(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    public List<string> progression { get; set; } = [];

    public bool HasPlayedTutorial(string codeName) => progression.Contains(codeName);

    public void AddTutorialToCompletedList(string codeName)
    {
        // A repeat adds no duplicate and sends no second request.
        if (HasPlayedTutorial(codeName))
            return;
        progression.Add(codeName);
        localPlayerData.events.requestSetMenuTutorialComplete.Invoke(codeName);
    }

    /// <summary>
    /// A tutorial of the forced type passes whether played or not.
    /// </summary>
    public bool FinishedAllTutorials() => game.staticData.menuTutorialDefinitions.All(tutorial =>
        tutorial.triggerType == MenuTutorialTriggerType.forceUntilTutorialIsComplete
        || HasPlayedTutorial(tutorial.basic.codeName));

    protected override void HandleFirstData(PartialUserDataUpdate profile) =>
        progression = profile.menuTutorialProgression ?? progression;
}
