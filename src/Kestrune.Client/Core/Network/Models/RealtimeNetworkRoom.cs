namespace Kestrune.Core.Network;

/// <summary>Present while the arena is in a room. Whatever sends or hears remote calls depends on it.</summary>
public sealed class RealtimeNetworkRoom(Game inGame, Arena inArena, string inName) : ArenaComponent(inGame, inArena)
{
    public string name { get; } = inName;
}
