using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial;

public sealed class TutorialDefinition : GameModeDefinition
{
    public TutorialDefinitionData tutorial = new();
}

public sealed class TutorialDefinitionData
{
    /// <summary>Whether the match is played with the tutorial's own hero.</summary>
    public bool overrideCharacter;

    public TutorialDummyDefinition[] dummyDefinitions = [];
    public TutorialModalDefinition[] modalDefinitions = [];
    public TutorialObjectiveDefinition[] objectiveDefinitions = [];
    public TutorialAnalyticsEvent[] analyticsEvents = [];
    public bool enableLeaveMatchButton;
    public int killCountPerTeamToWin;
}

public sealed record TutorialDummyDefinition(string? definitionKey, string? identifierTag);

public sealed record TutorialModalDefinition(
    TutorialStep eventKey, string? title, string description, bool tapAnywhereToHide);

/// <param name="goal">Only what the panel shows: the step itself decides when it is done.</param>
public sealed record TutorialObjectiveDefinition(
    TutorialObjective eventKey, string description, int goal, TutorialObjectiveIconType iconType);

/// <summary>Sent when the dialog of that key is shown.</summary>
public sealed record TutorialAnalyticsEvent(TutorialStep step, string eventOnReached);
