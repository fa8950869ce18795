namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Closes darkness in from the edges of the screen while the focused character is blind.</summary>
public sealed class BlindnessRenderFeature : ArenaBaseController
{
    private const float FadeSeconds = 0.25f;
    private static readonly ShaderProperty Amount = "_BlindnessAmount";

    private readonly ScreenPass _blindnessPass = new(new RenderMaterial(Shader.Blindness)) { Enabled = false };
    private FocusedCharacter _focusedCharacter = null!;
    private float _amount;

    public BlindnessRenderFeature()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.onEnable += () => RenderSystem.Current.ScreenPasses.Add(_blindnessPass);
        lifecycle.onDisable += () => RenderSystem.Current.ScreenPasses.Remove(_blindnessPass);
    }

    public bool isActive => _blindnessPass.Enabled;

    private void HandleUpdate()
    {
        _amount = Scalar.Clamp01(_amount + (_focusedCharacter.IsBlind() ? 1 : -1) * Clock.Delta / FadeSeconds);
        _blindnessPass.Enabled = _amount > 0;
        _blindnessPass.Material.Set(Amount, _amount);
    }
}
