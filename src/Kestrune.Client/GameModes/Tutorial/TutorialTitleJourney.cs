namespace Kestrune.GameModeTutorial;

/// <summary>The tutorial matches that a new player goes through, in order.</summary>
public sealed class TutorialTitleJourney
{
    public List<UserJourneyMap> mapSequence = [];
}

public sealed record UserJourneyMap(string mapCodeName, bool allowMatchmakingCancel, List<string>? requiredBotCodeNames);
