namespace Kestrune.VeskInput;

/// <summary>A stick that answers to a touch anywhere in its half of the screen.</summary>
public abstract class ZonedJoystick : VeskJoystickBase
{
    public void SetSafeZone(VeskInputSafeZone safeZone)
    {
        activationRect.SceneObject.SetParent(safeZone.SceneObject);
        activationRect.Stretch();
    }
}
