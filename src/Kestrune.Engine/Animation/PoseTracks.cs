namespace Kestrune.Engine.Animation;

/// <summary>Short forms for the tracks that most clips have. All are relative to the object's pose at rest.</summary>
public static class PoseTracks
{
    extension(AnimationClip clip)
    {
        public AnimationClip Pitch(params float[] degrees) => clip.Along(AnimatedProperty.Turn, Vector3.UnitX, degrees);

        public AnimationClip Yaw(params float[] degrees) => clip.Along(AnimatedProperty.Turn, Vector3.UnitY, degrees);

        public AnimationClip Roll(params float[] degrees) => clip.Along(AnimatedProperty.Turn, Vector3.UnitZ, degrees);

        public AnimationClip MoveX(params float[] offsets) =>
            clip.Along(AnimatedProperty.Offset, Vector3.UnitX, offsets);

        public AnimationClip MoveY(params float[] offsets) =>
            clip.Along(AnimatedProperty.Offset, Vector3.UnitY, offsets);

        public AnimationClip MoveZ(params float[] offsets) =>
            clip.Along(AnimatedProperty.Offset, Vector3.UnitZ, offsets);

        public AnimationClip Scale(params float[] factors) =>
            clip.Along(AnimatedProperty.Stretch, Vector3.One, factors);

        /// <summary>Scales the height, and the girth against it so that the volume stays.</summary>
        public AnimationClip Squash(params float[] heights) => clip.Animate(
            AnimatedProperty.Stretch,
            Array.ConvertAll(heights, height => new Vector3(1 / MathF.Sqrt(height)) with { Y = height }));

        /// <summary>Switches the object on or off.</summary>
        public AnimationClip Active(params bool[] states) => clip.Animate(AnimatedProperty.Active, states);

        private AnimationClip Along(AnimatedProperty<Vector3> property, Vector3 axis, float[] amounts) =>
            clip.Animate(property, Array.ConvertAll(amounts, amount => axis * amount));
    }
}
