/*
 * Fades a desaturation value up to 1 when the local player's ghost mode starts and down to 0 when
 * it ends. The events only set the target; the update handler moves the current value towards it,
 * and Show passes it to the render feature.
 */
namespace Kestrune.AbilityGhost.Controller;

/// <summary>Drains the colour from the screen while the local player is a ghost.</summary>
public sealed class GhostEffectUIController : ArenaBaseController
{
    // Of the whole effect, in a second.
    public float desaturationIncreaseSpeed = 6;
    /// <summary>
    /// At 2 per second full colour needs half a second to return, against a sixth of a second to
    /// drain.
    /// </summary>
    public float desaturationDecreaseSpeed = 2;

    private float _targetDesaturation;
    private float _currentDesaturation;

    public GhostEffectUIController()
    {
        lifecycle.onObserve += HandleObserve;
        lifecycle.onDisable += Clear;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.Observe(arena.events.onGhostModeActivated, character => FadeTo(1, character));
        lifecycle.Observe(arena.events.onGhostModeDeactivated, character => FadeTo(0, character));
        lifecycle.Observe(arena.match.events.onStartMatch, Clear);
        lifecycle.Observe(arena.match.events.onBeginMatchEnd, Clear);
    }

    private void FadeTo(float desaturation, Character ghost)
    {
        if (ghost.isLocalHumanPlayer)
            _targetDesaturation = desaturation;
    }

    private void HandleUpdate()
    {
        var left = _targetDesaturation - _currentDesaturation;
        if (left != 0)
        {
            // The clamp prevents overshooting: with a deltaT of 0.1, the way from 0 to 1 takes
            // steps of 0.6 and 0.4.
            Show(_currentDesaturation + Math.Clamp(
                left, -desaturationDecreaseSpeed * SyncedTime.deltaT, desaturationIncreaseSpeed * SyncedTime.deltaT));
        }
    }

    /// <summary>
    /// Resets target and current value together, or the next update would start to fade back.
    /// </summary>
    private void Clear() => Show(_targetDesaturation = 0);

    private void Show(float desaturation)
    {
        _currentDesaturation = desaturation;
        DesaturateRenderFeatureController.Instance?.SetDesaturation(desaturation);
        DesaturateRenderFeatureController.Instance?.EnableRenderFeature(desaturation > 0);
    }
}
