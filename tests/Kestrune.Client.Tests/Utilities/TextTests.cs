/*
 * Checks text conversions where the exact form counts: Base32, splitting, email shapes, fixed-size
 * strings and enumeration names. The fixed-size strings are tested from both sides, by converting
 * to and from ordinary strings and by reading handmade bytes as the struct, so their memory layout
 * is pinned as well. Failing input is judged by the exception and, where it helps the reader of a
 * log, by its message.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Kestrune.Unmanaged;

namespace Kestrune.Client.Tests;

public sealed class TextTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("a", "ME")]
    [InlineData("abc", "MFRGG")]
    [InlineData("foobar", "MZXW6YTBOI")]
    public void Base32_goes_both_ways_without_padding(string text, string encoded)
    {
        // Five bits go into a letter and a rest is filled up: the 8 bits of "a" need 2 letters and
        // the 48 bits of "foobar" need 10. Standard padding would add '=' signs up to a multiple
        // of 8.
        Assert.Equal(encoded, HashUtil.BytesToBase32(Encoding.ASCII.GetBytes(text)));
        Assert.Equal(text, Encoding.ASCII.GetString(HashUtil.Base32ToBytes(encoded)));
    }

    [Theory]
    [InlineData("", new string[0])]
    [InlineData(",", new[] { "", "" })]
    [InlineData(",a,,b", new[] { "", "a", "", "b" })]
    public void Splitting_keeps_empty_pieces_only_on_request(string text, string[] pieces)
    {
        // An empty text has no pieces at all, even when empty ones are kept, whereas string.Split
        // would return one empty string.
        Assert.Equal(pieces, text.SplitEnumerable(",", StringSplitOptions.None));
        Assert.Equal(pieces.Where(piece => piece != ""), text.SplitEnumerable(","));
    }

    [Theory]
    [InlineData("ann.lee@mail.example.org", true)]
    [InlineData("a@10.0.0.255", true)]
    [InlineData("ann@10.0.0.256", false)]
    [InlineData("ann@example.works", false)]
    [InlineData("an n@example.org", false)]
    [InlineData(null, false)]
    public void An_address_has_the_shape_of_an_email(string? text, bool valid) =>
        Assert.Equal(valid, EmailUtils.IsEmail(text));

    /// <summary>
    /// The domain has 40 labels and 440 characters before the '!' that spoils it, which would make
    /// a carelessly backtracking matcher try a huge number of splits. No time limit is set, so such
    /// a matcher would show as a test that does not end.
    /// </summary>
    [Fact]
    public void A_long_domain_with_a_bad_ending_is_refused_without_freezing() =>
        Assert.False(EmailUtils.IsEmail($"ann@{string.Concat(Enumerable.Repeat("abcdefghij.", 40))}!"));

    [Fact]
    public void Fixed_text_is_limited_in_bytes()
    {
        // The é takes two bytes in UTF-8, so "aéb" fills the 4 bytes exactly, and "aébc" is
        // refused with 5 bytes although it has 4 characters.
        Assert.Equal("aéb", (string)(String4)"aéb");
        Assert.Equal(new string('x', 256), (string)(String256)new string('x', 256));
        Assert.Contains("than 4 bytes", Assert.Throws<InvalidOperationException>(() => (String4)"aébc").Message);
    }

    [Fact]
    public void Fixed_text_is_an_encoding_byte_a_length_and_its_room()
    {
        // Encoding UTF8, a length byte of 200 and eight letters: the length reads as the room.
        byte[] raw = [4, 200, .. "abcdefgh"u8];
        // The larger type has an int for its length, so three filler bytes follow the encoding
        // byte and the text begins at byte 8. The 3 letters and 253 zeros make up its room of 256.
        byte[] wide = [4, 0, 0, 0, 9, 0, 0, 0, .. "abc"u8, .. new byte[253]];

        Assert.Equal(2 + String8.SIZE, Unsafe.SizeOf<String8>());
        Assert.Equal("abcdefgh", (string)MemoryMarshal.Read<String8>(raw));
        Assert.Equal(8 + String256.SIZE, Unsafe.SizeOf<String256>());
        // The length of 9 decides and not the first zero, so six zero characters follow "abc".
        Assert.Equal("abc\0\0\0\0\0\0", (string)MemoryMarshal.Read<String256>(wide));
    }

    [Fact]
    public void Enumerations_convert_by_bits_and_by_name()
    {
        // The bits of -1 as an sbyte are 0xFF, and they are widened with zeros, so the result is
        // 255 and not -1.
        Assert.Equal(255, (int)EnumUtil.Convert<sbyte, DayOfWeek>(-1));
        // A narrower target keeps the low byte alone.
        Assert.Equal(0x34, EnumUtil.Convert<DayOfWeek, byte>((DayOfWeek)0x1234));
        Assert.Equal(DayOfWeek.Friday, EnumConversions<DayOfWeek>.FromString("FRIDAY"));
        Assert.Throws<InvalidOperationException>(() => EnumConversions<DayOfWeek>.FromString(""));
    }

    [Theory]
    [InlineData("FireBall", AbilityId.FireBall)]
    [InlineData("fireball", AbilityId.FireBall)]
    [InlineData("Fireblast", null)]
    public void An_ability_definition_takes_its_id_from_its_code_name(string codeName, AbilityId? id)
    {
        // A bad name does no harm here: it is turned into an id when the id is read, so the
        // exception comes from the getter.
        var definition = new AbilityDefinition { basic = new() { codeName = codeName } };
        if (id is { } known)
            Assert.Equal(known, definition.id);
        else
            Assert.Equal(
                "Invalid string to enum conversion for Fireblast",
                Assert.Throws<InvalidOperationException>(() => definition.id).Message);
    }
}
