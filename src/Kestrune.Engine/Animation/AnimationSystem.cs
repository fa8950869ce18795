namespace Kestrune.Engine.Animation;

/// <summary>Advances timelines and then animators, between the behaviours' update and their late update.</summary>
internal sealed class AnimationSystem : EngineSystem
{
    public override SystemOrder Order => SystemOrder.Animation;

    public RunningSet<Timeline> Timelines { get; } = new();
    public RunningSet<Animator> Animators { get; } = new();

    protected internal override void Update()
    {
        Timelines.ForEach(static timeline => timeline.Tick());
        Animators.ForEach(static animator =>
            animator.Advance((animator.UsesRealTime ? Clock.UnscaledDelta : Clock.Delta) * animator.Speed));
    }

    // What was switched on after the update must not be drawn for one frame in its old pose.
    protected internal override void LateUpdate() => Animators.ForEach(static animator =>
    {
        if (animator.AwaitsFirstPose)
            animator.Advance(0);
    });
}
