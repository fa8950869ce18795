/*
 * Pins the binary layout of payloads byte by byte, so that a change to the wire format shows up as
 * a failure. Most cases go through Travels, which writes a value, compares it with the expected
 * hexadecimal text and separately reads that same text back. The others use Reader and Hex
 * directly to check filling of existing storage, growth, embedded payloads and refusal of
 * truncated or oversized input. Spaces in the hexadecimal are only for legibility and are
 * stripped.
 */
namespace Kestrune.Client.Tests;

public sealed class PayloadLayoutTests
{
    /// <summary>
    /// Single-precision values with the lowest byte first: 1 is 0x3F800000, hence 00 00 80 3F. The
    /// trailing space lets them be joined without running together.
    /// </summary>
    private const string One = "0000803F ", Two = "00000040 ", Three = "00004040 ", Half = "0000003F ";
    /// <summary>
    /// The second argument is half the size: extents of 0.5 make a box one unit wide, which the box
    /// test relies on.
    /// </summary>
    private static readonly Bounds UnitBox = new(new Vector3(1, 2, 3), new Vector3(0.5f));

    /// <summary>
    /// Action cannot carry an out parameter, so readers need a delegate of their own.
    /// </summary>
    private delegate void Read<T>(IBinaryReader reader, out T value);

    /// <summary>
    /// The underlying types differ on purpose: each decides how many bytes its enumeration takes on
    /// the wire.
    /// </summary>
    private enum Narrow : short { MinusTwo = -2 }

    private enum Tiny : byte { Seven = 7 }

    private enum Wide : long { MinusOne = -1 }

    [Fact]
    public void Numbers_are_little_endian_and_unaligned()
    {
        Travels(true, "01", (w, v) => w.WriteBool(v), (r, out v) => r.ReadBool(out v));
        Travels((short)-2, "FEFF", (w, v) => w.WriteShort(v), (r, out v) => r.ReadShort(out v));
        Travels(0x01020304, "04030201", (w, v) => w.WriteInt(v), (r, out v) => r.ReadInt(out v));
        Travels(1.5, "000000000000F83F", (w, v) => w.WriteDouble(v), (r, out v) => r.ReadDouble(out v));
        // A nullable starts with a flag byte: 00 ends it there, while 01 is followed by the four
        // bytes of the value.
        Travels((int?)null, "00", (w, v) => w.WriteInt(v), (r, out v) => r.ReadInt(out v));
        Travels((int?)5, "01 05000000", (w, v) => w.WriteInt(v), (r, out v) => r.ReadInt(out v));
    }

    [Fact]
    public void A_decimal_is_flags_hi_lo_mid() =>
        Travels(new decimal(lo: 1, mid: 2, hi: 3, isNegative: true, scale: 4), "00000480 03000000 01000000 02000000",
            (w, v) => w.WriteDecimal(v), (r, out v) => r.ReadDecimal(out v));

    /// <summary>
    /// The prefix tells null from empty: -1 is null, 0 is an empty string. It counts UTF-8 bytes
    /// and not characters, so the single character é has a count of 2.
    /// </summary>
    [Theory]
    [InlineData(null, "FFFFFFFF")]
    [InlineData("", "00000000")]
    [InlineData("abc", "03000000 616263")]
    [InlineData("é", "02000000 C3A9")]
    public void A_string_counts_its_bytes(string? text, string hex) =>
        Travels(text, hex, (w, v) => w.WriteString(v), (r, out v) => r.ReadString(out v));

    [Fact]
    public void An_enumeration_has_the_width_of_its_integer()
    {
        Travels(Tiny.Seven, "07", BinaryBufferUtils.WriteEnum, BinaryBufferUtils.ReadEnum);
        Travels(Narrow.MinusTwo, "FEFF", BinaryBufferUtils.WriteEnum, BinaryBufferUtils.ReadEnum);
        Travels(DayOfWeek.Friday, "05000000", BinaryBufferUtils.WriteEnum, BinaryBufferUtils.ReadEnum);
        Travels(Wide.MinusOne, "FFFFFFFFFFFFFFFF", BinaryBufferUtils.WriteEnum, BinaryBufferUtils.ReadEnum);
    }

