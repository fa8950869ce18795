/*
 * Links the character to its scene objects and answers questions about sight. The scene objects
 * are looked up through the component container on first use and then remembered, to be looked up
 * again once they are no longer usable. Raycast results are kept per target for one frame,
 * CacheLineOfSight writing them and CheckedRaycastThisFrame reading them. The dirty flags gather
 * requests to redraw until ClearUpdateFlags.
 */
namespace Kestrune.Core.Model;

// The character's scene objects, how it is shown, and whom it sees.
public sealed partial class Character
{
    /// <summary>
    /// Keyed by the target's viewID, so a new result replaces the last one for that target.
    /// </summary>
    private readonly Dictionary<int, RaycastLineOfSightCachedInfo> raycastLineOfSightCache = [];

    /// <summary>None until the puppet is attached.</summary>
    public PuppetController? puppetController { get; set; }

    public SceneObject transform =>
        field.Exist() ? field : field = components.Get<CharacterMainHook>().Get<SceneObject>();

    /// <summary>Its entry in the visibility system. None until the puppet is attached.</summary>
    public HideableObject? hideableObject =>
        field is { IsAlive: true, Enabled: true } ? field : field = FindHideableObject() ?? field;

    // Both last until the end of the update.
    public bool IsCharacterUiDirty { get; private set; }
    public bool IsCharacterRingDirty { get; private set; }

    public void RefreshCharacterUI() => IsCharacterUiDirty = true;
    public void RefreshCharacterRing() => IsCharacterRingDirty = true;
    public void ClearUpdateFlags() => IsCharacterUiDirty = IsCharacterRingDirty = false;

    /// <summary>That point of its rig. None before the puppet is attached and after the character is removed.</summary>
    public SceneObject? FindAnchor<THook>() where THook : PuppetHook =>
        enabled && components.TryGet(out THook? hook) && hook.TryGetComponent(out SceneObject? anchor) ? anchor : null;

    /// <summary>To the character that the view follows.</summary>
    public bool IsVisible() => hideableObject is { IsVisibleFromFocused: true };

    /// <summary>
    /// False when either character has no hideable object, and for null.
    /// </summary>
    public bool IsInObjectsIAmAwareCollection(Character? other) =>
        other?.hideableObject is { } seen && hideableObject?.ObjectsIamAware.Contains(seen.HideableId) == true;

    /// <summary>
    /// The order of the cases matters: a character out of focus, or without a puppet, is opaque
    /// whatever its status. In ghost mode an invisible character skips the transparent case, and
    /// the bush decides.
    /// </summary>
    public void UpdateMaterialState()
    {
        if (puppetController?.IsFocusedCharacter(this) != true)
            SetMaterialState(CharacterMaterialState.Opaque);
        else if (isInvisible && !puppetController.IsGhostModeActive)
            SetMaterialState(CharacterMaterialState.Transparent);
        else
            SetMaterialState(cover.isHiddenInBush ? CharacterMaterialState.Hidden : CharacterMaterialState.Opaque);
    }

    public void CacheLineOfSight(Character target, Vector3 hitPoint, bool hasLineOfSight) =>
        raycastLineOfSightCache[target.viewID] = new(hitPoint, hasLineOfSight, Clock.Frame);

    public bool CheckedRaycastThisFrame(Character target, out Vector3 hitPoint, out bool hasLineOfSight)
    {
        // A result stored in frame 99 is stale in frame 100. The outputs are then zero and false,
        // which means unknown rather than blocked, so callers must check the returned value first.
        var isFresh = raycastLineOfSightCache.TryGetValue(target.viewID, out var info)
            && info.frameCount >= Clock.Frame;
        (hitPoint, hasLineOfSight, _) = isFresh ? info : default;
        return isFresh;
    }

    private HideableObject? FindHideableObject()
    {
        if (!enabled || !components.TryGet(out PuppetHook? hook))
            return null;
        if (!hook.TryGetComponent(out SceneObject? puppet) || !puppet.IsAlive)
        {
            EngineLog.Warning(
                $"Character.hideableObject for {unmodifiedDefinition.basic.codeName} failed to fetch Transform. "
                + $"Arena.Match.Roundstate={arena.match.roundState}");
            return null;
        }

        // An enabled hideable on the puppet itself takes precedence over one among its children.
        foreach (var behaviour in puppet.Behaviours)
        {
            if (behaviour is HideableObject { Enabled: true } hideable)
                return hideable;
        }

        // This may find an inactive controller. The hideableObject property hands it out but
        // searches again at each read until the remembered object is alive and enabled.
        return puppet.GetInChildren<HideableCharacterController>(includeInactive: true);
    }

    /// <inheritdoc cref="FightRehearsal"/>
    internal static void RehearseVisibility() =>
        FightRehearsal.RehearseDictionary<int, RaycastLineOfSightCachedInfo>(0, 1, 2, 3, 4);

    private readonly record struct RaycastLineOfSightCachedInfo(Vector3 hitPoint, bool hasLineOfSight, int frameCount);
}
