/*
 * Writes the local player's kill count to a label on initialization and again after each kill or
 * self-kill.
 */
namespace Kestrune.FeatureKillCounter.Controller;

/// <summary>Shows the local player's kills.</summary>
public sealed class KillCounterController : ArenaBaseController
{
    internal Label? _label;

    private Character _character = null!;

    public KillCounterController()
    {
        lifecycle.AddDependency<LocalHumanPlayerCharacter>(local => _character = local.character);
        lifecycle.onInitialize += Refresh;
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleObserve()
    {
        // The event's argument is ignored: Refresh reads the total from the character, so the
        // label does not depend on counting events.
        lifecycle.Observe(_character.events.onKill, _ => Refresh());
        lifecycle.Observe(_character.events.onSelfKill, _ => Refresh());
    }

    private void Refresh() => check(_label).Text = _character.killCounter.playerKillCount.ToString();
}
