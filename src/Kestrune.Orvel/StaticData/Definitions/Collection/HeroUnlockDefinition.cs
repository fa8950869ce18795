namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>One hero of the unlock path.</summary>
public sealed class HeroUnlockDefinition(string codeName, int requiredTokens)
{
    public readonly string CodeName = codeName;
    public readonly int RequiredTokens = requiredTokens;
}
