using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureCountdownTimer.Model;

namespace Kestrune.GameModeGoldRush;

/// <summary>A race for gold. The master hands it out and ends the match; every peer works out who is King.</summary>
public sealed class GoldRush : GameMode<GoldRushDefinition>
{
    /// <summary>A rival who comes this close to winning is announced.</summary>
    private const int NearWin = 1000;

    public static readonly Color GOLDleader_COLOR = new(1, 0.92f, 0.016f);

    public Event<Character> onGoldLeaderUpdate = new("GoldRush.onGoldLeaderUpdate");

    /// <summary>After any hero's gold has changed, by when there is a leader.</summary>
    public Event onGoldUpdate = new("GoldRush.onGoldUpdate");

    private List<Character> _charactersOrderedByGold = [];
    private FocusedCharacter _focusedCharacter = null!;
    private RemoteCircleOfDeath _remoteCircleOfDeath = null!;

    public GoldRush(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.AddDependency<RemoteCircleOfDeath>(circle => _remoteCircleOfDeath = circle);
        lifecycle.AddDependency<CountdownTimer>();
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>None before the first change of gold.</summary>
    public Character? leader { get; private set; }

    public Character? localCharacter => arena.GetLocalCharacter();
    public int GetGoldMax => definition.goldRush.goldToWin;

    /// <summary>None for a hero who races alone.</summary>
    public Character? GetSecondPlaceCharacter => _charactersOrderedByGold.ElementAtOrDefault(1);

    /// <summary>From 1; 0 when the followed character is not in the race.</summary>
    public int focusedCharacterPosition
    {
        get
        {
            var index = _charactersOrderedByGold.FindIndex(_focusedCharacter.IsThisCharacter);
            if (index < 0)
                softWarning("Focused Character not found in _charactersOrderedByGold");
            return index + 1;
        }
    }

    protected override void RankPlayers(ref ClientMatchEndData matchEndData, string? quittingPlayerId)
    {
        var winnerDetermined = matchEndData.winnerDetermined;
        var players = ByGold(arena.characters.heroCharacters);
        if (!winnerDetermined)
            PutQuittingPlayerLast(players, quittingPlayerId);

        foreach (var (place, hero) in players.Index())
            _playerRanksMap[hero.playerID] = GameModePlayerResult.At(
                place, winnerDetermined && place == 0, winnerDetermined);
    }

    /// <summary>Equals keep their order, so a tie never takes the lead.</summary>
    private static List<Character> ByGold(IEnumerable<Character> heroes) =>
        [.. heroes.OrderByDescending(hero => hero.gold.amount)];

    private void HandleObserve()
    {
        lifecycle.Observe(arena.match.events.onStartMatch, SetUp);
        // After the start has reset the HUD and the off-screen ticks' colours, or they would undo the catch-up.
        lifecycle.Observe(arena.match.events.onStartMatch, CatchUpOnEarlierGold, order: EventExecutionOrder.Late);
        lifecycle.Observe(arena.match.events.onRoundStart, _ => UnblockMovementAndAttacksForAllLocalPlayers());
        lifecycle.Observe(arena.events.onPostReportAutopsy, HandleKill);
    }

    private void SetUp()
    {
        arena.components.AddEnabled(new PlayerCharacterRespawn(game, arena, definition.respawn.resurrectionTimeout));
        foreach (var hero in arena.characters.heroCharacters)
        {
            hero.components.AddEnabled(new GoldRushCharacter(game, arena, hero, this));
            lifecycle.Observe(hero.gold.onChanged, (previous, amount) => HandleGoldChanged(hero, previous, amount));
            _charactersOrderedByGold.Add(hero);
        }

        arena.components.AddEnabled(new GoldRushLeaderTracker(this));
        _remoteCircleOfDeath.RequestStart();
    }

    // A peer that joins the match late starts a few seconds after the master, and the gold handed out meanwhile
    // reached it before it watched: without this it would show no King and an empty race until the next change.
    // What it missed is news to it, so the King is announced, but the near-win notice belongs to the moment. The order
    // of those changes is not known here, so heroes with equal gold stand in the order they are listed.
    private void CatchUpOnEarlierGold()
    {
        if (!_charactersOrderedByGold.Exists(hero => hero.gold.hasChanged))
            return;
        _charactersOrderedByGold = ByGold(_charactersOrderedByGold);
        SetLeader(_charactersOrderedByGold[0]);
        onGoldUpdate.Invoke();
    }

    private void HandleGoldChanged(Character hero, int previous, int amount)
    {
        _charactersOrderedByGold = ByGold(_charactersOrderedByGold);
        SetLeader(_charactersOrderedByGold[0]);

        var mark = GetGoldMax - NearWin;
        if (!hero.isLocalHumanPlayer && previous < mark && mark < amount && amount < GetGoldMax
            && _charactersOrderedByGold.Count(rival => !rival.isLocalHumanPlayer && rival.gold.amount > mark) == 1)
        {
            arena.ShowHUDMessage(HUDMessageTypes.GoldLeft, $"{hero.displayName} needs {NearWin} gold to win!");
        }

        onGoldUpdate.Invoke();
        if (game.isMasterClient && amount >= GetGoldMax)
            arena.RequestQuit(ArenaQuitReason.GameModeFinish);
    }

    private void SetLeader(Character hero)
    {
        if (hero == leader)
            return;

        leader = hero;
        arena.ShowHUDMessage(
            HUDMessageTypes.NewKing, hero == localCharacter ? "You are the King!" : $"{hero.displayName} is the King!");
        onGoldLeaderUpdate.Invoke(hero);
    }

    private void HandleKill(AutopsyReport report)
    {
        var (victim, rules) = (report.character, definition.goldRush);
        if (!victim.isPlayer)
            return;

        var dropped = (int)MathF.Ceiling(rules.goldDropMultiplier * victim.gold.amount);
        if (dropped > 0)
            victim.gold.DropInArena(dropped);
        if (report.killer is { } killer && killer != victim)
            killer.gold.Add(victim == leader ? rules.goldRewardForKillingTopPlayer : rules.goldRewardForKillingPlayer);
    }
}