    [Fact]
    public void Times_are_ticks_and_ids_are_text()
    {
        // One second is 10,000,000 ticks, or 0x989680, stored in eight bytes with the lowest
        // first.
        Travels(TimeSpan.FromSeconds(1), "8096980000000000",
            BinaryBufferUtils.WriteTimeSpan, BinaryBufferUtils.ReadTimeSpan);
        // Tick 258 is 0x0102, hence 02 01. DateTime equality compares ticks alone, so this case
        // says nothing about the kind.
        Travels(new DateTime(258), "0201000000000000", BinaryBufferUtils.WriteDateTime, BinaryBufferUtils.ReadDateTime);
        // The id travels as a string of 36 (0x24) characters with dashes. The capitals given to
        // Parse come out in lower case: 61 is a, 66 is f.
        Travels(Guid.Parse("AAAAAAAA-0000-0000-0000-00000000000F"),
            "24000000 6161616161616161 2D30303030 2D30303030 2D30303030 2D303030303030303030303066",
            BinaryBufferUtils.WriteGuid, BinaryBufferUtils.ReadGuid);
    }

    [Fact]
    public void A_box_sends_its_size_and_a_simple_box_its_extents()
    {
        // The full size of 1 is sent for each axis, whereas the simple box below sends the extents
        // of 0.5.
        Travels(UnitBox, One + Two + Three + One + One + One,
            BinaryBufferUtils.WriteBounds, BinaryBufferUtils.ReadBounds);
        // The type argument is spelled out so that UnitBox is converted to the simple form before
        // it is written.
        Travels<SimpleBounds>(UnitBox, One + Two + Three + Half + Half + Half,
            SimpleBoundsExtensions.WriteSimpleBounds, SimpleBoundsExtensions.ReadSimpleBounds);
        Travels<SimpleQuaternion>(new Quaternion(1, 2, 3, 0.5f), One + Two + Three + Half,
            SimpleQuaternionExtensions.WriteSimpleQuaternion, SimpleQuaternionExtensions.ReadSimpleQuaternion);
    }

    [Fact]
    public void A_collection_is_its_count_and_its_elements()
    {
        // As with strings, a count of -1 stands for null and 0 for an empty collection.
        Travels<List<int>?>(null, "FFFFFFFF", (w, v) => w.WriteIntList(v), (r, out v) => r.ReadIntList(out v));
        Travels<int[]?>([], "00000000", (w, v) => w.WriteIntArray(v), (r, out v) => r.ReadIntArray(out v));
        // Elements follow at their own width without padding: two byte-sized values take two bytes
        // after the count.
        Travels<Tiny[]?>([Tiny.Seven, 0], "02000000 0700",
            (w, v) => w.WriteEnumArray(v), (r, out v) => r.ReadEnumArray(out v));
        Travels<List<SimpleVector3>?>([new(1, 2, 3)], "01000000" + One + Two + Three,
            (w, v) => w.WriteSimpleVector3List(v), (r, out v) => r.ReadSimpleVector3List(out v));
        // Each element writes itself through Serialize, with no length or marker between elements.
        Travels<Score[]?>([new(1), new(2)], "02000000 0100 0200",
            (w, v) => w.WriteSerializableArray(v), (r, out v) => r.ReadSerializableArray(out v));
    }

    [Fact]
    public void Existing_storage_is_filled_from_its_offset_or_appended_to_whatever_the_offset()
    {
        const string pair = "02000000 07000000 08000000";
        // An array is overwritten in place from the offset: 7 and 8 replace the 2 and 3 of [1, 2,
        // 3, 4] and the rest stays. With no array to fill, the offset is ignored and the result
        // has just the two elements.
        Reader(pair).ReadIntArray(out var filled, existing: [1, 2, 3, 4], offset: 1);
        Reader(pair).ReadIntArray(out var fresh, offset: 3);
        Reader(pair).ReadIntList(out var appended, existing: [1]);
        Reader(pair).ReadIntList(out var unshifted, existing: [1], offset: 7);
        // FEFFFFFF is -2. Here a negative count other than -1 also gives null, even though a list
        // was passed in.
        Reader("FEFFFFFF").ReadIntList(out var negative, existing: [1]);

        Assert.Equal([1, 7, 8, 4], filled!);
        Assert.Equal([7, 8], fresh!);
        Assert.Equal([1, 7, 8], appended);
        Assert.Equal(appended, unshifted);
        Assert.Null(negative);
    }

    [Fact]
    public void An_embedded_payload_is_read_into_another_reader()
    {
        var (outer, inner, target) = (new VeskWriter(), new VeskWriter(), new VeskReader([], 0));
        inner.WriteShort(0x0102);
        outer.WriteWriter(inner);
        // A null writer is written as length -1 and no content, which is the FFFFFFFF at the end.
        outer.WriteWriter<VeskWriter>(null);
        Assert.Equal("020000000201FFFFFFFF", Hex(outer));

        var reader = Reader(Hex(outer));
        reader.ReadReader(target);
        // The second read meets the null payload and leaves the target with the bytes of the
        // first, 0201, at position 0.
        reader.ReadReader(target);
        Assert.Equal(("0201", 0, 0), (Hex(target), target.position, reader.remaining));
    }

