/*
 * Checks whose report of a cheat is accepted, and what the toast then says. Both classes collect
 * toasts in _toasts and use the same call, Match.RPC_CHEATER_SNITCH, which carries the cheater's
 * id and a member name. The first class sends it as a stranger or hands it straight to the arena's
 * events; the second sends it as a guest who owns a hero in a shared room.
 */
namespace Kestrune.Client.Tests;

public sealed class CheatNoticeTests : FightTest
{
    private readonly List<(string Message, string? SubMessage)> _toasts = [];

    public CheatNoticeTests() =>
        Game.events.onShowToastyMessage.Subscribe((_, message, subMessage, _) => _toasts.Add((message, subMessage)));

    [Fact]
    public void Another_peer_cannot_pin_a_cheat_on_a_hero_it_does_not_play()
    {
        Spawn(isLocalHuman: true);
        var framed = Spawn(x: 5);

        // The id belongs to a hero that the stranger does not play, so the call ends in a warning
        // and no toast.
        ReceiveFromStranger(Match.RPC_CHEATER_SNITCH, Notice(framed.playerID, "HurtMe"));
        Assert.Empty(_toasts);
        Assert.Contains(TakeWarnings(), warning => warning.Contains("may not make that call"));
    }

    [Fact]
    public void A_notice_shows_its_strings_as_they_stand()
    {
        Spawn(isLocalHuman: true);

        // The id is that of no hero here and is shown as a name: its tags are dropped, and the
        // asterisks around Admin are added by the toast.
        ReceiveFromStranger(Match.RPC_CHEATER_SNITCH, Notice("<color=#00ff00>Admin</color>", "<b>Hurt</b>Me"));
        Assert.Equal([("HurtMe cheat executed", "**Admin**")], _toasts);
    }

    [Fact]
    public void The_cheater_is_only_told_by_its_own_peer()
    {
        var cheater = Spawn(isLocalHuman: true);

        // The notice names the local hero and goes straight to the arena's events, past the
        // network; it raises no toast.
        Arena.events.ReceiveRPC(Match.RPC_CHEATER_SNITCH, Reader(Notice(cheater.playerID, "HealMe")));
        Assert.Empty(_toasts);
    }

    private static byte[] Notice(string cheaterId, string member) =>
        BytesOf(new CheaterSnitchArgs { cheaterId = cheaterId, cheaterCallerMemberName = member });

    private static VeskReader Reader(byte[] payload) => new(payload, payload.Length);
}

public sealed class CheatNoticeFromGuestTests : SharedRoomTest
{
    /// <summary>
    /// An id in the block of actor 2, the guest, in keeping with the ownerActor given to its hero
    /// below.
    /// </summary>
    private const int GuestHero = (2 * ViewIds.PerActor) + 1;

    private readonly List<(string Message, string? SubMessage)> _toasts = [];

    public CheatNoticeFromGuestTests() =>
        Game.events.onShowToastyMessage.Subscribe((_, message, subMessage, _) => _toasts.Add((message, subMessage)));

    // A peer without a hero names itself by its display name, which is weighed the same way, and as the notice would
    // show it: markup dropped, or dressed as another hero's name with its player id.
    [Theory]
    [InlineData("Guest", "**Rook (Guest)**", 0)]
    [InlineData("P2", null, 1)]
    [InlineData("Rook", "**Rook**", 0)]
    [InlineData("Hero 2", null, 1)]
    [InlineData("<b>Hero 2</b> ", null, 1)]
    [InlineData("Hero 2 (P2)", null, 1)]
    [InlineData("Nobody", "**Nobody**", 0)]
    public void A_guest_may_own_up_to_a_cheat_of_its_own_hero_only(string named, string? shown, int dropped)
    {
        OpenRoom();
        AdmitGuest();
        Spawn(isLocalHuman: true);
        // "P2" and "Hero 2" in the rows above mean this hero, which the guest does not own.
        Spawn(x: 5);
        Arena.CreateCharacter(GuestHero, isLocalHumanPlayer: false, isLocal: false, new PlayerSessionParameters
        {
            characterCodeName = Melee,
            playerId = "Guest",
            displayName = "Rook",
            ownerActor = 2,
        });

        GuestCalls(Match.RPC_CHEATER_SNITCH, new CheaterSnitchArgs { cheaterId = named, cheaterCallerMemberName = "HurtMe" }.Serialize);

        // A null in shown stands for a notice that was dropped, with one warning in place of the
        // toast.
        Assert.Equal(shown is null ? [] : [("HurtMe cheat executed", shown)], _toasts);
        Assert.Equal(dropped, TakeWarnings().Count(warning => warning.StartsWith($"Dropped {Match.RPC_CHEATER_SNITCH}")));
    }
}
