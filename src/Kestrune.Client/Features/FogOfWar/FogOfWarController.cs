/*
 * Each arena update sends one vector to a global shader property: the smoothed focus position,
 * then the value that FocusedCharacter computes for the fog. Because the property is global and
 * would outlast this controller, disabling writes zeros over the last disc.
 */
namespace Kestrune.FeatureFogOfWar.Controller;

/// <summary>Darkens what lies beyond the focused hero's sight while something shortens it.</summary>
public sealed class FogOfWarController : ArenaBaseController
{
    private static readonly ShaderProperty _shaderId = "_featureVisibilityOriginAndRadiusGlobal";

    private FocusedCharacter _focusedCharacter = null!;

    public FogOfWarController()
    {
        lifecycle.AddDependency<FocusedCharacter>(found => _focusedCharacter = found);
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onUpdate, () => SetDisc(
            new Vector4(
                _focusedCharacter.currentFocusSmoothedPosition, _focusedCharacter.CalculateFogOfWarShaderValue())));
        lifecycle.onDisable += () => SetDisc(Vector4.Zero);
    }

    private static void SetDisc(Vector4 disc) => RenderSystem.Current.Globals.Set(_shaderId, disc);
}
