namespace Kestrune.FeatureArenaSettings.Model;

/// <summary>Lets anything in an arena open the match's settings.</summary>
public sealed class ArenaSettings(Game game, Arena arena) : ArenaComponent(game, arena)
{
    public Event onShowSettings = new("ArenaSettings.onShowSettings");

    public void Show() => onShowSettings.Invoke();
}
