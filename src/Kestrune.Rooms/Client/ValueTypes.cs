namespace Kestrune.Rooms;

/// <summary>Lets an application's own types travel as property values, under codes that every peer agrees on.</summary>
public sealed class ValueTypes
{
    private readonly Dictionary<Type, object> _codecs = [];

    public void Register<T>(byte code, Func<T, byte[]> encode, Func<byte[], T> decode)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(code, RoomValue.TextCode);
        _codecs[typeof(T)] = new Codec<T>(code, encode, decode);
    }

    public RoomValue Pack<T>(T value) => new(CodecOf<T>().Code, CodecOf<T>().Encode(value));

    /// <summary>None when the value is of another type.</summary>
    public T? Unpack<T>(RoomValue value) where T : struct =>
        value.TypeCode == CodecOf<T>().Code ? CodecOf<T>().Decode(value.Content) : null;

    private Codec<T> CodecOf<T>() =>
        _codecs.GetValueOrDefault(typeof(T)) as Codec<T>
        ?? throw new InvalidOperationException($"{typeof(T).Name} has not been registered.");

    private sealed record Codec<T>(byte Code, Func<T, byte[]> Encode, Func<byte[], T> Decode);
}
