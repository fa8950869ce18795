using System.Text;

namespace Kestrune.Rooms;

/// <summary>The value of a property: bytes and a one-byte type code. The service never looks inside.</summary>
public sealed class RoomValue(byte typeCode, byte[] content)
{
    public const byte BytesCode = 0;
    public const byte TextCode = 1;

    public byte TypeCode { get; } = typeCode;

    /// <summary>None unless the value is text; a peer may have stored anything under any key.</summary>
    public string? AsText => TypeCode == TextCode ? Encoding.UTF8.GetString(Content) : null;

    /// <summary>None unless the value is plain bytes.</summary>
    public byte[]? AsBytes => TypeCode == BytesCode ? Content : null;

    internal byte[] Content { get; } = content;

    public static implicit operator RoomValue(string? text) => new(TextCode, Encoding.UTF8.GetBytes(text ?? ""));
    public static implicit operator RoomValue(byte[] bytes) => new(BytesCode, bytes);
}
