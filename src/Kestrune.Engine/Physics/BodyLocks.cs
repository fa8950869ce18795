namespace Kestrune.Engine.Physics;

/// <summary>The motions that the simulation may not give a body. Code can still place it.</summary>
[Flags]
public enum BodyLocks
{
    None = 0,
    Position = 1,

    /// <summary>Rotation about X and Z.</summary>
    Tilt = 2,
    Yaw = 4,
    Rotation = Tilt | Yaw,
    All = Position | Rotation,
}
