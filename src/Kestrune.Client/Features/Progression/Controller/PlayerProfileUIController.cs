/*
 * Chooses which profile page to open first and computes the summary that both pages' Describe
 * methods ask for. Show marks the progression as seen, then opens a page without replacing the
 * current screen; from there the two pages replace each other. The level and the unclaimed count
 * come from PlayerProgression, the name and total experience from the player data.
 */
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureProgression.View;

namespace Kestrune.FeatureProgression.Controller;

/// <summary>Leads to the profile's two pages, and tells them what both show.</summary>
public sealed class PlayerProfileUIController : GameComponent
{
    private PlayerProgression _progression = null!;
    private LocalPlayerData _playerData = null!;

    public PlayerProfileUIController(Game game) : base(game)
    {
        lifecycle.AddDependency<PlayerProgression>(found => _progression = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _playerData = found);
    }

    /// <summary>Opens on the level rewards while any wait to be claimed.</summary>
    public void Show()
    {
        _playerData.stats.progression.SetSeen();
        if (_progression.GetUnclaimedRewardsCount() > 0)
            game.components.Get<PlayerProfileProgressionUIController>().Show(replacesScreen: false);
        else
            game.components.Get<PlayerOverviewUIController>().Show(replacesScreen: false);
    }

    public PlayerProfileData.Summary Summarize()
    {
        var level = _progression.currentLevel;
        // At the top level there is no next one to measure towards, so the bar gets 1 of 1 and
        // reads as full.
        var experience = level >= _progression.maxLevel
            ? new ProgressBar.Data(level, 1, 1, isMaxLevel: true)
            : new ProgressBar.Data(
                level,
                _progression.GetRelativeAccumulatedExperienceFromLevel(level, _playerData.stats.progression.totalXp),
                _progression.FindRelativeRequiredExperienceToLevel(level));
        return new(_playerData.displayName, experience, _progression.GetUnclaimedRewardsCount());
    }
}
