namespace Kestrune.Core.Model;

/// <summary>A stick's reading, and what it comes to once the camera's turn is applied.</summary>
public struct InputHelper
{
    /// <summary>Level, with x to the right of the screen and z up it.</summary>
    public Vector3 rawInput;

    public Vector3 cameraRelativeInput;
    public Vector3 normalizedInput;
    public float rawMagnitude;
    public float clampedMagnitude;

    public void PopulateCameraRelatedFields(Quaternion cameraRotation)
    {
        cameraRelativeInput = cameraRotation * rawInput;
        normalizedInput = cameraRelativeInput.Normalized;
        rawMagnitude = cameraRelativeInput.Length();
        clampedMagnitude = MathF.Min(rawMagnitude, 1);
    }
}
