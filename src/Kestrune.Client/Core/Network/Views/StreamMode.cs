namespace Kestrune.Core.Network;

public enum StreamMode
{
    Off = 0,

    /// <summary>Every change arrives, and nothing is sent between changes.</summary>
    Reliable = 1,

    Unreliable = 2,

    /// <summary>Unreliable while the state changes; the state that it comes to rest in is sent reliably.</summary>
    UnreliableOnChange = 3,
}
