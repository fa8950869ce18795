using Newtonsoft.Json;

namespace Kestrune.Core.Model;

public sealed class SkinDefinition : Definition
{
    /// <summary>The asset key of the skin's arena puppet.</summary>
    [JsonRequired] public string skinPrefabArenaGuid = "";

    /// <summary>The asset key of the skin's menu model.</summary>
    [JsonRequired] public string skinPrefabMenuGuid = "";
}

public struct SkinsDefinition
{
    public SkinDefinition[]? skins;

    public readonly SkinDefinition? Find(string? codeName) =>
        skins?.FirstOrDefault(skin => skin.basic.codeName == codeName);
}
