/*
 * Names the states of a game server, with invalid as the default value.
 */
namespace Kestrune.Region.Model;

public enum GameServerStatus
{
    invalid,
    initializing,
    available,
    loading,
    playing,
    stopping,
}
