/*
 * Maps the tag stored in an InlineText to the Encoding that decodes its bytes. Invalid, which a
 * default struct carries, and undefined numbers copied in raw fall back to UTF-8 instead of
 * throwing.
 */
using System.Text;

namespace Kestrune.Unmanaged;

public static class UnmanagedExtensions
{
    public static Encoding GetEncoding(this StringEncodingType type) => type switch
    {
        StringEncodingType.ASCII => Encoding.ASCII,
        StringEncodingType.Unicode => Encoding.Unicode,
#pragma warning disable SYSLIB0001 // Obsolete, and never chosen for writing.
        StringEncodingType.UTF7 => Encoding.UTF7,
#pragma warning restore SYSLIB0001
        StringEncodingType.UTF32 => Encoding.UTF32,
        StringEncodingType.Default => Encoding.Default,
        _ => Encoding.UTF8,
    };
}
