/*
 * Holds one ability's progress for a player, starting locked at level 1 without points.
 */
namespace Kestrune.Server.Abilities;

internal sealed class AbilityState
{
    public bool Unlocked { get; set; }
    public int Level { get; set; } = 1;
    public int Points { get; set; }
}
