namespace Kestrune.VeskInput;

/// <summary>A whole layout of the match's controls.</summary>
public struct ArenaHudData
{
    /// <summary>The movement stick is on the right and the aiming stick on the left.</summary>
    public bool leftHanded;

    public ArenaHudElementData[] elements;
}
