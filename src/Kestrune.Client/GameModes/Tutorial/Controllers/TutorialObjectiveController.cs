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

    /// <summary>How far the current objective has come, as its panel shows it.</summary>
    public int progress { get; private set; }

    private int goal => current?.goal ?? 0;

    public void InjectView(TutorialObjectiveView view) => _view = view;

    /// <param name="progress">How far it has already come: what was done before it was shown counts.</param>
    public void ShowObjective(TutorialObjective key, int progress = 0)
    {
        var definitions = _tutorial.definition.tutorial.objectiveDefinitions;
        if (Array.FindLast(definitions, each => each.eventKey == key) is not { } definition)
        {
            EngineLog.Warning($"No objective definition found for step {key}");
            return;
        }

        (current, this.progress) = (definition, progress);
        _view?.SetCheckmarkActive(false);
        _view?.SetDescription(definition.description);
        _view?.SetIcon(definition.iconType);
        _view?.SetProgress(progress, goal);
        _view?.SetVisible(true).Forget();
    }

    public void SetProgress(int progress)
    {
        this.progress = progress;
        _view?.SetProgress(progress, goal);
        _view?.TriggerUpdateAnimation();
    }

    public async Task CompleteObjective()
    {
        progress = goal;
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
