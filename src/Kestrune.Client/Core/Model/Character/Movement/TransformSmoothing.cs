/*
 * Eases the shown position toward the real one on every update, while rotation is passed on
 * unsmoothed. CatchUp turns frame time, lag and the definition's positionLerp into the share of
 * the gap to close. Teleports and match set-up go through Reset, which closes the gap at once, so
 * the character does not glide across the arena.
 */
namespace Kestrune.Core.Model;

/// <summary>Keeps the position that a character is shown at: close behind the real one, and softer under lag.</summary>
public sealed class TransformSmoothing : CharacterComponent
{
    private const float MIN_SMOOTHING_FACTOR = 7;
    private const float MAX_SMOOTHING_FACTOR = 45;
    private const float FULLY_MODIFIED_SMOOTHING_FACTOR = 0.01f;
    private const float SPEED_SMOOTHING_FACTOR = 4;

    public TransformSmoothing(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        lifecycle.onInitialize += Reset;
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(character.events.onUpdate, HandleUpdate);
            lifecycle.Observe(character.events.onTeleport, Reset);
            lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, Reset);
        };
    }

    public static bool IgnorePositionSmoothing { get; set; }

    public float smoothedSpeed2D { get; private set; }

    public void Reset() => character.UpdateSmoothedSpacialInfo(character.position, character.rotation);

    /// <summary>The share of the remaining way that one frame covers.</summary>
    internal static float CatchUp(float delta, float lagFactor, float positionLerp)
    {
        // The fourth power makes the rate drop quickly with lag: factor 0 gives 45, 0.5 gives 7 +
        // 38 * 0.0625 = 9.375, and 1 gives 7.
        var promptness = MathF.Pow(1 - Scalar.Clamp01(lagFactor), 4);
        var rate = Scalar.Lerp(MIN_SMOOTHING_FACTOR, MAX_SMOOTHING_FACTOR, promptness);
        // The cap of half the gap keeps a long frame from overshooting: at rate 45 a frame of 0.02
        // s would give 0.9, and gets 0.5. A positionLerp of 1 all but freezes the shown position.
        return Scalar.Clamp(delta * Scalar.Lerp(rate, FULLY_MODIFIED_SMOOTHING_FACTOR, positionLerp), 0, 0.5f);
    }

    private void HandleUpdate()
    {
        var delta = SyncedTime.deltaT;
        smoothedSpeed2D = Scalar.Lerp(smoothedSpeed2D, character.velocity.Length(), SPEED_SMOOTHING_FACTOR * delta);

        var share = IgnorePositionSmoothing
            ? 1
            : CatchUp(delta, character.smoothedLagFactor, character.modifiedDefinition.movement.positionLerp);
        character.UpdateSmoothedSpacialInfo(
            Vector3.Lerp(character.smoothedPosition, character.position, share), character.rotation);
    }
}
