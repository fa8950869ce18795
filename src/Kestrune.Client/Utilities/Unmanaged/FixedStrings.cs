/*
 * Fixed-size text structs, each wrapping an InlineText whose room is a private inline array of
 * SIZE bytes. Converting from a string encodes it and records the used length; converting back
 * decodes just that many bytes. They hold no references, so SIZE and the length's type settle
 * their layout in memory.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Unmanaged;

// Text of at most SIZE bytes of UTF-8, as a plain value. Converting longer text throws. The used length takes a
// byte, except in String256, whose 256 does not fit one.

public struct String4
{
    public const int SIZE = 4;

    private InlineText<Data, byte> _text;

    /// <summary>
    /// The limit counts bytes, not characters: é takes two, so "éé" fills a String4 and "ééé", at
    /// six, is refused.
    /// </summary>
    public static implicit operator String4(string text) => new() { _text = new(text) };
    /// <summary>
    /// A default value reads as empty text: its length is 0, and its tag, Invalid, is decoded as
    /// UTF-8.
    /// </summary>
    public static implicit operator string(String4 value) => value._text.ToString();

    /// <summary>
    /// The runtime repeats the one field SIZE times, so Data must keep exactly one.
    /// </summary>
    [InlineArray(SIZE)]
    private struct Data { private byte _first; }
}

public struct String8
{
    public const int SIZE = 8;

    private InlineText<Data, byte> _text;

    public static implicit operator String8(string text) => new() { _text = new(text) };
    public static implicit operator string(String8 value) => value._text.ToString();

    [InlineArray(SIZE)]
    private struct Data { private byte _first; }
}

public struct String16
{
    public const int SIZE = 16;

    private InlineText<Data, byte> _text;

    public static implicit operator String16(string text) => new() { _text = new(text) };
    public static implicit operator string(String16 value) => value._text.ToString();

    [InlineArray(SIZE)]
    private struct Data { private byte _first; }
}

public struct String32
{
    public const int SIZE = 32;

    private InlineText<Data, byte> _text;

    public static implicit operator String32(string text) => new() { _text = new(text) };
    public static implicit operator string(String32 value) => value._text.ToString();

    [InlineArray(SIZE)]
    private struct Data { private byte _first; }
}

public struct String64
{
    public const int SIZE = 64;

    private InlineText<Data, byte> _text;

    public static implicit operator String64(string text) => new() { _text = new(text) };
    public static implicit operator string(String64 value) => value._text.ToString();

    [InlineArray(SIZE)]
    private struct Data { private byte _first; }
}

public struct String128
{
    public const int SIZE = 128;

    private InlineText<Data, byte> _text;

    public static implicit operator String128(string text) => new() { _text = new(text) };
    public static implicit operator string(String128 value) => value._text.ToString();

    [InlineArray(SIZE)]
    private struct Data { private byte _first; }
}

public struct String256
{
    public const int SIZE = 256;

    /// <summary>
    /// In a byte, a full 256 would be truncated to 0 and read back as empty. The int is also
    /// aligned: one tag byte, three of padding, four of length and 256 of text make 264, against
    /// 130 for String128.
    /// </summary>
    private InlineText<Data, int> _text;

    public static implicit operator String256(string text) => new() { _text = new(text) };
    public static implicit operator string(String256 value) => value._text.ToString();

    [InlineArray(SIZE)]
    private struct Data { private byte _first; }
}
