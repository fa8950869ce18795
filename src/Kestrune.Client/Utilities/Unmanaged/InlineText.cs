using System.Runtime.InteropServices;
using System.Text;

namespace Kestrune.Unmanaged;

/// <summary>Text held in the bytes of <typeparamref name="TData"/>, with nothing on the heap.</summary>
internal struct InlineText<TData> where TData : unmanaged
{
    private readonly StringEncodingType _encodingType = StringEncodingType.UTF8;
    private readonly int _length;
    private TData _data;

    public InlineText(string text)
    {
        var room = MemoryMarshal.AsBytes(new Span<TData>(ref _data));
        if (!Encoding.UTF8.TryGetBytes(text, room, out _length))
            error($"The string provided is longer than {room.Length} bytes when encoded.");
    }

    public override readonly string ToString() =>
        _encodingType.GetEncoding().GetString(MemoryMarshal.AsBytes(new ReadOnlySpan<TData>(in _data))[.._length]);
}
