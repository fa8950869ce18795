namespace Kestrune.FeatureAI.Model;

/// <summary>Aims like a person: it reacts only now and then, overshoots when it does, and drifts in between.</summary>
public sealed class BotReactionAimController(BotBrain brain) : BotBaseAimControl(brain)
{
    private const float MaxOvershoot = 90;
    private const float SettledAngle = 5;

    private readonly BehaviorTimer aimJoystickTimer = new(
        brain.profile.aimIntervalAverage, brain.profile.aimIntervalVariation,
        brain.profile.aimDurationSecsAverage, brain.profile.aimDurationSecsVariation);

    private float _nextReactionTime;
    private float _driftSpeed;
    private bool usingAimJoystick = true;

    /// <summary>Aim angles run the other way than turns do: from +Z towards -X.</summary>
    public static float Get2DSignedAngle(Vector3 from, Vector3 to) => -from.TurnTo(to);

    // Aiming starts only in a window of the timer, but goes on for as long as the target stays in the cone.
    public override void UpdateAiming()
    {
        var target = targetToAimAt;
        usingAimJoystick = target is not null
            && !gameState.movementOverriden
            && !brain.hasCloseRangeAttack
            && (aimJoystickTimer.IsDoingBehavior() || (usingAimJoystick && gameState.IsInRangeOfTarget()));
        if (!usingAimJoystick)
        {
            AimAhead();
            return;
        }

        UpdateReaction(target!);
        gameState.aimingAngle += _driftSpeed * brain.deltaTime;
        var desired = Vector3.FromYaw(-gameState.aimingAngle);
        TurnAimTowards(desired);

        if (Get2DSignedAngle(currentDir, desired).Abs() > SettledAngle)
            _nextReactionTime += brain.deltaTime;
        else
            _driftSpeed = Scalar.MoveTowards(_driftSpeed, 0, brain.profile.aimDriftRetardation * brain.deltaTime);
    }

    private void UpdateReaction(KnownCharacter target)
    {
        if (brain.time < _nextReactionTime)
            return;

        var profile = brain.profile;
        _nextReactionTime = brain.time + BotRandom.Around(
            profile.aimReactionTimeAverage, profile.aimReactionTimeVariation);
        var toTarget = (target.GetPosition() - pos).Normalized;
        var overshoot = BotRandom.Around(profile.aimOvercorrectAverage, profile.aimOvercorrectVariation)
            * Get2DSignedAngle(currentDir, toTarget);
        gameState.aimingAngle =
            Get2DSignedAngle(Vector3.Forward, toTarget) + Scalar.Clamp(overshoot, -MaxOvershoot, MaxOvershoot);
        var drift = BotRandom.Around(profile.aimDriftAverage, profile.aimDriftVariation);
        _driftSpeed = QVRandom.NextFloat() > 0.5f ? drift : -drift;
    }
}
