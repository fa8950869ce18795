using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Kestrune.Unmanaged;

/// <summary>
/// Text held in the bytes of <typeparamref name="TData"/>, with nothing on the heap: one byte for the encoding, the
/// used length as a <typeparamref name="TLength"/>, then the bytes.
/// </summary>
internal struct InlineText<TData, TLength>
    where TData : unmanaged where TLength : unmanaged, IBinaryInteger<TLength>
{
    private readonly StringEncodingType _encodingType = StringEncodingType.UTF8;
    private readonly TLength _length;
    private TData _data;

    public InlineText(string text)
    {
        var room = MemoryMarshal.AsBytes(new Span<TData>(ref _data));
        if (!Encoding.UTF8.TryGetBytes(text, room, out var length))
            error($"The string provided is longer than {room.Length} bytes when encoded.");
        _length = TLength.CreateTruncating(length);
    }

    // Copied in as raw bytes, the length may claim more than the room: it then reads as the whole room.
    public override readonly string ToString()
    {
        var bytes = MemoryMarshal.AsBytes(new ReadOnlySpan<TData>(in _data));
        var used = Math.Clamp(int.CreateSaturating(_length), 0, bytes.Length);
        return _encodingType.GetEncoding().GetString(bytes[..used]);
    }
}
