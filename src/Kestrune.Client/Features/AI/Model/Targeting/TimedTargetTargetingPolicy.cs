namespace Kestrune.FeatureAI.Model;

/// <summary>A policy that knows for how long it has had its target.</summary>
public abstract class TimedTargetTargetingPolicy(float breakOffIgnoreTime)
    : TargetingPolicyWithIgnore(breakOffIgnoreTime)
{
    private float _targetSetTime;

    public float timeSinceTargetSet => SyncedTime.time - _targetSetTime;

    public void SetCurrentTarget(KnownCharacter? target)
    {
        if (!Equals(target, currentTarget))
            (currentTarget, _targetSetTime) = (target, SyncedTime.time);
    }
}
