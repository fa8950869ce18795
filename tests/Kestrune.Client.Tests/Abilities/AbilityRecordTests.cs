/*
 * Pins down the bytes that ability messages are sent as, and the path a thrown bomb takes.
 * Expected messages are spelled out in hexadecimal from the constants below, and AssertTravelsAs
 * compares them with what a record writes, then reads the record back. The last test needs no
 * bytes: it asks a bomb for its position at chosen times.
 */
using Kestrune.AbilityThrowBomb.Model;
using Kestrune.FeatureBomb.Model;
using Kestrune.FeatureLandMine.Model;

namespace Kestrune.Client.Tests;

public sealed class AbilityRecordTests
{
    /// <summary>
    /// Numbers are written with the lowest byte first: 1.0f is 0x3F800000 and so reads 0000803F.
    /// </summary>
    private const string One = "0000803F";
    private const string Two = "00000040";
    private const string Zero = "00000000";
    private const string Head = "0700000000000000" + "39000000" + "00" + "E9030000" + One + Zero + Zero;

    [Theory]
    [InlineData(CastingCustomDataType.None, Head + Zero)]
    [InlineData(
        CastingCustomDataType.Placement, Head + "01000000" + Two + Zero + Zero + One + Zero + One + Zero + Zero)]
    [InlineData(CastingCustomDataType.ParabolicProjectile,
        Head + "02000000" + One + Two + Zero + One + Zero + Two + Two + Two + Zero + Zero + One + One + One + One)]
    public void A_casting_info_carries_only_its_own_block(CastingCustomDataType kind, string bytes)
    {
        var info = new CastingInfo { creationTime = 7, effectId = 57, affectedViewID = 1001, position = Vector3.UnitX };
        // Neither block repeats the UnitX passed to it, a point that the head already carries as
        // the position. The parabolic block also departs from the order of the arguments: after
        // the two times come UnitY, then the last argument, new(2), then UnitZ and One.
        if (kind == CastingCustomDataType.Placement)
            info.FillPlacementInfo(2, Vector3.UnitX, Vector3.UnitZ, new Quaternion(0, 1, 0, 0));
        if (kind == CastingCustomDataType.ParabolicProjectile)
            info.FillParabolicProjectileInfo(1, 2, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.One, new(2));

        AssertTravelsAs(bytes, info);
    }

    /// <summary>
    /// The sum is 4 + 12 + 4 + 2 + 4 + 4 + 1: the 12 travels in two bytes and the flag in one.
    /// </summary>
    [Fact]
    public void A_placed_mine_takes_31_bytes() => AssertTravelsAs(
        "05000000" + One + Zero + Zero + "E9030000" + "0C00" + One + Two + "01",
        new PlaceOnGroundRpcArgs(5, Vector3.UnitX, 1001, 12, 1, 2, true));

    /// <summary>
    /// Eight bytes for the 7 and 17 floats of four bytes make 76. The explosion time goes ahead of
    /// the total time.
    /// </summary>
    [Fact]
    public void A_planned_throw_takes_76_bytes() => AssertTravelsAs(
        "0700000000000000" + One + Two + One + Zero + Zero + Zero + One + Zero + Zero + Zero + One + Two + Two + Two
        + Zero + Two + Zero,
        new BombHARArgs(7, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new(2), totalTimeSeconds: 2)
        {
            explosionTimeSeconds = 1,
            explosionPoint = Vector3.UnitY * 2,
        });

    [Fact]
    public void An_area_is_started_by_its_owner_its_key_and_its_point()
    {
        // The key joins the owner's view ID and the area's name; its 16 characters are the length
        // 0x10 written before the text.
        var key = RemoteEffetoManager.GetKey(1001, new EffetoAreaScriptable { name = "Pool" });
        var request = new EffetoStartCircularAreaRequest
        {
            ownerViewId = 1001,
            effetoKey = key,
            creationPosition = Vector3.UnitX,
        };
        var writer = new VeskWriter();
        request.Serialize(writer);

        Assert.Equal(
            "E9030000" + "10000000" + Convert.ToHexString("Effeto_1001_Pool"u8) + One + Zero + Zero,
            Convert.ToHexString(writer.buffer, 0, writer.count));
        var read = new VeskReader(writer.buffer, writer.count).ReadSerializable<EffetoStartCircularAreaRequest>();
        Assert.Equal((1001, key, Vector3.UnitX), (read.ownerViewId, read.effetoKey, read.creationPosition));
    }

    [Theory]
    [InlineData(1, 3, 1.5f, 3)]
    [InlineData(2, 3, 3, 0)]
    [InlineData(2.5f, 3, 4, -2)]
    [InlineData(9, 3, 5, -4)]
    [InlineData(9, 1, 3, 0)]
    public void A_bomb_follows_its_curve_and_then_a_straight_line(float elapsed, float explosionTime, float x, float y)
    {
        // The curve takes 2 s and ends at (3, 0). From there the bomb heads for (5, -4), due at
        // the explosion time: with 3 s, 2.5 is halfway, at (4, -2), and 9 is held at the end. An
        // explosion time of 1 leaves no straight part, so the bomb stays at (3, 0).
        var curve = new BezierCurve(Vector3.Zero, new(1, 4, 0), new(2, 4, 0), new(3, 0, 0));
        var bomb = new Bomb(1, curve, 1001, 7, explosionTime, totalTimeSeconds: 2, throwSpeed: 10, new(5, -4, 0));

        Assert.Equal(new Vector3(x, y, 0), bomb.GetPointAt(elapsed));
    }

    /// <summary>
    /// Comparing the bytes first matters, as a round trip alone would still pass if writing and
    /// reading changed in step. The second comparison relies on T's own equality.
    /// </summary>
    private static void AssertTravelsAs<T>(string bytes, T record) where T : ISerialize, new()
    {
        var writer = new VeskWriter();
        record.Serialize(writer);
        Assert.Equal(bytes, Convert.ToHexString(writer.buffer, 0, writer.count));
        Assert.Equal(record, new VeskReader(writer.buffer, writer.count).ReadSerializable<T>());
    }
}
