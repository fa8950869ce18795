/*
 * Keeps the direction a character should run in and updates where its cone attack points.
 * UpdateMovement stores the driver's direction, lets observers override it and then signals the
 * local character's change. UpdateConeAttack relies on the movement stored last, so the two calls
 * affect each other through hasMovement.
 */
namespace Kestrune.Core.Model;

/// <summary>Where a character's driver, a player or a bot, wants it to run and aim.</summary>
public sealed class CharacterInput : CharacterComponent
{
    public Event onDirectionChanged = new("CharacterInput.onDirectionChanged");

    /// <summary>An observer that changes the vector steers the character, whatever its driver presses.</summary>
    public EventRef<Vector3> onOverrideMovementDirection = new("CharacterInput.onOverrideMovementDirection");

    public CharacterInput(Game game, Arena arena, Character character) : base(game, arena, character) =>
        cosMaxAngleDifferentForwardToCone =
            MathF.Cos(game.environmentalData.maxAngleToTargeting * Scalar.DegreesToRadians);

    /// <summary>
    /// Static, so all characters share it and each new CharacterInput sets it again from its game's
    /// data.
    /// </summary>
    public static float cosMaxAngleDifferentForwardToCone { get; private set; }

    /// <summary>As the driver gave it: a stick's may be far longer than 1.</summary>
    public Vector3 movementDirection { get; private set; }

    public Vector3 movementDirectionNormalized { get; private set; }
    public bool isAimingConeAttack { get; private set; }
    public bool hasMovement => !movementDirection.Approximately(Vector3.Zero);
    public bool ShouldReturnToDefaultPosition => hasMovement;

    public void UpdateMovement(Vector3 inMovement, bool isPressingMovementButton)
    {
        SetDirection(isPressingMovementButton ? inMovement : Vector3.Zero);

        // Observers get the raw vector even when the button is up, so they can move a character
        // whose driver presses nothing.
        var overridden = inMovement;
        onOverrideMovementDirection.Invoke(ref overridden);
        // Compared with the raw input, not the stored direction. With the button up and an
        // untouched vector of (1, 0, 0), the stored direction therefore stays zero.
        if (overridden != inMovement)
            SetDirection(overridden);

        // Fires on every update of a local character, even if the direction is the same as before.
        if (isLocal)
            onDirectionChanged.Invoke();
    }

    public void UpdateConeAttack(Vector3 inTargetingDirection, bool isPressingAimingButton)
    {
        isAimingConeAttack = isPressingAimingButton;
        // While aiming, the cone follows the aim; while only running, it follows the body. With
        // neither, the last direction stays.
        if (isPressingAimingButton)
            character.fastData.coneAttackDirection = inTargetingDirection;
        else if (hasMovement)
            character.fastData.coneAttackDirection = character.forward;

        // The dot product is the cosine of the angle only for vectors of length 1. With a limit of
        // 90 degrees the threshold is 0, so an aim 120 degrees off the front (-0.5) counts as
        // behind.
        var isBehind = isPressingAimingButton
            && cosMaxAngleDifferentForwardToCone > Vector3.Dot(inTargetingDirection, character.forward);
        character.fastData.SetFlag(CharacterFlags.AimingConeAttackBehind, isBehind);
    }

    private void SetDirection(Vector3 direction)
    {
        // Both the driver's input and overrides come through here, so neither moves a character
        // whose movement is disabled.
        movementDirection = character.isMovementDisabled ? Vector3.Zero : direction;
        movementDirectionNormalized = movementDirection.Normalized;
    }
}
