/*
 * Replaces the authored materials by copies of its own on initialization, then puts on the opaque
 * ones. A change of layer from the character's events swaps a whole list of materials on the
 * renderers, while a change of shader value is written to the joined list of all copies, worn or
 * not. Faulty lists are logged, not refused, so the methods that walk them pass over null parts.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>
/// Owns a character's copies of the materials for its three looks. A shader value goes to all of them, so it is
/// still there after a change of look.
/// </summary>
public sealed class CharacterMeshMaterialController : CharacterBaseController
{
    /// <summary>
    /// Holds the authored materials until initialization, and this object's own copies after it.
    /// </summary>
    internal SkinMaterialBind[] _opaqueBinds = [];
    internal SkinMaterialBind[] _transparentBinds = [];
    internal SkinMaterialBind[] _hiddenBinds = [];

    private SkinMaterialBind[] _allBinds = [];

    public CharacterMeshMaterialController()
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(character.events.onChangeShaderValue, HandleChangeShaderValue);
            lifecycle.Observe(character.events.onChangeShaderValueByHash, HandleChangeShaderValueByHash);
            lifecycle.Observe(character.events.onChangeMaterialLayer, SwitchToState);
        };
    }

    public IReadOnlyList<SkinMaterialBind> GetAllBinds() => _allBinds;

    /// <returns>What is wrong with the list, or none.</returns>
    public string? ValidateMaterialBindings(SkinMaterialBind[]? binds)
    {
        if (binds is not { Length: > 0 })
            return "No skin bindings defined.";
        foreach (var (meshRenderer, material) in binds)
        {
            if (meshRenderer is null)
                return "Null mesh renderer defined for " + SceneObject.Name;
            if (material is null)
                return "Null material defined for " + SceneObject.Name;
        }

        return null;
    }

    /// <summary>
    /// An unknown state gives an empty list, which leaves the renderers as they are.
    /// </summary>
    public void SwitchToState(CharacterMaterialState state) => ApplyBinds(state switch
    {
        CharacterMaterialState.Opaque => _opaqueBinds,
        CharacterMaterialState.Transparent => _transparentBinds,
        CharacterMaterialState.Hidden => _hiddenBinds,
        _ => [],
    });

    /// <summary>
    /// The name turns into a shader property by implicit conversion in the call, so both events end
    /// in the same loop.
    /// </summary>
    public void HandleChangeShaderValue(string propertyName, float value) =>
        HandleChangeShaderValueByHash(propertyName, value);

    public void HandleChangeShaderValueByHash(ShaderProperty property, float value)
    {
        foreach (var bind in _allBinds)
            bind.material?.Set(property, value);
    }

    private static void ApplyBinds(SkinMaterialBind[] binds)
    {
        // A bind that lacks a part has been reported, and is passed over.
        foreach (var (meshRenderer, material) in binds)
        {
            if (meshRenderer is not null && material is not null)
                meshRenderer.Material = material;
        }
    }

    private static SkinMaterialBind[] Copies(SkinMaterialBind[] binds) =>
        Array.ConvertAll(binds, bind => bind with { material = bind.material?.Copy()! });

    private void HandleInitialize()
    {
        // The hidden list is not checked, so a puppet without one logs no error, and switching to
        // that look changes nothing.
        foreach (var binds in (SkinMaterialBind[][])[_opaqueBinds, _transparentBinds])
        {
            if (ValidateMaterialBindings(binds) is { } problem)
                EngineLog.Error(problem);
        }

        (_opaqueBinds, _transparentBinds, _hiddenBinds) =
            (Copies(_opaqueBinds), Copies(_transparentBinds), Copies(_hiddenBinds));
        // Must follow the copying: joined earlier, it would hold the authored materials, and
        // shader values would miss the copies that are worn.
        _allBinds = [.. _opaqueBinds, .. _transparentBinds, .. _hiddenBinds];
        // Until this step the renderers still wear the materials they came with, which shader
        // values sent here do not reach.
        ApplyBinds(_opaqueBinds);
    }
}

public sealed record SkinMaterialBind(MeshRenderer meshRenderer, RenderMaterial material);
