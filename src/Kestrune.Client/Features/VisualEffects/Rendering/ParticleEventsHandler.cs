namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Plays particle emitters when an animation says so, such as the dust of a landing.</summary>
public sealed class ParticleEventsHandler : Behaviour
{
    public ParticleEmitter[] _particleSystem = [];

    /// <param name="index">Must lie within <see cref="_particleSystem"/>.</param>
    public void PlayParticleSystem(int index) => _particleSystem[index].Play();

    /// <returns>Whether none of them starts by itself, which would play it once more than asked.</returns>
    public static bool ValidateParticles(IEnumerable<ParticleEmitter> particles) =>
        particles.All(particle => !particle.PlaysOnEnable);
}
