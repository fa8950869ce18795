namespace Kestrune.Core.Network;

public static class NetworkUtil
{
    /// <summary>Payloads are little-endian, as is every machine that the game agrees to start on.</summary>
    public static T EnsureCorrectEndianess<T>(T value) where T : unmanaged => value;
}
