/*
 * Tracks a platform's connection, with Disconnected at zero as the default.
 */
namespace Kestrune.Core.Model;

public enum PlatformState
{
    Disconnected = 0,
    Connecting = 1,
    Connected = 2,
}
