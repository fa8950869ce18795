namespace Kestrune.Core.Model;

/// <summary>
/// Only characters that the player could see are animated: those nearby, or at the far end of a near portal.
/// </summary>
public sealed class CharacterAnimationAreaTracker(bool headless)
{
    /// <summary>The side of the cube around the player, and around each end of a portal.</summary>
    public const float DIST_FROM_PLAYER_TO_ANIMATE = 50;

    private Bounds _localPlayerActiveArea = AreaAround(Vector3.Zero);
    private Bounds[] _portalEntryAreas = [];
    private Bounds[] _portalExitAreas = [];
    private bool _localPlayerNearPortalEntrance;
    private bool _localPlayerNearPortalExit;

    public void SetPortals(IEnumerable<Vector3> entries, IEnumerable<Vector3> exits) =>
        (_portalEntryAreas, _portalExitAreas) = ([.. entries.Select(AreaAround)], [.. exits.Select(AreaAround)]);

    public void UpdateFromFocusedPlayerPosition(Vector3 position)
    {
        _localPlayerActiveArea = AreaAround(position);
        _localPlayerNearPortalEntrance = AnyContains(_portalEntryAreas, position);
        _localPlayerNearPortalExit = AnyContains(_portalExitAreas, position);
    }

    /// <summary>The recently dead finish falling wherever they are.</summary>
    public bool ShouldAnimate(Character character) =>
        !headless && (IsInView(character.position) || character.death?.IsRecentlyDead() == true);

    internal bool IsInView(Vector3 position) => _localPlayerActiveArea.Contains(position)
        || (_localPlayerNearPortalEntrance && AnyContains(_portalExitAreas, position))
        || (_localPlayerNearPortalExit && AnyContains(_portalEntryAreas, position));

    private static Bounds AreaAround(Vector3 center) =>
        Bounds.FromSize(center, new Vector3(DIST_FROM_PLAYER_TO_ANIMATE));

    private static bool AnyContains(Bounds[] areas, Vector3 position)
    {
        foreach (var area in areas)
        {
            if (area.Contains(position))
                return true;
        }

        return false;
    }
}
