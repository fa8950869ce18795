namespace Kestrune.Common.View;

/// <summary>Mixes two copies of a puppet, the upper body of one with the lower body of the other.</summary>
public interface ICharacterAnimationBlender
{
    float attackAnimationLength { get; }
    float attackStrikeTime { get; }
    SceneObject primaryTop { get; }
    SceneObject secondaryTop { get; }
    CharacterAnimationBlenderMode mode { get; set; }

    void Update();
}

public interface ICharacterAnimationBlenderInternal
{
    void Configure(SceneObject primaryTop, SceneObject secondaryTop);
    void SetAttackStrikeTime(float seconds);
    void SetDebugVisualize(bool visible);
}
