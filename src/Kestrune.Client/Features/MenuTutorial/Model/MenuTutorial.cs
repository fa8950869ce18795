/*
 * Keeps the one tutorial in progress with its step index, and announces each change through its
 * events. TriggerTutorial starts a tutorial at step 0 and announces that step;
 * MoveTutorialToNextStep then announces each following step, and going past the last one completes
 * the tutorial. Completion records the code name in the player's data, clears the state and then
 * starts the next code name from the queue.
 */
namespace Kestrune.FeatureMenuTutorial.Model;

/// <summary>Runs one menu tutorial at a time, and queues those that are asked for meanwhile.</summary>
public sealed class MenuTutorial : GameComponent
{
    public const string SKIP_PREFERENCE = "SkipMenuTutorials";

    /// <summary>
    /// Read once, when the component is built: a change of the preference takes effect only in a
    /// new instance.
    /// </summary>
    private readonly bool tutorialsEnabled = World.Current.Preferences.GetInt(SKIP_PREFERENCE) == 0;
    private MenuTutorialDefinitions tutorialDefinitions = null!;
    private LocalPlayerData localPlayerData = null!;

    public MenuTutorial(Game game) : base(game)
    {
        lifecycle.AddDependency<MenuTutorialDefinitions>(found => tutorialDefinitions = found);
        lifecycle.AddDependency<LocalPlayerData>(found => localPlayerData = found);
    }

    public MenuTutorialEvents events { get; } = new();
    public MenuTutorialDefinition? current { get; private set; }
    public Queue<string> queuedTutorials { get; } = [];
    public int stepIndex { get; private set; }

    public MenuTutorialDefinition FindTutorial(string codeName) => tutorialDefinitions.Get(codeName);
    public void TriggerTutorialStep() => events.onTutorialStep.Invoke(stepIndex);

    public void TriggerTutorial(string codeName, bool delayOneFrame)
    {
        if (!tutorialsEnabled)
            return;
        // The delayed path only raises an event; starting the tutorial is left to whoever listens.
        if (delayOneFrame)
            events.onTriggerTutorialDelayed.Invoke(codeName);
        else if (StartTutorial(codeName))
            TriggerTutorialStep();
    }

    /// <returns>False when it has to wait for another.</returns>
    public bool StartTutorial(string codeName)
    {
        if (current is not null)
        {
            softWarning("A tutorial has been started when there is already a tutorial in progress. "
                + $"(existing={current.basic.codeName}, new={codeName})");
            queuedTutorials.Enqueue(codeName);
            return false;
        }

        (current, stepIndex) = (FindTutorial(codeName), 0);
        log.Low($"Tutorial ({codeName}) started!");
        events.onStartTutorial.Invoke();
        return true;
    }

    public void MoveTutorialToNextStep()
    {
        if (current is not { } tutorial || stepIndex >= tutorial.steps.Length)
            return;
        // With three steps, index 2 becomes 3 here, which equals the length and completes the
        // tutorial.
        if (++stepIndex == tutorial.steps.Length)
        {
            CompleteTutorial();
            return;
        }

        TriggerTutorialStep();
        // A listener may have completed or replaced the tutorial during the call above, and
        // stepIndex would then no longer belong to this one.
        if (current == tutorial && tutorial.steps[stepIndex].isOptional)
            localPlayerData.menuTutorial.AddTutorialToCompletedList(tutorial.basic.codeName);
    }

    public void CompleteTutorial()
    {
        var codeName = check(current).basic.codeName;
        log.Low($"Tutorial ({codeName}) completed!");
        localPlayerData.menuTutorial.AddTutorialToCompletedList(codeName);
        (current, stepIndex) = (null, 0);
        events.onCompleteTutorial.Invoke(codeName);
        // If a listener has just started another tutorial, StartTutorial puts the dequeued name at
        // the end of the queue again.
        if (queuedTutorials.TryDequeue(out var next) && StartTutorial(next))
            TriggerTutorialStep();
    }
}
