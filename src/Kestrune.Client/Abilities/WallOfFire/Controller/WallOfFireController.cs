using Kestrune.AbilityWallOfFire.Model;

namespace Kestrune.AbilityWallOfFire.Controller;

public sealed class WallOfFireController : WallController
{
    /// <summary>The loop that its walls play, loaded ahead for the first of them.</summary>
    public AudioEventData loopAudioEvent = null!;

    public WallOfFireController() =>
        lifecycle.onInitialize += () => AudioServiceController.singleton?.Preload(loopAudioEvent);

    protected override Ability CreateModel() => new WallOfFire(game, arena, caster, abilityIndex);
}
