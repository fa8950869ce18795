/*
 * Lists message kinds under implicit numbers, so inserting or reordering members changes the
 * values of those that follow; the default is invalid.
 */
namespace Kestrune.Region.Model;

/// <summary>The messages between a region's services.</summary>
public enum RegionEvents
{
    invalid,
    regionShutdown,
    regionStatus,
    serverActivate,
    serverCreate,
    serverList,
    serverLog,
    serverRetrieveLogs,
    serverGetStatus,
    serverStop,
    serverEndpointReserve,
    serverEndpointRelease,
    buildUpdate,
    serverInitialized,
    serverUpdateStatus,
    gameServerUpdate,
    matchSetup,
}
