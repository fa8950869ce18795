namespace Kestrune.Core.Model;

/// <summary>How a jump treats a surface.</summary>
public enum JumpBehavior
{
    normal,
    simple,
    ignore,
    never,
}
