/*
 * Registers the template for character levels: a bootstrap controller beside a dispatcher, whose
 * cast is given the level-up effect, its time and its sound. Both the template and the effect are
 * handed over as builders, so no particles are made at registration.
 */
using Kestrune.FeatureCharacterLevel.Controller;

namespace Kestrune.Content.Features;

public static class LevelUpContent
{
    /// <summary>
    /// Long enough for the slowest star: emission lasts 0.6 and a star lives up to 0.8, together
    /// 1.4. The hoops are done after 0.5 + 0.75 = 1.25. Lengthen this along with either emitter, or
    /// the last particles may be cut off.
    /// </summary>
    private const float Seconds = 1.4f;

    public static void Register(ContentLibrary library) =>
        library.AddTemplate("CharacterLevelController", () =>
        {
            var dispatcher = new CharacterLevelEffetoDispatcher();
            // The new dispatcher already holds its cast, so the settings are written into that
            // one.
            var cast = dispatcher._levelUpVfx.cast;
            (cast.visualTemplate, cast.timer, cast.audioEvent) = (new("Level up", Effect), Seconds, Sounds.Reward);
            return new SceneObject("Character level").With(new CharacterLevelBootstrapController(), dispatcher);
        });

    /// <summary>Golden hoops climb the hero, in a fountain of stars.</summary>
    private static SceneObject Effect() => new SceneObject("Level up").With(
        new ParticleEmitter(ParticleShape.Ring)
        {
            Loops = false,
            Duration = 0.5f,
            Burst = 1,
            Rate = 6,
            From = EmitterShape.Fountain,
            ConeAngle = 0,
            LiesFlat = true,
            FollowsObject = true,
            Speed = 4.6f,
            Lifetime = 0.75f,
            Size = 4.6f,
            SizeOverLife = Curve.Ramp(1, 0.55f),
            Color = Theme.Primary.Lighter(0.55f),
        },
        new ParticleEmitter(ParticleShape.Star)
        {
            Loops = false,
            Duration = 0.6f,
            Burst = 10,
            Rate = 40,
            From = EmitterShape.Fountain,
            Radius = 1.5f,
            ConeAngle = 8,
            FollowsObject = true,
            Speed = (4, 8),
            Drag = 1.5f,
            Lifetime = (0.5f, 0.8f),
            Size = (0.6f, 1.1f),
            Spin = (-180, 180),
            Color = Theme.Primary,
            OtherColor = Color.White,
        });
}
