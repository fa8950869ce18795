/*
 * Lists message fields under implicit numbers that count up from invalid at zero. A new member
 * placed before others shifts the value of each one after it, while one added at the end shifts
 * none.
 */
namespace Kestrune.Region.Model;

/// <summary>The fields of the messages between a region's services.</summary>
public enum RegionParams
{
    invalid,
    serverId,
    status,
    providerId,
    servers,
    logs,
    server,
    ip,
    startIndex,
    connectionCount,
    connectionCapacity,
    configureLater,
    regionBuildSettings,
    defaultReservePlayerCapacity,
    originalSender,
    serverStartConfigs,
    userId,
    regionSenderId,
    serverInfo,
    currentSender,
    buildId,
    userName,
    installScriptId,
    arguments,
    serverConfigId,
    executable,
    region,
    gameServerSettings,
}
