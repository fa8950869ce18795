/*
 * Shows one instruction screen at a time, holds the human player still meanwhile, and gives the
 * caller a task that ends once the view is hidden. Show blocks the player, asks the UI framework
 * for the view and waits on a callback. HandleViewReady ties that callback to the view's Hidden
 * state and starts two timers: one lets the view be closed, the other closes it. Close is the
 * common exit for the button, the timeout and a cancellation.
 */
using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.FeatureTutorial.Controller;

public abstract class TutorialInstructionScreenUIController : ArenaComponent
{
    protected TutorialInstructionScreenUIController(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<UIFramework>(found => uiFramework = found);
        lifecycle.AddDependency<Tutorial>(found => tutorial = found);
    }

    protected UIFramework uiFramework { get; private set; } = null!;
    protected Tutorial tutorial { get; private set; } = null!;

    /// <summary>Holds the player still, and completes when the screen has gone again.</summary>
    public abstract Task Show(CancellationToken cancellationToken);

    public readonly record struct ViewData(Action? onCloseClicked);
}

public sealed class TutorialInstructionScreenUIController<TView>(Game game, Arena arena)
    : TutorialInstructionScreenUIController(game, arena) where TView : TutorialInstructionScreenBase
{
    /// <summary>Set only while it is up.</summary>
    private TView? _view;

    public override async Task Show(CancellationToken cancellationToken)
    {
        // Throws before the block is placed, because nothing outside the try would lift it again.
        cancellationToken.ThrowIfCancellationRequested();
        tutorial.BlockMovementAndAttacksForHumanPlayer();
        try
        {
            await TutorialAsyncExtensions.WrapCallback(
                done => uiFramework.Show<TView, ViewData>(new(Close), view => HandleViewReady(view, done)),
                cancellationToken);
        }
        catch (OperationCanceledException) when (enabled && tutorial.enabled)
        {
            Close();
            throw;
        }
    }

    private void HandleViewReady(TView view, Action onHidden)
    {
        _view = view;
        view.SetInteractable(false);
        var (timer, now) = (game.events.onTimer, SyncedTime.time);
        lifecycle.ObserveTimer(timer, AllowClosing, now + view.InteractionDelaySeconds, repeatCount: 1);
        lifecycle.ObserveTimer(timer, Close, now + view.TimeoutSeconds, repeatCount: 1);
        // The task ends on the Hidden state and not in Close, so the caller resumes only when the
        // screen has really gone.
        uiFramework.GetHandle<TView>()!.When(state => state == ViewState.Hidden, onHidden);
    }

    private void AllowClosing() => _view?.SetInteractable(true);

    private void Close()
    {
        // Comes before the view check, so that a cancellation that arrives while the view is still
        // loading also frees the player.
        if (!arena.quitting)
            tutorial.UnblockMovementAndAttacksForHumanPlayer();
        if (!_view.IsLive())
            return;
        _view = null;
        game.events.onTimer.Unsubscribe(AllowClosing);
        game.events.onTimer.Unsubscribe(Close);
        uiFramework.Hide<TView>(removeFromStack: true);
    }
}
