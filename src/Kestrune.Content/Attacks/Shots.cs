/*
 * Builds the look of each flying shot from meshes, trails and particles, and leaves its movement
 * to the carrier. Missile turns an upright model forward, Streak draws the trail that the shots
 * share, and Halo and Crackle dress the storm orb. The colours are public because the impacts are
 * registered with them too, so a shot and its burst match.
 */
using Kestrune.Content.Heroes;

namespace Kestrune.Content.Attacks;

/// <summary>The heroes' projectiles. Each points along +Z, and is hung on the carrier that the game flies.</summary>
public static class Shots
{
    public static readonly Color Amber = Color.Hex(0xFFB02E);
    public static readonly Color Mint = Color.Hex(0xE4FFF1);

    /// <summary>The storm grows hotter with each tier of the combo.</summary>
    public static readonly Color[] Storm = [Color.Hex(0x9B6BFF), Color.Hex(0x45C8FF), Color.Hex(0xFFE14D)];

    public static SceneObject Javelin() => Missile("Javelin", Javelineer.Javelin(), scale: 1.25f, tip: 1.5f)
        .With(Streak(Amber, width: 0.5f, seconds: 0.16f));

    /// <summary>The arrow itself is the one that the archer nocked, and flies with the shot.</summary>
    public static SceneObject Arrow() => new SceneObject("Arrow").With(Streak(Mint, width: 0.34f, seconds: 0.14f));

    /// <param name="tier">From 0.</param>
    public static SceneObject StormOrb(int tier)
    {
        // Tier indexes Storm, so it must be 0 to 2; anything else throws. The radius grows from
        // 0.24 to 0.36, and spikes, trail and halo scale with it.
        var (color, radius) = (Storm[tier], 0.24f + 0.06f * tier);
        return new MeshBuilder()
            .Gem(color.Lighter(0.75f), radius, fine: true).Glowing()
            .Cone(color, radius * 0.45f, radius * 2.1f, 4).On().Turned(roll: 60).Around(3).Glowing()
            .Cone(color, radius * 0.45f, radius * 2.1f, 4).On().Turned(yaw: 60, roll: 120).Around(3).Glowing()
            .ToObject("Storm orb")
            .With(Streak(color, width: radius * 2.2f, seconds: 0.17f), Halo(color, radius * 6), Crackle(color));
    }

    /// <summary>
    /// The model stands upright, so a pitch of 90 lays it along +Z. The shift back by tip comes
    /// after the scaling and is not scaled itself: the javelin moves by 1.5, not by 1.5 times 1.25.
    /// </summary>
    private static SceneObject Missile(string name, MeshBuilder upright, float scale, float tip) => new MeshBuilder()
        .Add(upright).Scaled(scale).Turned(pitch: 90).At(0, 0, -tip)
        .ToObject(name, Figures.Outlined());

    public static Trail Streak(Color color, float width, float seconds) => new()
    {
        Width = width,
        Seconds = seconds,
        ColorAlong = new Gradient((0, color.Lighter(0.7f)), (0.3f, color), (1, color.WithAlpha(0))),
    };

    /// <summary>
    /// The burst shows the glow at once. After that one appears each 0.05 seconds and lives 0.12,
    /// so two or three overlap and the halo has no gaps.
    /// </summary>
    private static ParticleEmitter Halo(Color color, float size) => new(ParticleShape.Glow, Blend.Additive)
    {
        FollowsObject = true,
        Burst = 1,
        Rate = 20,
        Speed = 0,
        Lifetime = 0.12f,
        Size = (size * 0.8f, size),
        Color = color.WithAlpha(0.55f),
    };

    private static ParticleEmitter Crackle(Color color) => new(ParticleShape.Star)
    {
        Rate = 50,
        Radius = 0.2f,
        Speed = (0.5f, 2),
        Lifetime = (0.15f, 0.3f),
        Size = (0.2f, 0.42f),
        Spin = (-300, 300),
        Color = color,
        OtherColor = Color.White,
    };
}
