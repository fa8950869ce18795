namespace Kestrune.Core.Model;

/// <summary>A gate for features: present once the local player's chosen abilities are all set up.</summary>
public sealed class ArenaAbilitiesReady(Game inGame, Arena inArena) : ArenaComponent(inGame, inArena);

/// <summary>A gate that a feature may add for others to wait on.</summary>
public sealed class AbilitiesReady(Game inGame, Arena inArena) : ArenaComponent(inGame, inArena);
