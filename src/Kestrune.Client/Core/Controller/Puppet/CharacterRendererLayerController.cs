/*
 * Listens to the character's layer announcements and applies each new one to the renderers,
 * particles and decals listed here. Initialization checks the lists and destroys the controller if
 * an entry is dead. Enabling asks for the current layer again, which comes back through
 * HandleSetLayer. After a mesh exchange, CacheChildrenTransforms gathers the renderers anew.
 */
namespace Kestrune.Core.Controller;

/// <summary>Moves a puppet's renderers to the layer that its character announces.</summary>
public sealed class CharacterRendererLayerController : CharacterBaseController
{
    public Renderer[] changeableChildren = [];
    public ParticleEmitter[] particleChildren = [];
    public Decal[] decals = [];

    public CharacterRendererLayerController()
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += () => lifecycle.Observe(character.layer.onSetLayer, HandleSetLayer);

        // A puppet that had to load first has missed the announcements so far.
        lifecycle.onEnable += () => character.layer.InvokeMostPriorityLayer();
    }

    /// <summary>
    /// The starting value matches no ordinary layer, so the first announcement is not mistaken for
    /// a repeat.
    /// </summary>
    public int currentLayer { get; private set; } = int.MinValue;
    public IReadOnlyList<CharacterRendererLayer.LayerState>? layerStates => character?.layer?.layers;

    /// <summary>Grows with every call to <see cref="CacheDecals"/>; nothing reads it.</summary>
    public List<RenderMaterial> decalMaterials { get; private set; } = [];

    /// <summary>Call after the puppet's meshes have been exchanged.</summary>
    public void CacheChildrenTransforms()
    {
        CacheRenderers();
        CacheDecals();
    }

    /// <summary>
    /// Replaces the whole array. A renderer is left out if an exemption is found by searching its
    /// parents.
    /// </summary>
    public void CacheRenderers() => changeableChildren =
    [
        .. SceneObject.GetAllInChildren<MeshRenderer>()
            .Where(renderer => renderer.SceneObject.GetInParents<CharacterRendererLayerExemption>() is null),
    ];

    public void CacheDecals()
    {
        // Materials are added to a copy that then replaces the list, so a reader holding the
        // earlier list sees no change. Two decals cached twice make four entries.
        List<RenderMaterial> materials = [.. decalMaterials];
        foreach (var decal in decals)
            materials.Add(decal.Material);

        EngineLog.Info($"CacheDecals: list size = {materials.Count}");
        decalMaterials = materials;
    }

    private void HandleInitialize()
    {
        check(
            changeableChildren.Length > 0, $"No CharacterRendererLayerController children found on {SceneObject.Name}");
        // A dead renderer ends the test, so the particles are then not examined and just one
        // warning appears.
        if (!AllExist(changeableChildren, "child") || !AllExist(particleChildren, "particle"))
            Destroy();
    }

    private bool AllExist(Renderer[] renderers, string kind)
    {
        var codeName = character.unmodifiedDefinition.basic.codeName;
        // Finds the first dead entry; -1 means that there is none, which also holds for an empty
        // array.
        var index = Array.FindIndex(renderers, renderer => !renderer.IsLive());
        if (index >= 0)
            warning($"CharacterRendererLayerController {kind} {index} is null for character {codeName}");

        return index < 0;
    }

    private void HandleSetLayer(PhysicsLayer layer)
    {
        if (layer.LayerInt == currentLayer)
            return;

        // Stored before the character's UI is refreshed, so that currentLayer already holds the
        // new value during that call.
        currentLayer = layer.LayerInt;
        character.RefreshCharacterUI();
        foreach (var renderer in changeableChildren)
            renderer.SceneObject.Layer = currentLayer;

        // Particles and decals are switched by visibility, whereas the renderers above take the
        // layer itself.
        var isDrawn = currentLayer != PhysicsLayer.invisibleCharacters.LayerInt;
        PhysicsLayer.ApplyItemVisibilityLayer(isDrawn, null, particleChildren);
        foreach (var decal in decals)
            decal.Enabled = isDrawn;
    }
}
