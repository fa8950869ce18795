namespace Kestrune.FeatureDebugPanel.Controller;

/// <summary>The debug panel feature's place among the game's controllers, once the player's data is there.</summary>
public sealed class DebugPanelController : GameBaseController
{
    public DebugPanelController() => DependsOnGameComponent<LocalPlayerData>();
}
