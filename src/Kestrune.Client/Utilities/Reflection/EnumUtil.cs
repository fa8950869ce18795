using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Utilities;

public static class EnumUtil
{
    // The serializer asks for every value it writes: the type is looked at once, the first time.
    public static bool IsEnum<T>() => EnumCache<T>.IsEnum;
    public static string GetEnumName<T>() => EnumCache<T>.Name;
    public static TypeCode GetUnderlyingTypeCode<T>() => EnumCache<T>.UnderlyingType;

    /// <summary>Copies the low-order bits and fills with zeros: a negative value is not sign-extended.</summary>
    public static TTo Convert<TFrom, TTo>(TFrom value) where TFrom : unmanaged where TTo : unmanaged
    {
        TTo result = default;
        var shared = Math.Min(Unsafe.SizeOf<TFrom>(), Unsafe.SizeOf<TTo>());
        MemoryMarshal.AsBytes(new Span<TFrom>(ref value))[..shared]
            .CopyTo(MemoryMarshal.AsBytes(new Span<TTo>(ref result)));
        return result;
    }

    private static class EnumCache<T>
    {
        public static readonly bool IsEnum = typeof(T).IsEnum;
        public static readonly string Name = typeof(T).Name;
        public static readonly TypeCode UnderlyingType = IsEnum ? Type.GetTypeCode(typeof(T)) : TypeCode.Empty;
    }
}
