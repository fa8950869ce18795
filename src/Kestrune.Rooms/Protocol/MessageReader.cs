/*
 * Decodes one binary message from front to back. Each method cuts its field off the front of _rest
 * by way of Take, so calls must come in the order in which MessageWriter wrote the fields. The
 * larger readers are built from the smaller ones, and a failed check throws out of the whole
 * message. A copy of this struct has its own position, so pass it by reference.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kestrune.Rooms.Protocol;

/// <summary>
/// Reads what <see cref="MessageWriter"/> wrote. It trusts nothing: whatever is short or out of bounds is an
/// <see cref="InvalidDataException"/>, thrown before anything is allocated for it.
/// </summary>
internal ref struct MessageReader(ReadOnlySpan<byte> message)
{
    private ReadOnlySpan<byte> _rest = message;

    public static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new InvalidDataException(fault);
    }

    public byte Byte() => Take(1)[0];
    public bool Bool() => Byte() != 0;
    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));
    public ReadOnlySpan<byte> Rest() => Take(_rest.Length);
    /// <summary>
    /// The length counts UTF-8 bytes, not characters.
    /// </summary>
    public string Text() => Encoding.UTF8.GetString(Take(Int()));

    public double Time()
    {
        var seconds = BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));
        Require(double.IsFinite(seconds), "A time is not a number.");
        return seconds;
    }

    /// <summary>A short text, which may be empty.</summary>
    public string Name()
    {
        var name = Text();
        Require(name.Length <= RoomLimits.NameLength, "A name is too long.");
        return name;
    }

    public string[] Names()
    {
        var names = new string[Count(RoomLimits.PropertiesPerTable)];
        for (var i = 0; i < names.Length; i++)
            names[i] = Name();
        return names;
    }

    public PropertyTable Properties()
    {
        var table = new PropertyTable();
        // A key that comes twice keeps its last value. An empty key passes Name but fails
        // IsWithinLimits below.
        for (var left = Count(RoomLimits.PropertiesPerTable); left > 0; left--)
            table[Name()] = new RoomValue(Byte(), Take(Int()).ToArray());
        Require(table.IsWithinLimits, "A property table is too large.");
        return table;
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so their order here is the order on the wire.
    /// </summary>
    public RoomPlayer Player() => new(Int(), Name(), Properties());

    public RoomListing Listing() => new(Name(), Bool(), Bool(), Int(), Properties());

    public Room Room()
    {
        var room = new Room(Name(), Properties()) { IsOpen = Bool(), IsVisible = Bool() };
        for (var left = Count(RoomLimits.PlayersPerRoom); left > 0; left--)
            room.PlayerList.Add(Player());
        for (var left = Count(RoomLimits.TakenViewsPerRoom); left > 0; left--)
            room.TakenViews[Int()] = Int();
        return room;
    }

    /// <summary>
    /// Checked before callers size an array or loop by it; -1 is refused like a count above the
    /// limit.
    /// </summary>
    private int Count(int most)
    {
        var count = Int();
        Require(count >= 0 && count <= most, "A count is out of range.");
        return count;
    }

    /// <summary>
    /// With 6 bytes left, one Int takes 4 and leaves 2, and a second Int throws.
    /// </summary>
    private ReadOnlySpan<byte> Take(int length)
    {
        Require(length >= 0 && length <= _rest.Length, "The message ends too soon.");
        var taken = _rest[..length];
        _rest = _rest[length..];
        return taken;
    }
}
