/*
 * Sets up one hero for the mode: its lifecycle asks for a KillCounter, a GoldRushVFXSubcomponent
 * is attached when subcomponents are created, and the Ghost ability joins the default slots.
 */
namespace Kestrune.GameModeGoldRush;

public sealed class GoldRushCharacter : GameModeCharacter
{
    public GoldRushCharacter(Game game, Arena arena, Character character, GoldRush goldRush)
        : base(game, arena, character, goldRush.definition)
    {
        lifecycle.AddDependency<KillCounter>();
        lifecycle.onCreateSubcomponents += () => _ = new GoldRushVFXSubcomponent(this, goldRush);
    }

    protected override void AddGameModeSpecificAbilities(List<AbilitySlotBind> defaultAbilities) =>
        defaultAbilities.Add(new((int)Ability.AbilityIndex.Ghost, AbilityId.Ghost));
}
