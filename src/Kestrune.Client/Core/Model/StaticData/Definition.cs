namespace Kestrune.Core.Model;

/// <summary>A design record with an identity.</summary>
public class Definition
{
    public BasicDefinitionData basic;

    public override string ToString() => basic.codeName;
}

public struct BasicDefinitionData
{
    /// <summary>The key by which the game finds the definition; never shown to players.</summary>
    public string codeName;

    public string displayName;
    public bool exposedToEndUser;
}

public sealed class SingleDefinition : Definition;
