/*
 * Builds the missions page of the battle pass as three columns, daily, weekly and season, inside
 * BattlepassScreen.Page. Build creates the columns and collects their MissionListView components
 * for the page's view. Each list carries the cycles it stands for and a function that turns a
 * MissionSummary into a row, so rows are made on demand and not while the page is built. A row
 * copies the mission's values into its widgets and keeps no link to them, so changed progress
 * needs a new row.
 */
using Kestrune.FeatureBattlepass.View;
using Kestrune.FeatureMissions.Model;
using Kestrune.FeatureMissions.View;
using MissionCycleType = Kestrune.Orvel.StaticData.Definitions.MissionCycleType;
using MissionType = Kestrune.Orvel.StaticData.Definitions.MissionType;

namespace Kestrune.Content.Rewards;

internal static class MissionsScreen
{
    public static SceneObject Build(BattlepassMissionsView view)
    {
        // The daily column covers two cycle types, since DailyWeekend has no column of its own.
        SceneObject[] lists =
        [
            List("DAILY", Theme.Teal, MissionCycleType.Daily, MissionCycleType.DailyWeekend),
            List("WEEKLY", Theme.Secondary, MissionCycleType.Weekly),
            List("SEASON", Theme.Violet, MissionCycleType.Season),
        ];
        // Finds the component that List attached with its final With call, and keeps the order of
        // the columns.
        view._lists = Array.ConvertAll(lists, list => list.Require<MissionListView>());
        return BattlepassScreen.Page(view, Ui.Row(Theme.Gap, lists).Filled());
    }

    private static SceneObject List(string title, Color color, params MissionCycleType[] cycles)
    {
        // The lambda captures the column's color, so the list can build rows without knowing its
        // own theme.
        var list = new MissionListView { _cycles = cycles, _buildRow = mission => Row(mission, color) };
        var rows = Ui.Column(10).Filled().Padded(new Insets(16, 16, 4, 8)).Bind(out list._rows);
        var heading = Ui.Row(
            0, Ui.Title(title, 44).Tinted(color.Lighter(0.3f)), Ui.Spacer(),
            Ui.Text("", 28).Tinted(Theme.Muted).Bind(out list._timeLeft));
        // The scroll starts 88 from the top, exactly the height of the docked heading. The note
        // for an empty list starts inactive.
        return Ui.Panel(
            heading.Padded(new Insets(28, 28, 10, 0)).Dock(Corner.Top, 88),
            Ui.Scroll(Axis.Vertical, rows).Stretch(4, 4, 88, 10),
            Ui.Text("No missions right now").Tinted(Theme.Muted).Inactive().Bind(out list._emptyNote))
            .Width(0).Flex().With(list);
    }

    private static SceneObject Row(MissionSummary mission, Color color)
    {
        var isDone = mission.isCompleted;
        // Completion outranks premium, and premium outranks the column's color: a completed
        // premium mission is shown in the Confirm color.
        var tint = isDone ? Theme.Confirm : mission.cycle.premiumOnly ? Theme.Primary : color;
        // Progress is cast before the division to keep the fraction: 3 of 4 fills 0.75 of the bar.
        var bar = Ui.Bar(tint, out _, (float)mission.progress / mission.target).Containing(
            Ui.Title(isDone ? "COMPLETED" : $"{mission.progress} / {mission.target}", Theme.SmallText).Stretch());
        var points = Ui.Column(
            0, Ui.Badge(MaterialIconKind.Star, Theme.Teal).Size(52),
            Ui.Title($"+{mission.cycle.pointsGivenPerMission}", 28).Tinted(Theme.Primary));
        // In a height of 148 the description spans 8 to 76 and the bar 90 to 130. The left inset
        // of about 115 keeps both clear of the emblem, and the right one clear of the points.
        return Ui.Card(
            isDone ? Color.Lerp(Theme.Raised, Theme.Confirm, 0.25f) : Theme.Raised,
            Ui.Badge(isDone ? MaterialIconKind.CheckBold : Emblem(mission.type), tint).Anchor(Corner.Left, 14).Moved(
                0, 3),
            // Two lines of the description still leave a gap above the bar.
            Ui.Paragraph(mission.description, size: 28).Aligned(Corner.Left).Stretch(116, 100, 8, 72),
            bar.Stretch(114, 104, 90, 18),
            points.Width(84).Anchor(Corner.Right, 12).Moved(0, 3)).Height(148);
    }

    /// <summary>
    /// The variants for a specific hero share the emblem of the general mission. A type that is not
    /// listed gets the crossed swords instead of an exception, so a new one shows up without any
    /// change here.
    /// </summary>
    internal static MaterialIconKind Emblem(MissionType type) => type switch
    {
        MissionType.WinNBattles or MissionType.WinNBattlesSpecificHero => MaterialIconKind.Crown,
        MissionType.DealNDamageInXBattles or MissionType.DealNDamageInXBattlesSpecificHero => MaterialIconKind.Sword,
        MissionType.HealNInXBattles or MissionType.HealNDamageInXBattlesSpecificHero => MaterialIconKind.HeartPlus,
        MissionType.KillNInXBattles or MissionType.KillNInXBattlesSpecificHero => MaterialIconKind.Skull,
        MissionType.PickXAbilityTokensInNBattles => MaterialIconKind.AutoFix,
        MissionType.PickXShieldsInNBattles => MaterialIconKind.Shield,
        MissionType.PickXSpeedInNBattles => MaterialIconKind.RunFast,
        MissionType.PickXHealthInNBattles => MaterialIconKind.BottleTonicPlus,
        MissionType.SurviveAtLeastXSecondsInNBattles => MaterialIconKind.TimerSand,
        MissionType.FirstDamageInNBattles => MaterialIconKind.Flash,
        MissionType.CollectNGoldInXBattles => MaterialIconKind.Gold,
        _ => MaterialIconKind.SwordCross,
    };
}
