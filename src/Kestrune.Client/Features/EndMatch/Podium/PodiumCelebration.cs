namespace Kestrune.FeatureEndMatch;

/// <summary>
/// The confetti over the podium's stage. It waits for the podium shown on the stage, which starts it only when the
/// player has something to cheer: nobody throws confetti for the side that beat them.
/// </summary>
public sealed class PodiumCelebration : Behaviour
{
    /// <summary>Each stays still until <see cref="Begin"/>.</summary>
    public ParticleEmitter[] confetti = [];

    public bool IsCelebrating { get; private set; }

    public void Begin()
    {
        IsCelebrating = true;
        foreach (var emitter in confetti)
            emitter.Play();
    }
}
