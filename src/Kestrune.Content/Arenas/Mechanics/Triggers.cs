namespace Kestrune.Content.Arenas;

internal static class Triggers
{
    /// <summary>A box that notices heroes, their ghosts and lying gold, but not the dead.</summary>
    public static SceneObject Box(string name, Vector3 size, Vector3 centre) => new SceneObject(name)
        .OnLayer(LayerNames.ConsumablesTriggerOnly)
        .With(new BoxCollider { IsTrigger = true, Size = size, Center = centre });
}
