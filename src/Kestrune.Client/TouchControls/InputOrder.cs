namespace Kestrune.VeskInput;

/// <summary>Within a frame every stick has its reading before it is used.</summary>
internal static class InputOrder
{
    public const int KeysExecutionOrder = -17;
    public const int JoystickBaseExecutionOrder = -16;
    public const int MovementExecutionOrder = -15;
    public const int AimingExecutionOrder = -14;
    public const int HaRJoystickExecutionOrder = -13;
    public const int JumpExecutionOrder = -12;
    public const int AbilitiesExecutionOrder = -11;
    public const int LocalCharacterInputExecutionOrder = -10;
}
