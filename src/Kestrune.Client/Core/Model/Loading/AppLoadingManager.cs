/*
 * Gives each start-up step a slice of the overall progress. Reporting a step moves to the start of
 * its slice, and progress within the step is then scaled into that slice. Both end in
 * ReportLoadingProgress, which stores the value and raises the event.
 */
namespace Kestrune.Core.Model;

/// <summary>Turns the steps of start-up into the one progress, from 0 to 1, that the loading screen shows.</summary>
public sealed class AppLoadingManager(Game game) : GameComponent(game)
{
    /// <summary>
    /// A step's slice runs from the entry at its own number to the next one. Nine steps therefore
    /// need ten entries, and a new step needs one more.
    /// </summary>
    private static readonly float[] StepProgressAmount = [0, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 1];

    public Event onLoginDialogShown = new();
    public Event onLoginSuccessful = new();
    public Event<float> onLoadingProgress = new();

    private AppLoadingStep _lastReportedStep;

    public enum AppLoadingStep
    {
        None,
        Initial,
        LoginStarted,
        LoggedIn,
        FetchingLiveData,
        BootstrappingCore,
        BootstrappingFeatures,
        BootstrappingLauncher,
        LoadingMainScene,
    }

    public float loadingProgress { get; private set; }

    /// <summary>
    /// On Android and iOS the first tests fail, so the platform component is not even looked up.
    /// </summary>
    public bool ShouldShowLoginDialog => !OperatingSystem.IsAndroid() && !OperatingSystem.IsIOS()
        && game.components.Get<IMobilePlatform>().state != PlatformState.Connected;

    public void ReportReachedLoadingStep(AppLoadingStep step)
    {
        _lastReportedStep = step;
        ReportCurrentStepProgress(0);
    }

    public void ReportCurrentStepProgress(float currentStepProgress)
    {
        // LoggedIn is 3, so its slice is 0.3 to 0.4, and a step progress of 0.5 is reported as
        // 0.35.
        var (from, to) = (StepProgressAmount[(int)_lastReportedStep], StepProgressAmount[(int)_lastReportedStep + 1]);
        ReportLoadingProgress(from + Math.Clamp(currentStepProgress, 0, 1) * (to - from));
    }

    /// <summary>
    /// Takes overall progress as it is, without clamping it or changing the current step.
    /// </summary>
    public void ReportLoadingProgress(float progress)
    {
        loadingProgress = progress;
        onLoadingProgress.Invoke(progress);
    }

    public void HandleLoginDialogShown() => onLoginDialogShown.Invoke();
    public void HandleLoginSuccessful() => onLoginSuccessful.Invoke();
    public void HandleDatabaseLoggedIn() => ReportReachedLoadingStep(AppLoadingStep.LoggedIn);
}
