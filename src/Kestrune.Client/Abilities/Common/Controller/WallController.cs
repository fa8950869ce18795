namespace Kestrune.Core.Controller;

/// <summary>Aims a wall: shows where it will stand while it is being cast, and asks for it there.</summary>
public abstract class WallController : AbilityController
{
    /// <summary>Metres above the caster at which ground still counts.</summary>
    private const float HighestGround = 20;

    private const float RayLength = 100;

    private static readonly RayHit[] Hits = new RayHit[AbilityUtils.HITS_BUFFER_SIZE];

    public LayerMask collisionMask = LayerMask.Of(Layers.Default);

    private CastingInfo? _castingInfo;

    protected WallController()
    {
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += () => harView?.SetActive(false);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(caster.events.onLateUpdate, ShowMarker);
        lifecycle.Observe(caster.health.events.onDeath, () => harView?.SetActive(false));
        lifecycle.Observe(ability.events.onAbilityActivated, HandleActivated);
    }

    private void ShowMarker()
    {
        var isAiming = caster.isLocalHumanPlayer && ability.stateQuery.IsCasting();
        harView?.SetActive(isAiming);
        _castingInfo = null;
        if (!isAiming)
            return;
        var placement = Placement();
        harView?.SetScale(AbilityUtils.MakeLocalScale(ability));
        harView?.SetPlacement(new SimpleTransform(placement.position, placement.rotation));
        _castingInfo = placement;
    }

    // The stick may have sprung back by now, so a player's wall goes where its marker last stood.
    private void HandleActivated()
    {
        var placement = _castingInfo ?? Placement();
        _castingInfo = null;
        var info = ability.CreateDefaultAbilityEffectInfo();
        info.FillPlacementInfo(placement.magnitude, placement.position, placement.direction, placement.rotation);
        ability.RequestActivateAbilityEffect(caster, info);
    }

    private CastingInfo Placement()
    {
        CastingInfo info = default;
        AbilityUtils.FillCastingInfoWithInputXZAndCharacterY(ref info, ability, caster);
        var fromAbove = new Ray(info.position + Vector3.Up * (HighestGround + 1), Vector3.Down);
        if (AbilityUtils.FindSurfaceQueryingTopDown(
                fromAbove, Hits, caster.position.Y, HighestGround, RayLength, collisionMask, out var ground))
            info.position = ground;
        return info;
    }
}
