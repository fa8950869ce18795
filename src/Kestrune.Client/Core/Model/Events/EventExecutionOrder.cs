namespace Kestrune.Core;

/// <summary>When a subscriber runs within a raise. Subscribers of one order run as they subscribed.</summary>
public enum EventExecutionOrder : byte
{
    Earliest = 1,
    Early = 2,
    Normal = 3,
    Late = 4,
    Latest = 5,
}
