/*
 * Looks up the title and description for a tooltip type; ToolTipController keeps its present texts
 * when this returns false.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.UI;

public sealed class ToolTipTextList
{
    internal List<ToolTipListEntry> _toolTips = [];

    public bool GetToolTipText(
        ToolTipController.ToolTipType toolTipType,
        [NotNullWhen(true)] out string? tipTitle,
        [NotNullWhen(true)] out string? tipDescription)
    {
        // The first entry of a type wins, and no match gives two nulls.
        var entry = _toolTips.Find(tip => tip.tipType == toolTipType);
        (tipTitle, tipDescription) = (entry?.title, entry?.description);
        return entry is not null;
    }

    public sealed record ToolTipListEntry(ToolTipController.ToolTipType tipType, string title, string description);
}
