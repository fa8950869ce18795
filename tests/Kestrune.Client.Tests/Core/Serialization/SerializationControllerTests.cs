/*
 * Exercises the serialization service from both sides: the pooled binary buffers it lends out, and
 * the JSON it reads and writes. The buffer tests follow the cycle of borrowing, use and release,
 * and check reuse, copying and the bounds of a slice. The JSON tests read into the small Ability
 * class, whose initial values show what remains when a member is missing or unreadable.
 */
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Client.Tests;

public sealed class SerializationControllerTests : WorldTest
{
    private readonly SerializationController _service = new(new Game());

    [Fact]
    public void Borrowing_buffers_and_using_them_makes_no_garbage()
    {
        // The list is made outside the measured action, so its own allocation is not counted.
        List<int> ids = [1, 2, 3];
        Assert.Equal(0, GarbageOf(() =>
        {
            var writer = _service.GetWriteBuffer();
            writer.WriteEnum(DayOfWeek.Friday);
            writer.WriteSimpleVector3(Vector3.One);
            writer.WriteIntList(ids);
            writer.WriteString("name");
            var reader = _service.GetReadBuffer(writer.buffer, 0, writer.count);
            reader.ReadEnum(out DayOfWeek _);
            reader.ReadSimpleVector3(out _);
            // Both buffers go back inside the action, so that a later round can borrow them again
            // instead of allocating.
            _service.ReleaseBuffer(reader);
            _service.ReleaseBuffer(writer);
        }));
    }

    [Fact]
    public void A_grown_writer_comes_back_empty_for_the_next_large_request()
    {
        var (small, large) = (_service.GetWriteBuffer(), _service.GetWriteBuffer(2000));
        large.WriteInt(1);
        _service.ReleaseBuffer(small);
        _service.ReleaseBuffer(large);

        // With both writers returned, a request for 1500 gets the one that already holds 2000,
        // emptied of its integer. The next request, for 3000, finds only the small one left, which
        // is grown to exactly that size.
        Assert.Same(large, _service.GetWriteBuffer(1500));
        Assert.Equal((2000, 0), (large.capacity, large.count));
        Assert.Same(small, _service.GetWriteBuffer(3000));
        Assert.Equal(3000, small.capacity);
    }

    [Fact]
    public void A_reader_holds_a_copy_of_the_slice()
    {
        byte[] data = [1, 2, 3, 4];
        var reader = _service.GetReadBuffer(data, 1, 2);
        data[1] = 9;

        Assert.Equal([2, 3], reader.buffer[..reader.count]);
        // Null data gives an empty reader, and the offset and count of 5 are not checked against
        // it.
        Assert.Equal(0, _service.GetReadBuffer(null, 5, 5).remaining);
    }

    /// <summary>
    /// An offset equal to the length is already outside. In the third row the sum of offset and
    /// count would overflow, and the message shows the check made by subtraction: 4 - 1 &lt;
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData(4, 1, "out of bounds in the array. 4")]
    [InlineData(-1, 1, "out of bounds in the array. -1")]
    [InlineData(1, int.MaxValue, "remaining bytes. 4 - 1 < 2147483647")]
    [InlineData(0, -3, "less than zero. -3")]
    public void A_slice_outside_the_data_is_refused(int offset, int count, string message) => Assert.Contains(message,
        Assert.Throws<ArgumentOutOfRangeException>(() => _service.GetReadBuffer(new byte[4], offset, count)).Message);

    [Theory]
    [InlineData("cost", "\"many\"")]
    [InlineData("damage", "\"many\"")]
    [InlineData("damage", "[1, \"many\", 3]")]
    [InlineData("damage", "{ \"a\": 1 }")]
    [InlineData("unlocked", "\"maybe\"")]
    public void An_unreadable_member_is_reported_once_and_the_rest_is_read(string member, string value)
    {
        // The bad member comes before the name, so reading Dash proves that reading went on after
        // the error.
        var ability = _service.Deserialize<Ability>($$"""{ "{{member}}": {{value}}, "name": "Dash" }""")!;

        // The initial cost of 7 and damage of 1 survive an unreadable value.
        Assert.Equal(("Dash", 7, 1), (ability.name, ability.cost, ability.damage[0]));
        Assert.Contains($"Member: {member}\n", Assert.Single(TakeErrors()));
    }

    [Theory]
    [InlineData("2.5", "2.5", 2.5f, 2.5f)]
    [InlineData("[2.5]", "2.5", 2.5f, 2.5f)]
    [InlineData("[5, 7, 9]", "[5.0,7.0,9.0]", 5, 9)]
    [InlineData("null", "1.0", 1, 1)]
    public void A_number_for_each_level_is_a_number_or_an_array(string read, string written, float first, float last)
    {
        var ability = _service.Deserialize<Ability>($$"""{ "DAMAGE": {{read}}, "unlocked": true }""")!;

        // Levels outside the list are clamped: -3 gives the first value and 99 the last.
        Assert.Equal((first, last), (ability.damage[-3], ability.damage[99]));
        // NoDefaults leaves out the null name but writes a cost of 7, since the default of an int
        // is 0 and not the field's initial value. An array of one element is written as a plain
        // number, and DAMAGE in capitals still finds its member.
        Assert.Equal($$"""{"cost":7,"damage":{{written}},"unlocked":true}""",
            _service.Serialize(ability, SerializationController.Settings.NoDefaults));
    }

    [Fact]
    public void Static_data_reads_bundle_items_behind_their_interface()
    {
        var bundle = _service.DeserializeStaticData<Bundle>("""{ "Name": "Gift", "ItemData": [{ "Amount": 3 }] }""");

        var item = Assert.Single(bundle!.ItemData);
        // Members missing from the JSON read as None and an empty id, not as null.
        Assert.Equal((RewardType.None, "", 3), (item.Type, item.Id, item.Amount));
    }

    private sealed class Ability
    {
        public string? name = null;
        public int cost = 7;
        public SingleItemOrListFloat damage = 1;
        public TriggerState unlocked = default;
    }
}
