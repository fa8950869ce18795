/*
 * Pairs a trigger box with a burst of stars and keeps tallies that the bridge crossing checks.
 * Build puts this behaviour, the emitter and the collider on one object, which the caller then
 * positions and places.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Playtest;

/// <summary>A trigger that showers stars on whoever enters, and counts who comes and goes.</summary>
public sealed class Fanfare : Behaviour, ITriggerListener
{
    public int Entries { get; private set; }
    public int Exits { get; private set; }

    /// <summary>
    /// It neither plays on enable nor loops, so stars appear only after an entry, and the last
    /// fades within 1.8 seconds.
    /// </summary>
    public ParticleEmitter Stars { get; } = new(ParticleShape.Star)
    {
        PlaysOnEnable = false,
        Loops = false,
        Burst = 60,
        From = EmitterShape.Fountain,
        Radius = 0.8f,
        ConeAngle = 45,
        Speed = (5, 10),
        Gravity = 9,
        Drag = 1,
        Lifetime = (1.2f, 1.8f),
        Size = (0.45f, 0.9f),
        Spin = (-200, 200),
        Color = Theme.Primary,
        OtherColor = Color.White,
    };

    public SceneObject Build() => new SceneObject("Fanfare")
        .With(this, Stars, new BoxCollider { IsTrigger = true, Size = new Vector3(1, 4, 3) });

    public void OnTriggerEnter(Collider other)
    {
        Entries++;
        Stars.Play();
    }

    public void OnTriggerExit(Collider other) => Exits++;
}
