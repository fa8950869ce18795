/*
 * Holds the numbers for turning, veering and making mistakes in an immutable record, filled from
 * an AI profile by Of or left at the constructor's defaults. Steadied derives a copy whose flaws
 * shrink as precision rises and leaves its source unchanged, so even the shared Default can be
 * steadied.
 */
namespace Kestrune.FeatureNavigation.Model;

/// <summary>The part of a bot's profile that steering uses. The defaults serve characters that have no mind.</summary>
internal sealed record SteeringParameters(
    float turnableAngleAvg = 270,
    float turnableAngleRange = 180,
    float averageRandomJumpIntervalSecs = 15,
    float veerIntervalAvgSecs = 5,
    float veerIntervalRangeSecs = 4,
    float veerDurationAvgSecs = 1,
    float veerDurationRangeSecs = 0.5f,
    float veerMinAngle = 25,
    float veerMaxAngle = 55,
    float mistakeIntervalAverage = 1.5f,
    float mistakeIntervalVariation = 0.6f,
    float mistakeDurationAverage = 1,
    float mistakeDurationVariation = 0.6f,
    float mistakeRotateDegreesPerSecAverage = 45,
    float mistakeRotateDegreesPerSecVariation = 60,
    float mistakeRotateDegreesMaxVariationPerSec = 30,
    float mispredictJumpEdgeVariationMeters = 0)
{
    public static readonly SteeringParameters Default = new();

    private const float FlawlessTurnRate = 1000;

    /// <summary>
    /// The arguments go by position and every parameter is a float, so the order here must follow
    /// the record's own list.
    /// </summary>
    public static SteeringParameters Of(CharacterAIParameters profile) => new(
        profile.turnableAngleAvg, profile.turnableAngleRange,
        profile.averageRandomJumpIntervalSecs,
        profile.veerIntervalAvgSecs, profile.veerIntervalRangeSecs,
        profile.veerDurationAvgSecs, profile.veerDurationRangeSecs,
        profile.veerMinAngle, profile.veerMaxAngle,
        profile.mistakeIntervalAverage, profile.mistakeIntervalVariation,
        profile.mistakeDurationAverage, profile.mistakeDurationVariation,
        profile.mistakeRotateDegreesPerSecAverage, profile.mistakeRotateDegreesPerSecVariation,
        profile.mistakeRotateDegreesMaxVariationPerSec,
        profile.mispredictJumpEdgeVariationMeters);

    /// <summary>
    /// Expects a precision from 0 to 1, which is not clamped here. At 0.5 the defaults give a
    /// turnable angle of 270 + 0.5 * 730 = 635 and veers of 12.5 to 27.5 degrees. The intervals
    /// stay, so veers and mistakes come as often but last half as long.
    /// </summary>
    public SteeringParameters Steadied(float precision)
    {
        var flaw = 1 - precision;
        return this with
        {
            turnableAngleAvg = Scalar.Lerp(turnableAngleAvg, FlawlessTurnRate, precision),
            turnableAngleRange = 0,
            veerDurationAvgSecs = veerDurationAvgSecs * flaw,
            veerDurationRangeSecs = veerDurationRangeSecs * flaw,
            veerMinAngle = veerMinAngle * flaw,
            veerMaxAngle = veerMaxAngle * flaw,
            mistakeDurationAverage = mistakeDurationAverage * flaw,
            mistakeDurationVariation = mistakeDurationVariation * flaw,
        };
    }
}
