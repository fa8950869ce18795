namespace Kestrune.FeatureAI.Model;

/// <summary>
/// Tracks the target without delay, off by an angle that is drawn anew every second. A plainer choice than
/// <see cref="BotReactionAimController"/>, which is the one bots use.
/// </summary>
public sealed class BotOffsetAimControl(BotBrain brain) : BotBaseAimControl(brain)
{
    public const float TIME_PER_AIM_OFFSET_UPDATE = 1;

    private float _nextAimOffsetUpdateTime;

    public override void UpdateAiming()
    {
        if (targetToAimAt is not { } target)
        {
            AimAhead();
            return;
        }

        if (_nextAimOffsetUpdateTime < brain.time)
        {
            _nextAimOffsetUpdateTime = brain.time + TIME_PER_AIM_OFFSET_UPDATE;
            gameState.aimingAngle = BotRandom.Around(0, 2 * brain.profile.aimAngleMaxOffset);
        }

        TurnAimTowards((target.GetPosition() - pos).Turned(gameState.aimingAngle));
    }
}
