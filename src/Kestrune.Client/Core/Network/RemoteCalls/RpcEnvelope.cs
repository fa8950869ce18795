namespace Kestrune.Core.Network;

/// <summary>A remote call as it travels: key, network id, the payload's length, the payload.</summary>
public static class RpcEnvelope
{
    public const byte EventCode = 1;

    public static void Write(IBinaryWriter envelope, string key, int networkId, IBinaryBuffer? payload)
    {
        envelope.WriteString(key);
        envelope.WriteInt(networkId);
        envelope.WriteInt(payload?.count ?? 0);
        if (payload is { count: > 0 })
            envelope.WriteBytes(payload.buffer, 0, payload.count);
    }

    /// <summary>
    /// False for anything that <see cref="Write"/> cannot have made. No length in it is taken on trust.
    /// </summary>
    public static bool TryRead(
        ReadOnlySpan<byte> envelope, out ReadOnlySpan<byte> key, out int networkId, out ReadOnlySpan<byte> payload)
    {
        payload = default;
        networkId = 0;
        return TryTakeBlock(ref envelope, out key)
            && TryTakeInt(ref envelope, out networkId)
            && TryTakeBlock(ref envelope, out payload);
    }

    private static bool TryTakeInt(scoped ref ReadOnlySpan<byte> bytes, out int value)
    {
        if (!System.Buffers.Binary.BinaryPrimitives.TryReadInt32LittleEndian(bytes, out value))
            return false;

        bytes = bytes[sizeof(int)..];
        return true;
    }

    private static bool TryTakeBlock(scoped ref ReadOnlySpan<byte> bytes, out ReadOnlySpan<byte> block)
    {
        block = default;
        if (!TryTakeInt(ref bytes, out var length) || length < 0 || length > bytes.Length)
            return false;

        block = bytes[..length];
        bytes = bytes[length..];
        return true;
    }
}
