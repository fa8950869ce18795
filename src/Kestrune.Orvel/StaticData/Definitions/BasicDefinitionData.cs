namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>The common head of most definitions.</summary>
public sealed class BasicDefinitionData(string codeName, string displayName, bool exposedToEndUser)
{
    /// <summary>The key by which other data and the backend name the definition.</summary>
    public string CodeName = codeName;

    public string DisplayName = displayName;
    public bool ExposedToEndUser = exposedToEndUser;
}
