/*
 * Judges each active object that is dirty to the camera against the focused player and shows or
 * hides it with the reason. ShowAllVisibleItemsToFocused first refreshes the player's awareness if
 * the player itself is dirty, then passes each item to Judge. There the first rule that applies
 * decides: invisibility, zone, ignored distance, then the two ranges. Distances are compared
 * squared throughout.
 */
namespace Kestrune.FeatureVisibility.Controller;

/// <summary>The rules by which the focused player sees an object or does not.</summary>
public static class VisioUtils
{
    /// <summary>The share of the screen, on each side, beyond which a distant character is no longer drawn.</summary>
    public const float CHARACTER_DRAW_MAX_AMOUNT_OFF_SCREEN = 0.1f;

    /// <param name="buffer">Scratch, cleared before use.</param>
    public static void ShowAllVisibleItemsToFocused(
        ActiveSceneObjectManager registry, HideableObject focused, HashSet<int> buffer)
    {
        // When the viewer is dirty, its distance to others may have changed although they stood
        // still, so the attentives in its zones are judged again.
        if (focused.DirtyToCamera)
        {
            buffer.Clear();
            registry.GetAllAttentivesInZones(focused.ZonesISee, buffer);
            foreach (var id in buffer)
            {
                focused.ObjectBecameVisible(id);
                registry.GetObjectById(id)!.MarkDirtyToCamera();
            }
        }

        foreach (var item in registry.AllObjects.Values)
        {
            // An inactive object keeps its dirty flag and is judged once it is active again.
            if (!item.DirtyToCamera || !item.SceneObject.IsActive)
                continue;

            item.ClearDirtyToCamera();
            var (isVisible, reason) = Judge(focused, item);
            if (isVisible)
                item.ShowFromFocused(reason);
            else
                item.HideFromFocused(reason);
        }
    }

    /// <summary>Whether it is uncovered, in a bush that grows where the observer can see.</summary>
    public static bool IsSeenItemInVisibleBushes(HideableObject observer, HideableObject observed) =>
        observed is { IsUncovered: true, knownZoneIamIn: { type: VizZoneTag.Bushes } bush }
        && observer.ZonesISee.Contains(bush.containingZoneForBushes);

    private static (bool IsVisible, VisibleReason Reason) Judge(HideableObject focused, HideableObject item)
    {
        if (item.HasInvisibilityEffectActive)
            return (false, VisibleReason.ShowLocalObjects_OtherWithInvisibilityEffect);

        var isInSeenBush = IsSeenItemInVisibleBushes(focused, item);
        // An uncovered item in a seen bush passes even though the bush's own zone need not be
        // among the zones that the player sees.
        if (!isInSeenBush && !focused.ZonesISee.Contains(item.GetZone()))
            return (false, VisibleReason.ShowLocalObjects_MovedAwayFromZone);

        if (item.IgnoreDistance)
            return (true, VisibleReason.ShowLocalObjects_OtherWithIgnoreDistance);

        var distance = Vector3.DistanceSquared(focused.Position, item.Position);
        // With a range of 30 the limit is 900. A character on screen is still shown below 1800,
        // about 42 units away; other items are hidden beyond 30.
        if (distance > focused.normalVisionRangeSquared)
        {
            // Nobody should vanish in plain view.
            return distance < 2 * focused.normalVisionRangeSquared && item is HideableCharacterController
                && IsOnScreen(item)
                ? (true, VisibleReason.ShowLocalObjects_PassedAllRules)
                : (false, VisibleReason.ShowLocalObjects_OtherOutOfNormalRange);
        }

        if (distance <= focused.restrictedVisionRangeSquared)
            return (true, VisibleReason.ShowLocalObjects_PassedAllRules);

        // The restricted range binds only within the player's own zone. With ranges of 30 and 10,
        // an item 20 away is hidden in the same zone but shown in another seen zone or in a seen
        // bush.
        return item.IsInZone(focused.GetZone()) && !isInSeenBush
            ? (false, VisibleReason.ShowLocalObjects_OtherOutOfRestrictedRangeAndSameZone)
            : (true, VisibleReason.ShowLocalObjects_OtherOutOfRestrictedRangeAndDifferentZone);
    }

    /// <summary>
    /// The viewport runs from 0 to 1 with its centre at 0.5, so the margin accepts -0.1 to 1.1 on
    /// both axes. Without a main camera nothing counts as on screen.
    /// </summary>
    private static bool IsOnScreen(HideableObject item) =>
        Camera.Main?.WorldToViewport(item.SceneObject.Position) is { } point
        && MathF.Max(MathF.Abs(point.X - 0.5f), MathF.Abs(point.Y - 0.5f))
            <= 0.5f + CHARACTER_DRAW_MAX_AMOUNT_OFF_SCREEN;
}
