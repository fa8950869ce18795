/*
 * Shows the closing banners of a match, driven by two arena events. Autopsy reports settle the
 * modes where the last one standing wins: they announce the local player's elimination or the
 * final winner. The end of gameplay settles the modes judged by gold, rounds or team kills. Nearly
 * all banners wait in After, which holds a single pending routine, so a newer announcement cancels
 * an older one still waiting. Eliminations are gathered in _eliminations over the match, and the
 * placement is worked out from their number.
 */
using Kestrune.FeatureSpectate;
using Kestrune.GameModeDuels;
using Kestrune.GameModeGoldRush;

namespace Kestrune.FeatureEndMatch;

/// <summary>Announces over the arena how the match ended, or that the local player is out of it.</summary>
public sealed class EndMatchToasterController : ArenaUIBaseController
{
    public SceneObject firstPlaceObject = null!;
    public SceneObject secondPlaceObject = null!;
    public SceneObject teamScoreObject = null!;
    public SceneObject victoryObject = null!;
    public SceneObject defeatObject = null!;
    public SceneObject winnerObject = null!;
    public SceneObject eliminatedObject = null!;
    public EndMatchTeamScore teamScore = null!;
    public EndMatchWinnerBanner winnerBanner = null!;
    public EndMatchEliminatedBanner eliminatedBanner = null!;

    internal float _spectateDelay = 1;
    internal float _endMatchUIDelay = 1.5f;
    internal AudioEventData? _winnerSound;
    internal AudioEventData? _defeatSound;

    /// <summary>
    /// View IDs of the heroes already out; being a set, it counts a hero once even if reported
    /// twice.
    /// </summary>
    private readonly HashSet<int> _eliminations = [];

    /// <summary>Only the latest announcement is made.</summary>
    private Routine? _pending;

    public EndMatchToasterController()
    {
        lifecycle.AddDependency<LocalPlayerData>();
        lifecycle.onEnable += Show;
        lifecycle.onObserve += HandleObserve;
        // Withdraws the request to hide the HUD made in HandleGameplayFinished. Both calls must
        // pass the same key, or the HUD request would outlive this object.
        lifecycle.onDisable += () => VeskLocalCharacterInputController.ClearRequest(GetHashCode());
    }

    private Character? local => arena.GetLocalCharacter();
    private bool hasBalancedTeams => arena.definition.teamMode == TeamMode.BalancedTeams;

    public static void HideSpectateUI() => SpectateUIController.GetInstance()?.Hide();

    /// <summary>
    /// Hides this toaster as the spectate UI appears; ShowLastStanding shows it again for the
    /// winner.
    /// </summary>
    public void ShowSpectateUI()
    {
        SpectateUIController.GetInstance()?.Show();
        Hide();
    }

