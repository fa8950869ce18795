namespace Kestrune.Core.Model;

public interface IUserDataExperienceProvider
{
    int totalXp { get; }

    /// <summary>The total when the player last looked, from which a screen animates.</summary>
    int previouslySeenTotalXp { get; }

    void SetSeen();
}
