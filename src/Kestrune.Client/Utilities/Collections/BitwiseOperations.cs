/*
 * Adds, removes, tests and combines members with shifts and masks, changing the caller's word only
 * in SetBit and UnsetBit.
 */
namespace Kestrune.Utilities;

/// <summary>Sets of up to 64 members in one word. An index wraps at 64.</summary>
public static class BitwiseOperations
{
    public static void SetBit(ref ulong flag, int index) => flag |= 1UL << index;
    public static void UnsetBit(ref ulong flag, int index) => flag &= ~(1UL << index);
    public static bool HasFlag(ulong flag, int flagToCheck) => (flag >> flagToCheck & 1) != 0;
    public static ulong Or(ulong flag, ulong newFlag) => flag | newFlag;
    public static ulong And(ulong flag, ulong flagToCheck) => flag & flagToCheck;
    public static ulong ExceptBitwise(ulong flag, ulong exceptionFlag) => flag & ~exceptionFlag;

    /// <summary>Lowest first.</summary>
    public static IEnumerable<int> GetIndexes(ulong flag)
    {
        // Subtracting 1 and masking clears the lowest set bit: binary 1010 yields 1, becomes 1000,
        // yields 3 and ends at 0.
        for (var left = flag; left != 0; left &= left - 1)
            yield return BitOperations.TrailingZeroCount(left);
    }
}