    public void DelayedShowSpectateUI() => After(_spectateDelay, ShowSpectateUI);

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onPostReportAutopsy, HandleAutopsy);
        lifecycle.Observe(arena.events.onGameplayFinished, HandleGameplayFinished);
    }

    private void HandleAutopsy(AutopsyReport report)
    {
        var (heroes, fallen) = (arena.characters.heroCharacters, report.character);
        // Team matches and modes decided by score are left to HandleGameplayFinished.
        if (!fallen.isPlayer || hasBalancedTeams
            || arena.definition.gameMode is not (GameModeType.TUTORIAL or GameModeType.BATTLE_ROYALE))
        {
            return;
        }

        // Taken before the fallen hero is added: with 10 heroes and 3 already out, this one places
        // 7th. Adding first would make it 6th.
        var placement = heroes.Count - _eliminations.Count;
        _eliminations.Add(fallen.viewID);
        // Relies on the fallen hero's health already counting as dead; otherwise the last duel
        // would still show two alive and no winner would be announced.
        var alive = heroes.Where(hero => hero.health.isAlive).ToList();
        if (alive.Count < 2)
        {
            HideSpectateUI();
            // With one survivor, that hero wins and the fallen one is second. If the last two fell
            // together nobody is alive, so the hero reported last wins and its killer, if any, is
            // second.
            var (winner, runnerUp) = alive is [var last] ? (last, fallen) : (fallen, report.killer);
            // Also replaces a spectate UI still waiting from ShowElimination, which would
            // otherwise open over the winner.
            After(_endMatchUIDelay, () => ShowLastStanding(winner, runnerUp));
        }
        else if (fallen == local)
        {
            // A hero who caused their own end is passed as having no killer, which hides the
            // eliminator part of the banner.
            ShowElimination(report.killer == fallen ? null : report.killer, placement, heroes.Count);
        }
    }

    private void HandleGameplayFinished(ArenaQuitReason reason)
    {
        // A match that ended for any other reason, such as a lost connection, gets no announcement
        // here.
        if (reason is not (ArenaQuitReason.GameModeFinish or ArenaQuitReason.GameModeFinishByTimeout))
            return;

        VeskLocalCharacterInputController.RequestArenaHudHideAll(GetHashCode());
        // Null leaves the pending routine alone, so in a battle royale the winner scheduled by
        // HandleAutopsy still appears.
        Action? announce = arena.match.gameModeDefinition.basic.codeName switch
        {
            GameModeType.GOLD_RUSH => ShowKing,
            GameModeType.DUEL => ShowDuel,
            GameModeType.DEATH_MATCH => ShowTeamScore,
            GameModeType.TUTORIAL when hasBalancedTeams => ShowTeamScore,
            _ => null,
        };
        if (announce is not null)
            After(_endMatchUIDelay, announce);
    }

    private void ShowElimination(Character? killer, int placement, int total)
    {
        eliminatedObject.ActiveSelf = true;
        eliminatedBanner.eliminatorObject.ActiveSelf = killer is not null;
        eliminatedBanner.userNameText.Text = killer?.displayName ?? "";
        eliminatedBanner.placementText.Text = $"{placement}";
        eliminatedBanner.totalText.Text = $"{total}";
        // The banner itself is immediate; only the change to spectating waits.
        DelayedShowSpectateUI();
    }

    private void ShowLastStanding(Character winner, Character? runnerUp)
    {
        // The local player may have been eliminated earlier, with that banner still on and the
        // toaster hidden by ShowSpectateUI.
        eliminatedObject.ActiveSelf = false;
        Show();
        // A winner without a display name is announced as "You".
        ShowWinner(winner.displayName is { Length: > 0 } name ? name : "You");
        firstPlaceObject.ActiveSelf = local == winner;
        // The places are shown to the local player alone, and someone who finished lower sees
        // neither.
        secondPlaceObject.ActiveSelf = local != winner && local == runnerUp;
        AudioServiceController.singleton?.EnqueueSfx(_winnerSound);
    }

    private void ShowKing()
    {
        var leader = arena.components.Get<GoldRush>().leader;
        ShowWinner(leader?.displayName ?? "");
        // Without a leader the name stays empty and the outcome is a defeat.
        ShowOutcome(leader is not null && leader == local);
    }

    private void ShowDuel()
    {
        var duels = arena.components.Get<Duels>();
        // Needs at least two standings; with fewer there is no score to compare and nothing is
        // shown.
        if (duels.GetStandings() is not [var winner, var loser, ..])
            return;

        // Blue is the local side. If the local character lost, the loser goes to blue; otherwise
        // the winner does, which also covers someone who is not one of the two.
        var (blue, red) = local == loser ? (loser, winner) : (winner, loser);
        ShowScore(duels.GetScore(blue), duels.GetScore(red));
        // Someone outside the duel sees the score but no victory or defeat.
        if (local == blue)
            ShowOutcome(local == winner);
    }

    private void ShowTeamScore()
    {
        var teams = arena.components.Get<Teams>();
        // The score has two sides, so it needs exactly two teams and a local character to tell
        // which one is blue.
        if (teams.Count != 2 || local is not { teamId: var teamId })
            return;

        var own = teams.Get(teamId)?.CountTeamKills() ?? 0;
        var other = teams.GetFirstOtherTeam(teamId)?.CountTeamKills() ?? 0;
        ShowScore(own, other);
        // A tie counts as a victory: 5 to 5 shows victoryObject.
        ShowOutcome(own >= other);
    }

    private void ShowWinner(string name)
    {
        winnerObject.ActiveSelf = true;
        winnerBanner.userNameText.Text = name;
    }

    private void ShowScore(int blue, int red)
    {
        teamScoreObject.ActiveSelf = true;
        (teamScore.blueScoreText.Text, teamScore.redScoreText.Text) = ($"{blue}", $"{red}");
    }

    private void ShowOutcome(bool won)
    {
        (won ? victoryObject : defeatObject).ActiveSelf = true;
        AudioServiceController.singleton?.EnqueueSfx(won ? _winnerSound : _defeatSound);
    }

    private void After(float seconds, Action action)
    {
        // Stops whatever was waiting, so its action never runs unless it already has.
        _pending?.Stop();
        _pending = StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }
}
