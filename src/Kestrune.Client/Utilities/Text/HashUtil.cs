/*
 * Hashes text to a repeatable integer and converts bytes to and from Base32 text. The two Base32
 * methods are inverses that share one alphabet, and both read a window of bits wide enough to span
 * neighbouring elements.
 */
namespace Kestrune.Utilities;

public static class HashUtil
{
    private const string Base32Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ234567";

    /// <summary>The same in every process, unlike a string's own hash code; 0 for null.</summary>
    public static int StableHash(string? text)
    {
        if (text is null)
            return 0;
        // The literal is too large for an int, so hash is a uint and each product keeps its low 32
        // bits.
        var hash = 2166136261;
        foreach (var character in text)
            hash = (hash ^ character) * 16777619;
        return (int)hash;
    }

    /// <summary>RFC 4648, without padding.</summary>
    public static string BytesToBase32(byte[] bytes)
    {
        // Rounds up, so leftover bits get a character: one byte gives 12 / 5 = 2.
        var text = new char[(bytes.Length * 8 + 4) / 5];
        for (var i = 0; i < text.Length; i++)
        {
            var (index, bit) = Math.DivRem(i * 5, 8);
            var window = bytes[index] << 8 | (index + 1 < bytes.Length ? bytes[index + 1] : 0);
            // For the byte 0x66 the window is 0x6600: shifted by 11 it gives 12, M, then by 6 and
            // masked 24, Y.
            text[i] = Base32Alphabet[window >> (11 - bit) & 31];
        }

        return new string(text);
    }

    public static byte[] Base32ToBytes(string base32)
    {
        // Rounds down, dropping the encoder's filler bits: MY has 10 bits and gives one byte.
        var bytes = new byte[base32.Length * 5 / 8];
        for (var i = 0; i < bytes.Length; i++)
        {
            var (index, bit) = Math.DivRem(i * 8, 5);
            // Three characters make 15 bits, enough for a byte at any offset. For MY, 12 and 24
            // make 13056, and shifting by 7 restores 0x66.
            bytes[i] = (byte)((Value(index) << 10 | Value(index + 1) << 5 | Value(index + 2)) >> (7 - bit));
        }

        return bytes;

        // Past the end counts as zero bits. Lower case and padding signs are not in the alphabet,
        // so reading one throws.
        int Value(int index) => index >= base32.Length ? 0
            : Base32Alphabet.IndexOf(base32[index]) is >= 0 and var value ? value
            : throw new FormatException($"'{base32[index]}' is not a Base32 character.");
    }
}
