namespace Kestrune.Core.Model;

public class Ability
{
    /// <summary>The highest level that can be bought between matches.</summary>
    public const byte MAX_ABILITY_LEVEL_UPGRADEABLE = 20;
}
