namespace Kestrune.Common.View;

public static class CharacterAnimationTiming
{
    /// <summary>The speed at which a clip must play for its authored strike to fall on the real one.</summary>
    public static float GetAttackSpeedMultiplierWithSplitTimingAttackReload(
        float attackStrikeTime, float attackTotalTime, float authoredAttackStrikeTime, float authoredTotalTime,
        float timeSinceAttackStarted) => timeSinceAttackStarted < attackStrikeTime
        ? authoredAttackStrikeTime / attackStrikeTime
        : (authoredTotalTime - authoredAttackStrikeTime) / (attackTotalTime - attackStrikeTime);
}
