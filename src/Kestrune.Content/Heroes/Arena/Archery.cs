namespace Kestrune.Content.Heroes;

/// <summary>A bow whose string is drawn back, and the arrow that is nocked on it and flies.</summary>
internal static class Archery
{
    /// <summary>Nearly as large as the arrow that the camera sees in flight.</summary>
    private const float ArrowScale = 1.5f;

    public static void Equip(PuppetController puppet)
    {
        var bow = puppet.SceneObject.FindDescendant(HeroModel.OffHand)!;
        bow.Containing(Ranger.LooseString(out var middle));

        // Nock at the pivot, tip along +Z.
        var arrow = new MeshBuilder().Add(Ranger.Arrow()).Scaled(ArrowScale).Turned(pitch: 90)
            .At(0, 0, 0.26f * ArrowScale).ToObject("Nocked arrow", Figures.Outlined());
        var container = new SceneObject("Arrow").Containing(arrow);
        puppet.SceneObject.Containing(container).With(new CustomArcherProjectileVFXController
        {
            _projectileObject = arrow,
            _midBowStringTransform = middle,
            _projectileContainer = container,
        });
    }
}
