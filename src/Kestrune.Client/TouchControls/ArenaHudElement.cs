namespace Kestrune.VeskInput;

/// <summary>A control of the match HUD. The numbers are stored in players' layouts.</summary>
[Flags]
public enum ArenaHudElement
{
    None = 0,
    MovementJoystick = 1,
    AimingJoystick = 2,
    JumpButton = 4,
    AbilityYellow = 8,
    AbilityPurple = 16,
    AbilityBlue = 32,
}
