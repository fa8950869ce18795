using Kestrune.AbilityWallOfFire.Model;

namespace Kestrune.AbilityWallOfFire.Controller;

public sealed class WallOfFireEffectController : BurningEffectController
{
    internal WallAreaView _WallArea = null!;

    public WallOfFireEffectController()
    {
        lifecycle.onCreateSubcomponents += () =>
            _ = new TeamVFXAbilityEffectSubController(lifecycle, game, arena, character, null, _WallArea.SwapTo);
        lifecycle.onInitialize += () => _WallArea.Setup(
            ability.attributes[AttributeName.fitToEnvironment].ToBool(), AbilityUtils.MakeLocalScale(ability));
    }

    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new WallOfFireEffect(info);

    protected override AreaOfEffectSubController CreateArea() =>
        new(lifecycle, game, arena, caster, check(_WallArea.TriggerRetranslator))
        {
            ignoreRaycast = true,
            affectInvunerable = true,
        };
}
