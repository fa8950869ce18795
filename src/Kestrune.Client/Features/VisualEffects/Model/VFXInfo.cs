namespace Kestrune.FeatureVisualEffects.Model;

public enum VFXAttachType
{
    none,
    caster,
    affected,
    nonCharacterObject,

    /// <summary>No effect but a command: the caster's running instances of the template end at once.</summary>
    Disable,

    /// <summary>A command too: they stop following, and end after the command's seconds.</summary>
    Deattach,
}

/// <summary>Whose visibility an attached effect shares.</summary>
public enum VFXVisioBehaviour
{
    FollowsAttach,
    AlwaysCaster,
    AlwaysAffected,
    AlwaysNonCharacterObject,
    AlwaysVisible,
}

/// <summary>
/// Which effect to play, where, and for how long. Tables and running effects share one, so never edit it.
/// </summary>
public sealed class VFXInfo
{
    public ResourceNames prefabName;

    /// <summary>A point of the attached character's puppet; an unknown name, or none, means its root.</summary>
    public string? locator;

    /// <summary>Along the world's axes.</summary>
    public SimpleVector3 offsetPosition;

    public SimpleVector3 offsetRotation;
    public VFXAttachType attachType;
    public VFXVisioBehaviour visioBehaviour;

    /// <summary>With 0 it runs until a command, or the death of its character, ends it.</summary>
    public float destroyAfterSeconds;

    public bool IsEndCommand() => attachType is VFXAttachType.Disable or VFXAttachType.Deattach;
}
