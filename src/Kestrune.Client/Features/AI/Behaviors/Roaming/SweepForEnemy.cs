/*
 * Chooses points across the play area, and leaves the walking to the base class. Each choice
 * samples points at the current sweep angle from the centre, 0.5 to 0.9 of the radius out, until
 * one has safe ground. A bot within 0.5 of the centre has no useful bearing, so it begins with the
 * angle it already holds.
 */
namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Crosses the play area to the far side of its centre, which is the surest way to meet someone.</summary>
public sealed class SweepForEnemy : RoamingAction
{
    // Parts of the play area's radius.
    public const float MIN_RADIUS_TO_VISIT = 0.5f;
    public const float MAX_RADIUS_TO_VISIT = 0.9f;

    public const float MIN_SWEEP_ANGLE_CHANGE = 110;

    private const float SampleReach = 10;
    private const int AttemptsPerAngle = 3;

    private float _sweepAngle;

    protected override void OnStart()
    {
        base.OnStart();
        _sweepAngle = -1;
    }

    protected override Vector3? ChooseDestination()
    {
        gameState.GetValidPlayArea(out var center, out var radius);
        if (Vector3.Distance(botPosition, center) > 0.5f)
            RecalculateSweepAngle(center);

        for (var attempt = 1; attempt <= staticParameters.exploreMaxSamples; attempt++)
        {
            // Attempts 3, 6, 9 and so on draw a new angle first, so blocked ground in one
            // direction does not use up the samples.
            if (attempt % AttemptsPerAngle == 0)
                RecalculateSweepAngle(center);
            var distance = radius * QVRandom.NextFloat(MIN_RADIUS_TO_VISIT, MAX_RADIUS_TO_VISIT);
            if (gameState.FindSafeGround(center + Vector3.FromYaw(_sweepAngle) * distance, SampleReach) is { } ground)
                return ground;
        }

        return null;
    }

    private void RecalculateSweepAngle(Vector3 center)
    {
        var change = QVRandom.NextFloat(MIN_SWEEP_ANGLE_CHANGE, 180);
        // A bot at yaw 30 with a change of 120 gets 150 or -90.
        _sweepAngle = (botPosition - center).Yaw + (QVRandom.NextInt(0, 2) == 1 ? change : -change);
    }
}
