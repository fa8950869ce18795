/*
 * Tags the encoding of an InlineText; reordering members changes the stored numbers.
 */
namespace Kestrune.Unmanaged;

public enum StringEncodingType : byte
{
    Invalid,
    ASCII,
    Unicode,
    UTF7,
    UTF8,
    UTF32,
    Default,
}
