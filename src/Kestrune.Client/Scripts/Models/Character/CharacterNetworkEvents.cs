/*
 * Defines the numbers of a character's messages and two event sets keyed by them, one for bytes
 * received as client and one for bytes received as server.
 */
namespace Kestrune.Core.Model;

/// <summary>A feature numbers its messages from the beginning of its range.</summary>
public enum CharacterNetworkEventID : short
{
    none = 0,
    transformSync = 1,
    /// <summary>
    /// An End has no value of its own and so takes its Begin plus one, here 101; it does not mark
    /// the last number before the next range.
    /// </summary>
    Feature01RangeBegin = 100, Feature01RangeEnd,
    Feature02RangeBegin = 200, Feature02RangeEnd,
    Feature03RangeBegin = 300, Feature03RangeEnd,
    Feature04RangeBegin = 400, Feature04RangeEnd,
    Feature05RangeBegin = 500, Feature05RangeEnd,
    Feature06RangeBegin = 600, Feature06RangeEnd,
    Feature07RangeBegin = 700, Feature07RangeEnd,
    Feature08RangeBegin = 800, Feature08RangeEnd,
    Feature09RangeBegin = 900, Feature09RangeEnd,
    Feature10RangeBegin = 1000, Feature10RangeEnd,
}

/// <summary>A character's messages on the second transport.</summary>
public sealed class CharacterNetworkEvents : Events
{
    public readonly EventSet<CharacterNetworkEventID, Event<byte[]>> onReceivedClient = new();
    public readonly EventSet<CharacterNetworkEventID, Event<byte[]>> onReceivedServer = new();
}
