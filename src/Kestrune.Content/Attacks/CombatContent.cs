namespace Kestrune.Content.Attacks;

public static class CombatContent
{
    // Scene objects are addressed by number, and every peer must use the same.
    private const int CombatViewId = 20;
    private const int ProjectilesViewId = 21;

    /// <summary>Without these in its scene, nobody in an arena can be hurt.</summary>
    /// <param name="combat">For an arena with combat rules of its own.</param>
    public static SceneObject Controllers(CombatController? combat = null) => new SceneObject("Combat")
        .With(View(CombatViewId), combat ?? new CombatController())
        .Containing(new SceneObject("Projectiles").With(View(ProjectilesViewId), new SimpleProjectileController()));

    private static NetworkView View(int id) => new() { viewID = id, streamMode = StreamMode.Off };
}
