namespace Kestrune.Core.Model;

/// <summary>Keeps the nearest of the characters it is shown that is close enough to be taken as a target.</summary>
public struct TargetingClosestCharacter
{
    private Character _thisCharacter;
    private float _distanceSqr;

    public Character? closestCharacter { get; private set; }

    public static TargetingClosestCharacter Create(Character? thisCharacter) =>
        new() { _thisCharacter = check(thisCharacter), _distanceSqr = float.MaxValue };

    public void Sample(Character other)
    {
        var distSqr = Vector3.DistanceSquared(_thisCharacter.position, other.position);
        if (distSqr < _thisCharacter.modifiedDefinition.targeting.minOuterRange.Sqr() && distSqr < _distanceSqr)
            (closestCharacter, _distanceSqr) = (other, distSqr);
    }
}