    [Fact]
    public void A_writer_grows_to_the_exact_size_and_keeps_what_it_held()
    {
        var writer = new VeskWriter(5000);
        writer.WriteBytes([.. Enumerable.Repeat((byte)9, 1024)], 0, 1024);
        // Despite the 5000 passed to the constructor, the capacity is 1024 once 1024 bytes are in.
        // Four more bytes must then give exactly 1028, so the slice from 1023 holds the last 9 and
        // the integer.
        Assert.Equal(1024, writer.capacity);
        writer.WriteInt(1);
        Assert.Equal([9, 1, 0, 0, 0], writer.buffer[1023..]);
    }

    [Fact]
    public void Any_byte_but_zero_is_true()
    {
        Reader("02").ReadBool(out var value);
        // True hashes to 1 and false to 0, so a byte of 2 has to be read as an ordinary true.
        Assert.Equal(1, value.GetHashCode());
    }

    [Fact]
    public void A_truncated_read_says_what_was_missing_and_consumes_nothing_of_it()
    {
        var (number, text) = (Reader("010203"), Reader("0A000000 61626364"));

        Assert.Contains("to read Int32. 3 < 4", OutOfRange(() => number.ReadInt(out _)).Message);
        Assert.Contains("to read string. 4 < 10", OutOfRange(() => text.ReadString(out _)).Message);
        // The failed integer leaves its reader at 0. The string reader stands at 4, because its
        // length prefix was read before the missing characters were noticed.
        Assert.Equal((0, 4), (number.position, text.position));
        // A string length of -2 is refused, unlike the -1 that means null.
        OutOfRange(() => Reader("FEFFFFFF 6162").ReadString(out _));
    }

    [Theory]
    [InlineData("FFFFFF7F")]
    [InlineData("00000010")]
    [InlineData("56555515")] // Times twelve, this count overflows to 8.
    [InlineData("09000000")]
    public void A_count_that_the_payload_cannot_hold_allocates_nothing_for_it(string count)
    {
        // Eight bytes follow each count. The third count is 357,913,942, and twelve times that is
        // 2^32 + 8, so a 32-bit product would seem to fit exactly. The last count, 9, is one too
        // many even for elements of one byte.
        Action<IBinaryReader>[] reads =
        [
            reader => reader.ReadString(out _),
            reader => reader.ReadReader(new VeskReader([], 0)),
            reader => reader.ReadIntArray(out _),
            reader => reader.ReadIntList(out _),
            reader => reader.ReadSimpleVector3Array(out _),
            reader => reader.ReadSimpleVector3List(out _),
            reader => reader.ReadSerializableArray<Score>(out _),
            reader => reader.ReadSerializableList<Score>(out _),
        ];
        Assert.All(reads, read =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            OutOfRange(() => read(Reader(count + "0000000000000000")));
            // The margin leaves room for the reader and the exception. Storage for any of the
            // three huge counts would take at least 268,435,456 bytes, far beyond it.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        });
    }

    private static ArgumentOutOfRangeException OutOfRange(Action read) =>
        Assert.Throws<ArgumentOutOfRangeException>(read);

    private static void Travels<T>(T value, string hex, Action<IBinaryWriter, T> write, Read<T> read)
    {
        // The reader is fed the expected text and not the writer's output, so a mistake made alike
        // in writing and reading cannot cancel itself out.
        var (writer, reader) = (new VeskWriter(), Reader(hex));
        write(writer, value);
        read(reader, out var received);

        Assert.Equal(hex.Replace(" ", ""), Hex(writer));
        Assert.Equal(value, received);
        // Nothing may be left over, so a reader that stops short fails even if the value is right.
        Assert.Equal(0, reader.remaining);
    }

    private static string Hex(IBinaryBuffer payload) => Convert.ToHexString(payload.buffer, 0, payload.count);

    // Spare bytes follow the payload, as in a pooled buffer, and must never be read.
    private static VeskReader Reader(string hex)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));
        return new VeskReader([.. bytes, .. new byte[64]], bytes.Length);
    }

    /// <summary>
    /// A record struct compares by value, which lets Travels compare arrays of scores element by
    /// element.
    /// </summary>
    private record struct Score(short Points) : ISerialize
    {
        public readonly void Serialize(IBinaryWriter writer) => writer.WriteShort(Points);

        public void Deserialize(IBinaryReader reader)
        {
            reader.ReadShort(out var points);
            Points = points;
        }
    }
}
