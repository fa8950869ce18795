/*
 * Copies the display name from the session parameters into a label on enable, then replaces it
 * with each new name that the local player's data reports.
 */
namespace Kestrune.Core.Controller;

/// <summary>Shows the signed-in player's name, and follows it when it changes.</summary>
public sealed class DebugChangePlayerNameController : GameBaseController
{
    internal Label _displayName = null!;

    private LocalPlayerData _localPlayerData = null!;

    public DebugChangePlayerNameController()
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        // A session without a name gives an empty label rather than a null text.
        lifecycle.onEnable += () => _displayName.Text = game.localPlayerSessionParameters.displayName ?? "";
        lifecycle.onObserve += () =>
            lifecycle.Observe(_localPlayerData.events.onDisplayNameChanged, name => _displayName.Text = name);
    }
}
