/*
 * Waits for a match to be found, then shows itself, follows the loading on each update and joins
 * that match. The start-up progress is read once at that moment, and later progress is squeezed
 * into what remains of the bar.
 */
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.FeatureMatchMaking.Controller;

/// <summary>Covers the loading of the very first match. Its bar goes on from where the start-up bar stopped.</summary>
public sealed class TutorialLoadingScreenController : BaseDialogController
{
    public const string TEMPLATE = "TutorialLoadingScreen";

    internal UiImage _loadingBar = null!;
    internal Label _loadingText = null!;
    internal string _loadingTextFormat = "Loading... {0}%";
    internal Label? _debugLoadingStepText = null;

    private MatchMaking _matchMaking = null!;
    private MatchFlow _matchFlow = null!;
    private float _loadingProgressAtLoadingScreenSwitch;

    public TutorialLoadingScreenController()
    {
        lifecycle.AddDependency<MatchMaking>(matchMaking => _matchMaking = matchMaking);
        lifecycle.AddDependency<MatchFlow>(flow => _matchFlow = flow);
        lifecycle.AddDependency<MatchLauncher>();
        lifecycle.AddDependency<AppLoadingManager>();
        lifecycle.onObserve += () => lifecycle.Observe(_matchMaking.events.onMatchFound, HandleMatchFound);
    }

    public void UpdateLoadingPercentage(float progress)
    {
        // If the start-up bar stopped at 0.5, a progress of 0.5 gives 0.75 and the text shows 75.
        // The percentage is truncated, so 100 appears only once the bar is full.
        var shown = float.Lerp(_loadingProgressAtLoadingScreenSwitch, 1, progress);
        _loadingBar.FillAmount = shown;
        _loadingText.Text = string.Format(_loadingTextFormat, (int)(shown * 100));
    }

    public void UpdateDebugLoadingText(string? text)
    {
        // Without a label, or with the debug setting off, nothing changes. A null text falls back
        // to the settings' own progress text.
        if (_debugLoadingStepText is null
            || game.components.Get<DebugSettings>() is not { showLoadingText: true } debug)
            return;

        _debugLoadingStepText.SceneObject.ActiveSelf = true;
        _debugLoadingStepText.Text = text ?? debug.DebugLoadingProgressText;
    }

    public void Dispose() => SceneObject.Destroy();

    private void HandleMatchFound(MatchmakingState state)
    {
        SceneObject.KeepAcrossScenes();
        // Must be stored before the first update below, which then draws the bar exactly where
        // start-up left it before the screen is shown.
        _loadingProgressAtLoadingScreenSwitch = game.components.Get<AppLoadingManager>().loadingProgress;
        UpdateLoadingPercentage(0);
        Show();
        lifecycle.Observe(
            game.events.onUpdate, () => UpdateLoadingPercentage(_matchFlow.GetProgressTowardsRevealingArena()));
        game.components.Get<MatchLauncher>().JoinGameFromMatchMaking(state);
    }
}
