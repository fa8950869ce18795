namespace Kestrune.Content.Matches;

public static class Splashes
{
    public static ZoneEffectSystemController Controller() => new()
    {
        zoneEffectConfigs = [Of(SplashType.Water, Color.Hex(0xE6FAFF)), Of(SplashType.Lava, Color.Hex(0xFFC53D))],
    };

    private static ZoneEffetoScriptable Of(SplashType type, Color color) => new()
    {
        name = type.ToString(),
        splashType = type,
        effectDuration = 0.7f,

        // Compared with the sum of each frame's squared step, so a run splashes about four times a second.
        distanceBetweenSpawns = 0.25f,
        effectTemplate = new("Splash", () =>
            new SceneObject().With(Fx.Ring(color, 1.1f, seconds: 0.6f), Fx.Puffs(color, 5, 0.6f, size: 0.35f))),
    };
}
