using Kestrune.FeatureDailyRewards.Controller;
using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>Opens the calendar of daily rewards, and ends the step when the player puts it away.</summary>
public sealed class ShowDailyRewardsScreenStepHandler(
    MenuTutorial menuTutorial, TutorialHookCollection hookCollection, IAnalytics analytics, UIFramework uiFramework)
    : MenuTutorialStepHandler(menuTutorial, hookCollection, analytics, uiFramework)
{
    private ViewHandle? _handle;
    private bool _wasShown;

    public override async Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        var run = BeginRun(view);
        var calendar = game.components.Get<DailyRewardUIController>();
        calendar.Show();
        while (calendar.DailyRewardsViewHandle is null)
        {
            await Frames.Next();
            if (!IsCurrentRun(run))
                return;
        }

        // The calendar lies under the overlay, and is the player's to use until it is put away.
        HideTutorialElements();
        _handle = calendar.DailyRewardsViewHandle;
        _wasShown = _handle.isShowingOrBetter;
        _handle.EnteredState += OnViewEnteredState;
    }

    // A calendar that is still being built passes through the hidden state before it shows.
    public void OnViewEnteredState(ViewState state)
    {
        _wasShown |= state is ViewState.Showing or ViewState.Shown;
        if (!_wasShown || state is not (ViewState.Hidden or ViewState.Closed))
            return;
        _handle?.EnteredState -= OnViewEnteredState;
        MoveToNextStep();
    }
}
