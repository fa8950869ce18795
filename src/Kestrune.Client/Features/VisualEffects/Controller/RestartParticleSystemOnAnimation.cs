namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Lets an animation event start an effect's particles over.</summary>
public sealed class RestartParticleSystemOnAnimation : Behaviour
{
    internal ParticleEmitter[] _particleSystems = [];

    public void RestartParticles()
    {
        foreach (var emitter in _particleSystems)
        {
            emitter.Stop();
            emitter.Clear();
            emitter.Play();
        }
    }
}
