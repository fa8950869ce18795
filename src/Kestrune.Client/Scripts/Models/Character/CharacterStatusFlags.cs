/*
 * Holds a character's ailments as combinable bits, with extension methods that test and change
 * them.
 */
namespace Kestrune.Core.Model;

[Flags]
public enum CharacterStatusFlags
{
    None = 0,
    Bleeding = 1,
    Paralyze = 2,
    Invisible = 4,
    Myopia = 8,
    Slow = 16,
    Blind = 32,
}

public static class CharacterStatusFlagsExtensions
{
    public static bool ContainFlag(this CharacterStatusFlags flags, CharacterStatusFlags other) =>
        (flags & other) == other;

    public static bool IsBlind(this CharacterStatusFlags flags) => flags.ContainFlag(CharacterStatusFlags.Blind);
    public static bool IsMyopic(this CharacterStatusFlags flags) => flags.ContainFlag(CharacterStatusFlags.Myopia);
    public static bool IsInvisible(this CharacterStatusFlags flags) =>
        flags.ContainFlag(CharacterStatusFlags.Invisible);

    /// <summary>
    /// Taken by ref because an enum is a value type: the change has to land in the caller's
    /// variable, so an ordinary property cannot be passed. Setting Blind on 16 gives 48.
    /// </summary>
    public static void SetFlag(this ref CharacterStatusFlags flags, CharacterStatusFlags flag) => flags |= flag;
    public static void UnsetFlag(this ref CharacterStatusFlags flags, CharacterStatusFlags flag) => flags &= ~flag;
}
