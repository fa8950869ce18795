namespace Kestrune.Engine.UI;

/// <summary>How the parent's layout treats this element.</summary>
public sealed class LayoutItem : UiBehaviour
{
    /// <summary>Left where its anchors put it.</summary>
    public bool Ignored { get; set; }

    /// <summary>Above 0, its length in a row or column is this share of the room that the others leave.</summary>
    public float Flex { get; set; }
}
