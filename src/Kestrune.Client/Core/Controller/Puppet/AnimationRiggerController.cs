/*
 * Works on two manipulators: the hips are turned directly, the chest through the
 * IgnoreParentTransformController. SetLowerBodyRotation stores the hips' target and whether they
 * are still turning, and SetUpperBodyRotation reads both, so it uses the values of the latest hips
 * call. Both are meant for repeated calls, since one call turns the hips by a single frame's step.
 * Death freezes both and switches the parent override off.
 */
namespace Kestrune.Core.Controller;

/// <summary>Turns a puppet's hips to where it runs and its chest to where it aims. Angles are degrees.</summary>
public sealed class AnimationRiggerController : Behaviour
{
    private const float ROTATION_REVERSAL_THRESHOLD = 180;
    private const float MidSectionAngle = 45;
    /// <summary>
    /// The dot product is the cosine of half the angle between two rotations, so this allows a
    /// difference of about 0.16 degrees.
    /// </summary>
    private const float Aligned = 0.999999f;

    /// <summary>The hips turn by at most twice this in a second.</summary>
    public float rotationLerpSpeed = 10;

    public float lowerBodyFrontAngleOffset;
    public float lowerBodyBackAngleOffset;
    public float upperBodyRotationalOffset;
    public float additionalZOffset = 10;
    public float nonMaintainedUpperBodyOffset;
    public float maintainedUpperBodyOffset;
    public IgnoreParentTransformController ignoreParentTransformController = null!;
    public SceneObject lowerBodyRotationManipulator = null!;
    public SceneObject upperBodyRotationManipulator = null!;

    private Quaternion _targetLowerBodyRotation = Quaternion.Identity;
    private Quaternion _cachedTargetLowerBodyRotationMidSection = Quaternion.Identity;
    private bool _previousLowerBodyIsBackValue;
    private bool _reachedMidSection;
    private bool _currentlyAutoRotatingLowerBody;
    private bool _isDead;
    private float _cachedUpperBodyAngle;

    public void SetDead(bool isDead) => _isDead = isDead;

    /// <param name="isBack">Whether the character moves away from its aim.</param>
    public void SetLowerBodyRotation(float movementAngle, bool isBack)
    {
        if (_isDead)
            return;

        // Forwards and backwards running have offsets of their own, and a change between them
        // takes the route through the cached middle pose.
        var angle = movementAngle + (isBack ? lowerBodyBackAngleOffset : lowerBodyFrontAngleOffset);
        _targetLowerBodyRotation = Quaternion.FromYaw(angle);

        // A half turn could go either way round: a point beside the last pose settles which.
        if (isBack == _previousLowerBodyIsBackValue || _reachedMidSection)
            TurnLowerBody(_targetLowerBodyRotation);
        else
            _reachedMidSection = TurnLowerBody(_cachedTargetLowerBodyRotationMidSection);

        // The state below changes only with the hips on target, so a reversal under way keeps its
        // middle pose.
        if (!IsLowerBodyAt(_targetLowerBodyRotation))
            return;

        // The side comes from the chest angle stored when the hips were last found on target. For
        // a target of 90, a stored angle above 180 gives a middle pose at 135, any other gives 45.
        var isClockwise = _cachedUpperBodyAngle > ROTATION_REVERSAL_THRESHOLD;
        _cachedTargetLowerBodyRotationMidSection =
            Quaternion.FromYaw(angle + (isClockwise ? MidSectionAngle : -MidSectionAngle));
        _cachedUpperBodyAngle = upperBodyRotationManipulator.LocalEulerAngles.X;
        (_previousLowerBodyIsBackValue, _reachedMidSection) = (isBack, false);
    }

    public void SetUpperBodyRotation(float aimDirectionAngle, bool isAttacking, bool isCasting, bool isMoving)
    {
        if (_isDead)
            return;

        // An attack at a standstill counts as maintained only while the hips are still turning.
        var isMaintained = isCasting || (isAttacking && (isMoving || _currentlyAutoRotatingLowerBody));
        var aimed = aimDirectionAngle + 180 + upperBodyRotationalOffset;
        var hipsTarget = _targetLowerBodyRotation.EulerAngles.Y;
        // With an aim of 30, a hips target of 90 and zero offsets, a maintained pose gives 300 and
        // a standing attack 210. Otherwise the turn still ahead of the hips is added: with them at
        // 60, the chest gets 60, and 30 once they arrive.
        var yaw = isMaintained ? aimed + hipsTarget + maintainedUpperBodyOffset
            : isAttacking ? aimed + nonMaintainedUpperBodyOffset
            : aimDirectionAngle + hipsTarget - lowerBodyRotationManipulator.LocalEulerAngles.Y;
        ignoreParentTransformController.maintainRotation = isMaintained;
        ignoreParentTransformController.SetRotationalOffset(yaw, isMaintained ? additionalZOffset : 0);
    }

    protected override void OnUpdate() => ignoreParentTransformController.Enabled = !_isDead;

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value.
    /// </summary>
    private bool IsLowerBodyAt(Quaternion rotation) =>
        MathF.Abs(Quaternion.Dot(lowerBodyRotationManipulator.LocalRotation, rotation)) > Aligned;

    /// <returns>Whether it has arrived.</returns>
    private bool TurnLowerBody(Quaternion target)
    {
        // At the default speed of 10 this is 20 degrees a second, about 0.33 in a frame of 1/60
        // second.
        lowerBodyRotationManipulator.LocalRotation = Quaternion.RotateTowards(
            lowerBodyRotationManipulator.LocalRotation, target, 2 * rotationLerpSpeed * Clock.Delta);
        _currentlyAutoRotatingLowerBody = !IsLowerBodyAt(target);
        return !_currentlyAutoRotatingLowerBody;
    }
}
