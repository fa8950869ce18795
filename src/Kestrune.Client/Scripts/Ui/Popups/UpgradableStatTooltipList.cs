/*
 * Finds a hero stat's description by searching the entries in order: the first match counts, and
 * no match gives null and false.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.UI;

public sealed class UpgradableStatTooltipList
{
    internal UpgradableStatTooltipEntry[] _tooltips = [];

    public bool GetToolTipText(HeroUpgradableStat toolTipType, [NotNullWhen(true)] out string? tipDescription) =>
        (tipDescription = Array.Find(_tooltips, tip => tip.tipType == toolTipType)?.description) is not null;

    public sealed record UpgradableStatTooltipEntry(HeroUpgradableStat tipType, string description);
}
