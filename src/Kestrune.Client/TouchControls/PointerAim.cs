namespace Kestrune.VeskInput;

/// <summary>On the player's hero: tells the sticks where the mouse points.</summary>
public sealed class PointerAim : CharacterBaseController
{
    /// <summary>A ray that sinks more slowly than this meets the ground too far away to mean a place.</summary>
    private const float LeastDescent = 0.05f;

    /// <summary>
    /// Metres from the hero to the point under the mouse, level with its feet, along a stick's axes: X is to the right
    /// of the screen and Y up it.
    /// </summary>
    public Vector2 Offset()
    {
        if (Camera.Main is not { } camera)
            return Vector2.Zero;

        var ray = camera.RayThrough(World.Current.Input.MousePosition);
        var fromHero = ray.Origin - character.smoothedPosition;
        var offset = fromHero + ray.Direction * (fromHero.Y / MathF.Max(-ray.Direction.Y, LeastDescent));
        return (Quaternion.FromYaw(-camera.SceneObject.EulerAngles.Y) * offset).XZ;
    }
}
