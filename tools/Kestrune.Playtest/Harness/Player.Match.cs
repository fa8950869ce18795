using System.Text.Json;
using Kestrune.Core.Model;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.FeatureMatchMaking.View;
using Kestrune.UI;

namespace Kestrune.Playtest;

public sealed partial class Player
{
    private static readonly Key[] MoveKeys = [Key.W, Key.A, Key.S, Key.D];
    private static readonly string[] OnwardButtons = ["NICE!", "SKIP", "CONTINUE"];

    private readonly HashSet<Key> _steering = [];

    public Arena Arena => Game.components.Get<Arena>();
    public Character Hero => Arena.GetLocalCharacter() ?? throw new InvalidOperationException("There is no hero yet.");
    public IEnumerable<Character> Opponents => Arena.characters.heroCharacters.Where(other => !other.IsSameTeam(Hero));

    /// <summary>Reaches the menu as a player who is past the tutorial and the fixed matches that follow it.</summary>
    public async Task PrepareVeteran(string name = "Robin")
    {
        await ReachMainMenu(name);
        var journey = Game.localPlayerData.userJourney;
        while (journey.InFtueOrPostFtueMatches || journey.MatchesCompleted < 3)
            journey.CompleteTutorialArena(LocalPlayerDataUserJourney.FIXED_POST_FTUE_ARENA);
        await Wait(0.5f);
    }

    /// <summary>The code names of the arenas that matchmaking sends players to, in the data's order.</summary>
    /// <param name="mode">A <see cref="GameModeType"/>: only that mode's arenas; all of them when none.</param>
    public List<string> PoolArenas(string? mode = null) => Game.staticData.arenaDefinitions
        .Where(arena => arena is { inPool: true, basic.exposedToEndUser: true }
            && (mode is null || arena.gameMode == mode))
        .Select(arena => arena.basic.codeName).ToList();

    /// <summary>Sets the menu up so that the play button leads into this match.</summary>
    /// <param name="bots">The bots' heroes, repeated as needed; by default they are drawn as usual.</param>
    /// <param name="botsStandStill">Makes them targets that never act.</param>
    public void ChooseMatch(string arena, string? hero = null, string[]? bots = null, bool botsStandStill = false)
    {
        var chosen = Game.staticData.arenaDefinitionsByName[arena];
        foreach (var rival in Game.staticData.arenaDefinitions.Where(each => each.gameMode == chosen.gameMode))
            rival.inPool = rival == chosen;

        var selection = Game.localPlayerData.selection;
        selection.UpdateGameMode(chosen.gameMode, updateLiveData: false);
        if (hero is not null)
            selection.UpdateCharacter(hero, null, updateLiveData: false);
        if (bots is not null)
            World.Preferences.Set(MatchMakingMock.BOTS_OVERRIDE, JsonSerializer.Serialize(bots));
        Game.components.Get<DebugSettings>().disableBotBrain = botsStandStill;
    }

    /// <summary>From the menu until the hero may move. Attacks land only a few seconds into a match.</summary>
    public async Task EnterMatch(string arena, string? hero = null, string[]? bots = null, bool botsStandStill = false)
    {
        ChooseMatch(arena, hero, bots, botsStandStill);
        await Click("PLAY");
        await SeeScreen<MatchmakingScreenView>();
        await UntilRoundStarts();
    }

    public Task UntilRoundStarts() => Until(
        () => Game.components.GetOptional<Arena>()?.match?.roundState == RoundState.Ongoing, "the round starts",
        seconds: 60);

    /// <summary>Holds the keys that run most nearly that way; a zero direction lets go of them.</summary>
    public void Steer(Vector3 direction)
    {
        // Half-way between a straight and a diagonal heading.
        const float Threshold = 0.38f;
        var view = Camera.Main!.SceneObject.Rotation;
        var right = view * Vector3.Right;
        var ahead = new Vector3(-right.Z, 0, right.X);
        var heading = direction.Flat.Normalized;
        foreach (var (key, way) in MoveKeys.Zip([ahead, -right, -ahead, right]))
        {
            var isWanted = Vector3.Dot(heading, way) > Threshold;
            if (isWanted && _steering.Add(key))
                KeyDown(key);
            else if (!isWanted && _steering.Remove(key))
                KeyUp(key);
        }
    }

    /// <summary>Runs straight there, over level ground or not.</summary>
    public async Task RunTo(Vector3 place, float within = 0.5f, float seconds = 20)
    {
        await Until(
            () =>
            {
                Steer(place - Hero.position);
                return (place - Hero.position).Flat.Length() <= within;
            },
            $"the hero has run to {place}", seconds);
        Steer(Vector3.Zero);
        await Wait(0.2f);
    }

    /// <summary>Points at the place and holds the button, until <see cref="StopAiming"/>.</summary>
    public async Task AimAt(Vector3 place)
    {
        var point = Camera.Main!.WorldToScreen(place).XY;
        await Point(InputKind.PointerMove, point);
        await Point(InputKind.PointerDown, point);
    }

    public Task StopAiming() => Point(InputKind.PointerUp, World.Screen.Size / 2);

    /// <summary>Gives up through the match's settings, and passes whatever screens lead back to the menu.</summary>
    public async Task LeaveMatch()
    {
        await Press(Key.Escape);
        await Click("LEAVE MATCH");
        await ReturnToMenu();
    }

    /// <summary>Passes whatever screens follow a match, without waiting for their counting.</summary>
    public Task ReturnToMenu() => PassScreensUntil<MainMenuView>();

    public async Task PassScreensUntil<T>() where T : ViewBase
    {
        await Until(() => !Game.components.ComponentExists<Arena>(), "the arena is gone");
        while (true)
        {
            string? onward = null;
            await Until(
                () => IsShown<T>() || (Screens.GetHandle<T>() is not { isShowingOrBetter: true }
                    && (onward = Array.Find(OnwardButtons, Sees)) is not null),
                $"there is a way on to the {typeof(T).Name}");
            if (onward is null)
                return;

            await Click(onward);
            await Wait(0.6f);
        }
    }
}
