/*
 * Builds a one-shot impact from two emitters, a swelling ring and a spray of stars, both tinted
 * from one colour.
 */
namespace Kestrune.Content.Attacks;

/// <summary>What a primary attack leaves where it lands. Each is over within half a second.</summary>
public static class Impacts
{
    /// <summary>
    /// Scale sets the ring's size and the stars' number and speed, but not their size or lifetime.
    /// The count is cut to a whole number: 0.8 gives 7.2, so 7 stars.
    /// </summary>
    public static SceneObject Burst(Color color, float scale = 1) => new SceneObject("Impact").With(
        new ParticleEmitter(ParticleShape.Ring)
        {
            Loops = false,
            Burst = 1,
            Speed = 0,
            Lifetime = 0.22f,
            Size = 2 * scale,
            SizeOverLife = Curve.Ramp(0.25f, 1, Ease.Out),
            Color = color.Lighter(0.4f),
        },
        new ParticleEmitter(ParticleShape.Star)
        {
            Loops = false,
            Burst = (int)(9 * scale),
            Speed = (4 * scale, 8 * scale),
            Drag = 6,
            Lifetime = (0.25f, 0.42f),
            Size = (0.3f, 0.55f),
            SizeOverLife = Curve.Ramp(1, 0.3f),
            Spin = (-300, 300),
            Color = color,
            OtherColor = color.Lighter(0.8f),
        });
}
