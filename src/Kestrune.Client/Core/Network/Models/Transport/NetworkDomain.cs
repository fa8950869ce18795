namespace Kestrune.Core.Network;

/// <summary>Which part of the game a direct message is for.</summary>
public enum NetworkDomain : byte
{
    game = 0,
    arena = 1,
    character = 2,
    consumable = 3,
}
