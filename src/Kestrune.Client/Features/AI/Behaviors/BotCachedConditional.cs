using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>A question that is thought about only twice a second, however often it is asked.</summary>
public abstract class BotCachedConditional : BotConditional
{
    public const float UPDATE_RATE_SECS = 0.5f;
    public const float STAGGER_UPDATE_VARIATION_SECS = 0.1f;

    private NodeStatus _cachedResult;
    private float _nextUpdateTime;

    protected abstract NodeStatus OnOccasionalUpdate();

    protected sealed override NodeStatus OnUpdate()
    {
        if (brain.time > _nextUpdateTime)
        {
            _cachedResult = OnOccasionalUpdate();
            _nextUpdateTime = brain.time + BotRandom.Around(UPDATE_RATE_SECS, STAGGER_UPDATE_VARIATION_SECS);
        }

        return _cachedResult;
    }
}
