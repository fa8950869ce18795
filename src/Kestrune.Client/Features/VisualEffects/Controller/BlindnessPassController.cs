/*
 * Moves an amount between 0 and 1 on each arena update, up while the focused character is blind
 * and down otherwise, and hands it to the material and to the feature's switch.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Switches the blindness feature on while the focused character is blind, and fades it in and out.</summary>
public sealed class BlindnessPassController : ArenaBaseController
{
    private const float FadeSeconds = 0.25f;
    private static readonly ShaderProperty Amount = "_BlindnessAmount";

    private FocusedCharacter _focusedCharacter = null!;
    private BlindnessRenderFeature? _feature;
    private float _amount;

    public BlindnessPassController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.onInitialize += () => _feature = World.Current.Scenes.Find<BlindnessRenderFeature>();
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        // Drops a fade in progress at once, so that the feature is not left on at its last amount.
        lifecycle.onDisable += () => Show(0);
    }

    /// <summary>
    /// With updates of 0.05 seconds each step is 0.2, so a full fade takes five updates.
    /// </summary>
    private void HandleUpdate() =>
        Show(Scalar.Clamp01(_amount + (_focusedCharacter.IsBlind() ? 1 : -1) * Clock.Delta / FadeSeconds));

    private void Show(float amount)
    {
        _amount = amount;
        if (_feature is null)
            return;
        _feature.settings.material?.Set(Amount, amount);
        _feature.Enabled = amount > 0;
    }
}
