namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>
/// Owns a character's copies of the materials for its three looks. A shader value goes to all of them, so it is
/// still there after a change of look.
/// </summary>
public sealed class CharacterMeshMaterialController : CharacterBaseController
{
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

    public void SwitchToState(CharacterMaterialState state) => ApplyBinds(state switch
    {
        CharacterMaterialState.Opaque => _opaqueBinds,
        CharacterMaterialState.Transparent => _transparentBinds,
        CharacterMaterialState.Hidden => _hiddenBinds,
        _ => [],
    });

    public void HandleChangeShaderValue(string propertyName, float value) =>
        HandleChangeShaderValueByHash(propertyName, value);

    public void HandleChangeShaderValueByHash(ShaderProperty property, float value)
    {
        foreach (var bind in _allBinds)
            bind.material.Set(property, value);
    }

    private static void ApplyBinds(SkinMaterialBind[] binds)
    {
        foreach (var (meshRenderer, material) in binds)
            meshRenderer.Material = material;
    }

    private static SkinMaterialBind[] Copies(SkinMaterialBind[] binds) =>
        Array.ConvertAll(binds, bind => bind with { material = bind.material.Copy() });

    private void HandleInitialize()
    {
        if (_opaqueBinds.Length == 0 || _transparentBinds.Length == 0)
            EngineLog.Error("No skin bindings defined.");

        (_opaqueBinds, _transparentBinds, _hiddenBinds) =
            (Copies(_opaqueBinds), Copies(_transparentBinds), Copies(_hiddenBinds));
        _allBinds = [.. _opaqueBinds, .. _transparentBinds, .. _hiddenBinds];
        ApplyBinds(_opaqueBinds);
    }
}

public sealed record SkinMaterialBind(MeshRenderer meshRenderer, RenderMaterial material);
