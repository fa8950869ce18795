namespace Kestrune.AbilityGhost.Model;

/// <summary>The safe moments after a resurrection. Every peer starts its own copy of the effect.</summary>
public sealed class Ghost : SelfCastAbility
{
    public Ghost(Game game, Arena arena, Character character, int slot)
        : base(game, arena, character, AbilityId.Ghost, slot)
    {
        activateOnRemote = false;
        lifecycle.onInitialize += () => character.components.AddEnabled(new RespawnGhost(game, arena, character));
        lifecycle.onDisable += () => arena.events.SetGhostModeActivated(character, false);
    }
}
