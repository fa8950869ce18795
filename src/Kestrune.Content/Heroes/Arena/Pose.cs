namespace Kestrune.Content.Heroes;

/// <summary>
/// An attitude of the upper body: each joint's pitch, yaw and roll from rest. Arms rise with a negative pitch.
/// </summary>
public readonly record struct Pose(
    Angles Chest = default,
    Angles Head = default,
    Angles RightArm = default,
    Angles RightHand = default,
    Angles LeftArm = default,
    Angles LeftHand = default,
    float Lunge = 0)
{
    /// <summary>A clip through poses, given in rising seconds.</summary>
    public static AnimationClip Clip(string name, params (float Time, Pose Pose)[] keys)
    {
        var clip = new AnimationClip(name, keys[^1].Time);
        Turn(HeroModel.Chest, pose => pose.Chest);
        Turn(HeroModel.Head, pose => pose.Head);
        Turn(HeroModel.RightArm, pose => pose.RightArm);
        Turn(HeroModel.RightHand, pose => pose.RightHand);
        Turn(HeroModel.LeftArm, pose => pose.LeftArm);
        Turn(HeroModel.LeftHand, pose => pose.LeftHand);
        return Track(HeroModel.Chest, AnimatedProperty.Offset, pose => Vector3.Forward * pose.Lunge);

        void Turn(string joint, Func<Pose, Angles> angles) =>
            Track(joint, AnimatedProperty.Turn, pose => angles(pose).Euler);

        AnimationClip Track(string joint, AnimatedProperty<Vector3> property, Func<Pose, Vector3> value) =>
            clip.On(joint).Animate(property, Array.ConvertAll(keys, key => (key.Time, value(key.Pose))));
    }
}

/// <summary>Degrees. Write one as a pitch alone, or as (pitch, yaw, roll).</summary>
public readonly record struct Angles(Vector3 Euler)
{
    public static implicit operator Angles(float pitch) => new(new Vector3(pitch, 0, 0));

    public static implicit operator Angles((float Pitch, float Yaw, float Roll) turn) =>
        new(new Vector3(turn.Pitch, turn.Yaw, turn.Roll));
}
