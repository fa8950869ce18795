/*
 * Fills the overview page with the player's metrics and passes presses on the rename button to
 * data.onRename. The base class fills the name, experience bar and unclaimed bubble and wires the
 * tab, so both overrides call it first. Wins and play time are summed over the game modes, while
 * the other figures are read directly from the metrics.
 */
namespace Kestrune.FeatureProgression.View;

/// <summary>The player's record, beside the hero that they have played most.</summary>
public sealed class PlayerProfileOverviewView : PlayerProfileView<PlayerProfileOverviewView.Data>, IHeroStageScreen
{
    internal Button _renameButton = null!;
    internal Label _favouriteHero = null!;
    internal Label _matches = null!;
    internal Label _wins = null!;
    internal Label _kills = null!;
    internal Label _deaths = null!;
    internal Label _highestTrophies = null!;
    internal Label _timePlayed = null!;

    public HeroStageShot heroShot => HeroStageShot.Profile;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _renameButton.Clicked += () => data.onRename();
    }

    protected override void OnInjectData(Data data)
    {
        base.OnInjectData(data);
        var metrics = data.metrics;
        var time = TimeSpan.FromSeconds(metrics.gameModes.Sum(mode => mode.timePlayed));
        _favouriteHero.Text = data.favouriteHero;
        _matches.Text = $"{metrics.totalGamesPlayed}";
        _wins.Text = $"{metrics.gameModes.Sum(mode => mode.wins)}";
        _kills.Text = $"{metrics.totalKills}";
        _deaths.Text = $"{metrics.totalDeaths}";
        _highestTrophies.Text = $"{metrics.highestTrophyExperience}";
        // Hours come from TotalHours because TimeSpan.Hours starts over at 24: 91,800 seconds give
        // 25 h 30 min, and 3,540 give 59 min.
        _timePlayed.Text = time.TotalHours < 1 ? $"{time.Minutes} min" : $"{(int)time.TotalHours} h {time.Minutes} min";
    }

    public sealed record Data(
        PlayerProfileData.Summary player, Action onOtherPage, UserDataMetrics metrics, string favouriteHero,
        Action onRename)
        : PlayerProfileData(player, onOtherPage);
}
