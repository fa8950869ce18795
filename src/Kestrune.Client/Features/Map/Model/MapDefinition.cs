namespace Kestrune.FeatureMegaMap.Model;

public sealed class MapDefinition
{
    private const string DefaultName = "Default";

    public bool shouldShow;

    /// <summary>The side of the square window, in canvas units.</summary>
    public float size;

    public float zoom;
    public float opacity;

    public static MapDefinition Of(Arena arena) => arena.game.staticData.mapSettingsByName[
        arena.definition.megamapSettingsName is { Length: > 0 } name ? name : DefaultName];
}
