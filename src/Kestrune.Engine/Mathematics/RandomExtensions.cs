/*
 * Shapes NextSingle draws into evenly spread points, so each call advances the generator.
 */
namespace Kestrune.Engine.Mathematics;

public static class RandomExtensions
{
    extension(Random random)
    {
        public float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

        public Vector2 InCircle() => Vector2.UnitX.Rotated(random.Between(0, 360)) * MathF.Sqrt(random.NextSingle());

        // Volume grows with the cube of the radius, so without the cube root points would crowd
        // the centre.
        public Vector3 InSphere() => random.OnSphere() * MathF.Cbrt(random.NextSingle());

        public Vector3 OnSphere()
        {
            var height = random.Between(-1, 1);
            return Vector3.FromYaw(random.Between(0, 360)) * MathF.Sqrt(1 - height * height) + Vector3.Up * height;
        }
    }
}
