namespace Kestrune.Core.Model;

public sealed class CharacterDefinitions : DefinitionSet<CharacterDefinition>
{
    public CharacterDefinitions(Game game) : base(game) =>
        lifecycle.onCreateSubcomponents += () => generalStatsData = new CharacterGeneralStatsData(lifecycle, this);

    public CharacterGeneralStatsData generalStatsData { get; private set; } = null!;

    protected override List<CharacterDefinition> _definitions => game.staticData.characterDefinitions;

    /// <summary>The heroes that the game offers at all, whether or not this player owns them.</summary>
    public CharacterDefinition[] GetUnlockedCharacters() =>
        [.. definitionsExposedToUser.Where(hero => !hero.tempLocked)];
}
