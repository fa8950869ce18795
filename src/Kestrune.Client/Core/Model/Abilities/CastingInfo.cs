/*
 * Carries one cast between peers as a tagged record: fieldsType says whether the placement group
 * or the parabolic group is filled, and only that group is written and read. A Fill method sets
 * the tag, its group and the shared position, while the other common fields are set directly.
 * After Deserialize, the receiving ability calls TryComplete to add the object references, which
 * are never serialized.
 */
namespace Kestrune.Core.Model;

/// <summary>
/// Travels as its int value: None is 0, Placement 1, ParabolicProjectile 2. Putting a member ahead
/// of these would change what the numbers mean to a peer built without it.
/// </summary>
public enum CastingCustomDataType
{
    None,
    Placement,
    ParabolicProjectile,
}

/// <summary>Who cast what, on whom and where: all that a peer needs to start an effect.</summary>
public struct CastingInfo : ISerialize
{
    public int effectId;

    /// <summary>UTC ticks.</summary>
    public long creationTime;

    /// <summary>
    /// Sent with the cast, but TryComplete replaces it with the receiving ability's own value.
    /// </summary>
    public bool attachedToCharacter;

    /// <summary>0 means the caster.</summary>
    public int affectedViewID;

    public SimpleVector3 position;
    public CastingCustomDataType fieldsType;

    // These do not travel: the receiving ability fills them in.
    public Game game;
    public Arena arena;
    public Character castingCharacter;
    public Character affectedCharacter;
    public Ability ability;
    public AbilityDefinition definition;
    public string abilityCodeName;
    public AbilityLevelReadOnly abilityLevel;
    public bool isSetup;

    /// <summary>The actor whose call asked for the effect; none when this peer asked.</summary>
    public int? requestingActor;

    // A parabolic projectile.
    public float endTimeSeconds;
    public float predictionTimeSeconds;
    public SimpleVector3 effectEndPosition;
    public SimpleVector3 trajectoryEndPosition;
    public SimpleVector3 trajectoryControlA;
    public SimpleVector3 trajectoryControlB;

    // A placement.
    public float magnitude;
    public SimpleVector3 direction;
    private SimpleQuaternion _rotation;

    /// <summary>
    /// Any cast but a placement reads as unrotated, so neither a default struct nor a rotation left
    /// from an earlier fill shows through.
    /// </summary>
    public readonly SimpleQuaternion rotation =>
        fieldsType == CastingCustomDataType.Placement ? _rotation : Quaternion.Identity;

    public void FillPlacementInfo(float inMagnitude, Vector3 inPosition, Vector3 aimDirection, Quaternion inRotation)
    {
        fieldsType = CastingCustomDataType.Placement;
        (magnitude, position, direction, _rotation) = (inMagnitude, inPosition, aimDirection, inRotation);
    }

    /// <summary>
    /// The start goes into the shared position field. Where the effect ends and where the
    /// trajectory ends are kept apart, as the two points may differ.
    /// </summary>
    public void FillParabolicProjectileInfo(
        float endTime, float predictionTime, Vector3 start, Vector3 effectEnd, Vector3 controlA, Vector3 controlB,
        Vector3 trajectoryEnd)
    {
        fieldsType = CastingCustomDataType.ParabolicProjectile;
        (endTimeSeconds, predictionTimeSeconds, position, effectEndPosition) =
            (endTime, predictionTime, start, effectEnd);
        (trajectoryControlA, trajectoryControlB, trajectoryEndPosition) = (controlA, controlB, trajectoryEnd);
    }

    /// <summary>False when the affected character has left this peer meanwhile.</summary>
    public bool TryComplete(Ability receiver)
    {
        var affected = affectedViewID == 0
            ? receiver.character
            : receiver.arena.characters.GetCharacter(affectedViewID);
        // Nothing has been assigned yet at this point, so a false result leaves the struct as it
        // was deserialized.
        if (affected is null)
            return false;
        (game, arena, castingCharacter, affectedCharacter) =
            (receiver.game, receiver.arena, receiver.character, affected);
        (ability, definition, abilityCodeName) = (receiver, receiver.definition, receiver.codeName);
        (abilityLevel, attachedToCharacter) = (receiver.currentLevel, receiver.attachedToCharacter);
        // isSetup and requestingActor are not touched here.
        return true;
    }

    /// <summary>
    /// The order and types of these writes are the wire format; Deserialize must mirror them step
    /// by step, and it differs from the order in which the fields are declared.
    /// </summary>
    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteLong(creationTime);
        writer.WriteInt(effectId);
        writer.WriteBool(attachedToCharacter);
        writer.WriteInt(affectedViewID);
        writer.WriteSimpleVector3(position);
        writer.WriteInt((int)fieldsType);
        // The tag has gone out just before, so the reader knows which group follows. With None
        // nothing follows.
        if (fieldsType == CastingCustomDataType.Placement)
        {
            writer.WriteFloat(magnitude);
            writer.WriteSimpleVector3(direction);
            writer.WriteSimpleQuaternion(_rotation);
        }
        else if (fieldsType == CastingCustomDataType.ParabolicProjectile)
        {
            writer.WriteFloat(endTimeSeconds);
            writer.WriteFloat(predictionTimeSeconds);
            writer.WriteSimpleVector3(effectEndPosition);
            writer.WriteSimpleVector3(trajectoryEndPosition);
            writer.WriteSimpleVector3(trajectoryControlA);
            writer.WriteSimpleVector3(trajectoryControlB);
        }
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadLong(out creationTime);
        reader.ReadInt(out effectId);
        reader.ReadBool(out attachedToCharacter);
        reader.ReadInt(out affectedViewID);
        reader.ReadSimpleVector3(out position);
        // Must be read before the branch, which depends on it. None, or a number that matches
        // neither group, reads no further, and the fields of a group that is not read keep what
        // the struct held before.
        fieldsType = (CastingCustomDataType)reader.NextInt();
        if (fieldsType == CastingCustomDataType.Placement)
        {
            reader.ReadFloat(out magnitude);
            reader.ReadSimpleVector3(out direction);
            reader.ReadSimpleQuaternion(out _rotation);
        }
        else if (fieldsType == CastingCustomDataType.ParabolicProjectile)
        {
            reader.ReadFloat(out endTimeSeconds);
            reader.ReadFloat(out predictionTimeSeconds);
            reader.ReadSimpleVector3(out effectEndPosition);
            reader.ReadSimpleVector3(out trajectoryEndPosition);
            reader.ReadSimpleVector3(out trajectoryControlA);
            reader.ReadSimpleVector3(out trajectoryControlB);
        }
    }
}
