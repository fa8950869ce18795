/*
 * Answers questions about the focused character by reading it afresh at each call, so a change of
 * focus shows in the next answer and nothing is cached. Characters are matched by viewID and teams
 * by teamId, not by reference.
 */
namespace Kestrune.Core.Model;

// Every question has a neutral answer while there is no focus.
public sealed partial class FocusedCharacter
{
    public Vector3 currentFocusNetworkPosition => focus?.position ?? Vector3.Zero;
    public Vector3 currentFocusSmoothedPosition => focus?.smoothedPosition ?? Vector3.Zero;
    public int currentFocusViewId => focus?.viewID ?? -1;
    public float hittableRadius => focus?.unmodifiedDefinition.physics.hittableRadius ?? 0;
    public bool isLocalHumanPlayer => focus is { isLocalHumanPlayer: true };
    public int goldAmount => focus?.gold.amount ?? 0;
    /// <summary>
    /// With no focus this is true, so callers that test for a living focus need no null test.
    /// </summary>
    public bool isDead => focus?.health.isDead ?? true;

    public bool IsBlind() => focus?.status.IsBlind() ?? false;

    public bool IsMyopic() => focus?.status.IsMyopic() ?? false;

    public bool IsSameTeam(Character character) => focus?.IsSameTeam(character) ?? false;

    public bool IsSameTeam(Team? team) => focus is not null && focus.teamId == team?.teamId;

    /// <summary>
    /// False as well when the focus has no target, since a null viewID equals no number.
    /// </summary>
    public bool IsTargeting(Character character) => focus?.targeting.currentTarget?.viewID == character.viewID;

    public bool IsThisCharacter(Character? character) => focus is not null && focus.viewID == character?.viewID;

    public bool CanSeeQueryWithDistance(Character target) =>
        focus?.targeting.CanSeeForTargetingUnknownDistance(target, out _) ?? false;

    /// <summary>
    /// Once the round has ended nobody counts as visible, whatever their hideable object says.
    /// </summary>
    public bool CanSeeCharacter(Character? target) => focus is not null
        && arena.match.roundState != RoundState.Ended
        && target?.hideableObject is { IsVisibleFromFocused: true };

    /// <summary>
    /// 0 unless the focus is myopic, so 0 stands for no restriction as well as for no focus.
    /// </summary>
    public float CalculateFogOfWarShaderValue() => IsMyopic() ? focus?.hideableObject?.restrictedVisionRange ?? 0 : 0;

    public Team? GetFocusTeam() => focus is null ? null : arena.components.GetOptional<Teams>()?.Get(focus.teamId);
}
