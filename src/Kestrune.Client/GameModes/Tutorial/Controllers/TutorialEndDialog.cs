namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Appears when the match's own results are ready.</summary>
public sealed class TutorialEndDialog : ArenaBaseDialogController
{
    public TutorialEndDialog() =>
        lifecycle.onObserve += () => lifecycle.Observe(arena.match.events.onPostGetResultsUnsynced, _ => Show());

    protected override bool ShouldInterceptRaycast => false;
}
