namespace Kestrune.Rooms;

public enum DisconnectCause : byte
{
    /// <summary>This client asked for it.</summary>
    ByClient,

    LinkLost,

    /// <summary>The service did not accept the credentials, or has no place left.</summary>
    Refused,

    /// <summary>One side sent something that the other could not read.</summary>
    BadMessage,
}
