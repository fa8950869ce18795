namespace Kestrune.VeskInput;

public interface IVeskJoystick
{
    bool IsBeingPressed { get; }
    bool inDeadZone { get; }
    bool initialized { get; }

    /// <summary>The reading on the ground plane, up the screen being forward: 1 long at the stick's radius.</summary>
    Vector3 ConvertRawUIToWorldSpace();
}
