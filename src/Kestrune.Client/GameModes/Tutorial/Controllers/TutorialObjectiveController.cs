using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Keeps the current objective, and draws it if the bootstrap has given it a panel.</summary>
public sealed class TutorialObjectiveController : ArenaComponent
{
    private Tutorial _tutorial = null!;
    private TutorialObjectiveView? _view;

    public TutorialObjectiveController(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<Tutorial>(tutorial => _tutorial = tutorial);
        lifecycle.onDisable += () => _view = null;
    }

    /// <summary>The one shown last, even when it is done.</summary>
    public TutorialObjectiveDefinition? current { get; private set; }

    private int goal => current?.goal ?? 0;

    public void InjectView(TutorialObjectiveView view) => _view = view;

    public void ShowObjective(TutorialObjective key)
    {
        var definitions = _tutorial.definition.tutorial.objectiveDefinitions;
        if (Array.FindLast(definitions, each => each.eventKey == key) is not { } definition)
        {
            EngineLog.Warning($"No objective definition found for step {key}");
            return;
        }

        current = definition;
        _view?.SetCheckmarkActive(false);
        _view?.SetDescription(definition.description);
        _view?.SetIcon(definition.iconType);
        _view?.SetProgress(0, goal);
        _view?.SetVisible(true).Forget();
    }

    public void SetProgress(int progress)
    {
        _view?.SetProgress(progress, goal);
        _view?.TriggerUpdateAnimation();
    }

    public async Task CompleteObjective()
    {
        if (_view is not { } view)
            return;
        view.SetProgress(goal, goal);
        view.SetCheckmarkActive(true);
        await view.PlayStrikethrough();
        if (view.IsAlive)
            await view.SetVisible(false);
    }

    public void HideObjective() => _view?.SetVisible(false).Forget();
}
