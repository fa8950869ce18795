using System.Globalization;

namespace Kestrune.Core.Model;

public static partial class AbilityUtils
{
    public const int HITS_BUFFER_SIZE = 10;

    /// <summary>Passes through triggers. The hits come in no order.</summary>
    public static int Raycast(Ray ray, Span<RayHit> hits, float distance, LayerMask collisionMask) =>
        PhysicsWorld.Current.RaycastAll(ray, distance, collisionMask, hits);

    /// <summary>The hit nearest to the reference height, of those not too far above it.</summary>
    public static bool FindSurfaceQueryingTopDown(
        ReadOnlySpan<RayHit> hits, int hitsCount, float referenceHeight, float maxHeightFromReference,
        out Vector3 hitPoint)
    {
        hitPoint = Vector3.PositiveInfinity;
        var best = float.MaxValue;
        foreach (var hit in hits[..hitsCount])
        {
            var above = hit.Point.Y - referenceHeight;
            if (hit.Collider is not null && hit.Point.Y <= referenceHeight + maxHeightFromReference
                && above.Abs() < best)
                (hitPoint, best) = (hit.Point, above.Abs());
        }

        return best < float.MaxValue;
    }

    public static bool FindSurfaceQueryingTopDown(
        Ray ray, Span<RayHit> raycastHits, float referenceHeight, float maxHeightFromReference,
        float maxRaycastDistance, LayerMask collisionMask, out Vector3 hitPoint)
    {
        hitPoint = Vector3.Zero;
        var count = Raycast(ray, raycastHits, maxRaycastDistance, collisionMask);
        var isFound = count > 0
            && FindSurfaceQueryingTopDown(raycastHits, count, referenceHeight, maxHeightFromReference, out hitPoint);
        ForgetColliders(raycastHits[..count]);
        return isFound;
    }

    /// <summary>
    /// Empties hits once they are read. The buffers live as long as the program, and a hit holds its collider, which
    /// would keep the ground of an arena long gone alive.
    /// </summary>
    public static void ForgetColliders(Span<RayHit> hits) => hits.Clear();

    public static void FillCastingInfoWithInputXZAndCharacterY(
        ref CastingInfo castingInfo, Ability ability, Character caster)
    {
        var (direction, rangePercentage) = AimOf(ability);
        FillCastingInfoWithInputXZAndCharacterY(ref castingInfo, ability, direction, rangePercentage, caster);
    }

    /// <summary>A button that is only tapped aims straight ahead, rather than at the caster's own feet.</summary>
    public static (Vector3 Direction, float Magnitude) AimOf(Ability ability) => (
        ability.normalizedDirection == Vector3.Zero ? ability.character.forward : ability.normalizedDirection,
        ability.clampedMagnitude);

    public static void FillCastingInfoWithInputXZAndCharacterY(
        ref CastingInfo castingInfo, Ability ability, Vector3 direction, float rangePercentage, Character caster)
    {
        var (distance, flat) = (GetScaledDistance(ability, rangePercentage), direction.Flat);
        castingInfo.FillPlacementInfo(
            distance, caster.smoothedPosition + flat * distance, flat, QuaternionUtil.LookRotationSafe(flat));
    }

    public static float GetScaledDistance(Ability ability, float aimMagnitude) => float.Lerp(
        ability.attributes.Optional(AttributeName.minRange, 0f),
        ability.attributes.Optional(AttributeName.maxRange, ability.definition.maxRange),
        aimMagnitude);

    public static Vector3 MakeLocalScale(Ability ability) => new(
        ability.attributes[AttributeName.width],
        ability.attributes[AttributeName.height],
        ability.attributes[AttributeName.depth]);

    /// <summary>Fills in an upgrade message. <paramref name="absolute"/> is how much the attribute changed.</summary>
    public static string ReplaceRichTextTags(
        string template, AbilityAttributes attributes, AbilityDefinition definition, AttributeName attributeName,
        float absolute)
    {
        var text = template
            .Replace("<displayname>", definition.basic.displayName)
            .Replace("<absolute>", absolute.ToString("0.#", CultureInfo.InvariantCulture));
        var index = definition.attributes.FindIndex(attribute => attribute.name == attributeName);
        if (index < 0)
            return text;

        var fraction = definition.attributes[index].unitType is UnitType.Percentage or UnitType.PercentageNegative
            ? absolute
            : attributes.TryGetSpecificLevel(attributeName, 0, out var first) ? absolute.SafeDivideBy(first, 1) : 0;
        return text.Replace("<percent>", $"{(int)Math.Round((double)(fraction * 100))}%");
    }
}
