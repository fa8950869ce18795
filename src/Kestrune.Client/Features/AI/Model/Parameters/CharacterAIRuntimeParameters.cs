/*
 * Joins a shared profile to the values one bot draws from it. The constructor that takes a profile
 * makes the draws once, so two bots with the same profile can differ; the empty one draws nothing
 * and leaves the fields to be filled in.
 */
namespace Kestrune.FeatureAI.Model;

/// <summary>A profile, and the personal values that one bot drew from it for life.</summary>
public sealed class CharacterAIRuntimeParameters
{
    public CharacterAIParameters staticParameters = new();
    public string behaviorName = "";
    public float attackRationality;
    public float attackInclination;
    public float attackInclinationIncreasePerSecond;
    public bool teamRenegade;
    public bool preparesBeforeFight;

    /// <summary>For reading a recording.</summary>
    public CharacterAIRuntimeParameters()
    {
    }

    public CharacterAIRuntimeParameters(string behaviorName, CharacterAIParameters profile)
    {
        (this.behaviorName, staticParameters) = (behaviorName, profile);
        attackRationality = BotRandom.Around(profile.attackRationalityAverage, profile.attackRationalityVariation);
        attackInclination = BotRandom.Around(profile.attackInclinationAverage, profile.attackInclinationVariation);
        // Turns a rise per period into a rate: 0.6 over 60 seconds gives 0.01 per second.
        attackInclinationIncreasePerSecond =
            MathUtils.SafeDivide(profile.attackInclinationIncreaseOverTime, profile.attackInclinationIncreasePeriod);
        // This trait and the next are drawn separately, so a bot may get both, one or neither.
        teamRenegade = QVRandom.NextFloat() < profile.teamRenegadeChance;
        preparesBeforeFight = QVRandom.NextFloat() < profile.preparesInDuelsChance;
    }
}
