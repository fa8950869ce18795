namespace Kestrune.Core.Model;

// Where the character is and how it moves, all in world space.
public sealed partial class Character
{
    private const float StandstillSpeedFactor = 0.01f;

    public Vector3 position { get; private set; }
    public Quaternion rotation { get; private set; } = Quaternion.Identity;
    public Vector3 velocity { get; private set; }

    /// <summary>Where the puppet is shown.</summary>
    public Vector3 smoothedPosition { get; private set; }

    public Quaternion smoothedRotation { get; private set; } = Quaternion.Identity;

    /// <summary>From 0 to 1: how far the network's state lags behind.</summary>
    public float smoothedLagFactor { get; set; }

    public Vector3 forward => rotation * Vector3.Forward;
    public Vector3 left => rotation * Vector3.Left;
    public Vector3 right => rotation * Vector3.Right;
    public Vector3 up => Vector3.Up;

    public float radius => unmodifiedDefinition.physics.radius;
    public float height => unmodifiedDefinition.physics.height;
    public float targetableRadius => unmodifiedDefinition.targeting.radius;

    /// <summary>Where the items that it drops appear.</summary>
    public Vector3 dropPosition => position + up * (height / 2);

    public Quaternion dropRotation => rotation;

    public bool isInBush { get; set; }
    public bool isInWater { get; set; }
    public bool isInLava { get; set; }
    public bool isOnLadder { get; set; }

    // Both last until the end of the fixed step.
    public float VerticalImpulse { get; private set; }
    public Vector3 ActiveCollisionNormalSum { get; private set; }

    public void UpdateSpacialInfo(Vector3 inPosition, Quaternion inRotation, Vector3 inVelocity) =>
        (position, rotation, velocity) = (inPosition, inRotation, inVelocity);

    public void UpdateSmoothedSpacialInfo(Vector3 inPosition, Quaternion inRotation) =>
        (smoothedPosition, smoothedRotation) = (inPosition, inRotation);

    /// <summary>From -1, full speed backwards, to 1.</summary>
    public float GetSpeedFactor()
    {
        var factor = MathUtils.SafeDivide(
            Vector3.Dot(velocity.Flat, forward), deets.GetTotalCalculated(CharacterDeetType.MovementSpeed));
        return factor.Abs() < StandstillSpeedFactor ? 0 : Scalar.Clamp(factor, -1, 1);
    }

    public void PerformTeleport(Vector3 destination)
    {
        smoothedPosition = destination;
        PerformLerpableTeleport(destination);
        events.onTeleport.Invoke();
    }

    /// <summary>The puppet glides after it.</summary>
    public void PerformLerpableTeleport(Vector3 destination)
    {
        position = destination;
        events.onPerformTeleport.Invoke(destination);
    }

    public void TeleportAndReleaseTargeting(Vector3 destination)
    {
        PerformTeleport(destination);
        targeting.ReleaseTargetingTwoWay();
    }

    /// <summary>Replaces any other given in this fixed step.</summary>
    public void AddVerticalImpulse(float impulse) => VerticalImpulse = impulse;

    public void AddCollisionNormal(Vector3 normal) => ActiveCollisionNormalSum += normal;

    public void ClearFixedUpdateFlags() => (VerticalImpulse, ActiveCollisionNormalSum) = (0, Vector3.Zero);
}
