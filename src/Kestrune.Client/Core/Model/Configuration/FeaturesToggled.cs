namespace Kestrune.Core.Model;

/// <summary>
/// The process's switchboard: switches that turn heavy features off for testing, and the player's own.
/// </summary>
public static class FeaturesToggled
{
    /// <summary>
    /// Every write of a switch. Each pick-up, effect and puppet hears it while enabled, so joining and leaving must
    /// not copy the whole list as a delegate's would. Made first, before the switches that announce to it.
    /// </summary>
    public static Event<ToggleableFeature> OnFeaturesToggledChanged = new("FeaturesToggled.OnFeaturesToggledChanged");

    public static readonly ToggleableFeature EnemiesAnimations = new(nameof(EnemiesAnimations));
    public static readonly ToggleableFeature ConsumableSystem = new(nameof(ConsumableSystem));
    public static readonly ToggleableFeature ConsumableCollision = new(nameof(ConsumableCollision));
    public static readonly ToggleableFeature VFXSpawns = new(nameof(VFXSpawns));
    public static readonly ToggleableFeature VFXParticles = new(nameof(VFXParticles));
    public static readonly ToggleableFeature Visio = new(nameof(Visio));
    public static readonly ToggleableFeature CircleOfDeath = new(nameof(CircleOfDeath));
    public static readonly ToggleableFeature Minimap = new(nameof(Minimap));

    public static readonly ToggleableFeature ShowForgeCone = Saved(nameof(ShowForgeCone));
    public static readonly ToggleableFeature MuteMusic = Saved(nameof(MuteMusic));
    public static readonly ToggleableFeature MuteSfx = Saved(nameof(MuteSfx));

    public static readonly ToggleableFeature InputMovementExtendedRadius =
        Saved(nameof(InputMovementExtendedRadius), defaultValue: true);

    public static readonly ToggleableFeature InputAimingExtendedRadius =
        Saved(nameof(InputAimingExtendedRadius), defaultValue: true);

    public static readonly ToggleableFeature InputAbilityExtendedRadius = Saved(nameof(InputAbilityExtendedRadius));

    // Without this the runtime may build the switches early, before there are preferences to read.
    static FeaturesToggled() { }

    /// <summary>Turns every testing switch back on; the saved ones stay as they are.</summary>
    public static void ClearAll()
    {
        ReadOnlySpan<ToggleableFeature> switches =
        [
            EnemiesAnimations, ConsumableSystem, ConsumableCollision, VFXSpawns, VFXParticles, Visio, CircleOfDeath,
            Minimap,
        ];
        foreach (var feature in switches)
            feature.isOn = true;
    }

    private static ToggleableFeatureLocallySaved Saved(string name, bool defaultValue = false) =>
        new(name, defaultValue);
}
