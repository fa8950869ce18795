/*
 * Checks the room service and its clients end to end within one process, on a clock that moves
 * only when a test sets it. The constructor runs before each test, so each starts with a fresh
 * service and with ann as actor 1 and master of "den". What a client is told shows up only when
 * Hear dispatches it, and Hear then clears the record. The expected strings therefore depend on
 * who dispatched when, and Connect and Join drain what setting up leaves behind.
 */
using Kestrune.Rooms.Links;
using Kestrune.Rooms.Protocol;
using Kestrune.Rooms.Service;

namespace Kestrune.Rooms.Tests;

public sealed class RoomTests
{
    private readonly ManualTime _time = new();
    private readonly RoomService _service;
    private readonly TestClient _ann;

    public RoomTests()
    {
        _service = new RoomService(_time) { Authenticate = claim => claim.UserId == "impostor" ? null : claim.UserId };
        _ann = Connect("ann");
        var properties = new PropertyTable { ["arena"] = "Temple", ["private"] = new byte[] { 1 } };
        _ann.Client.CreateRoom("den", new() { MaxPlayers = 3, Properties = properties, ListedKeys = ["arena"] });
        Assert.Equal("in den as 1", _ann.Hear());
    }

    /// <summary>
    /// ToOthers leaves out the sender, so ann misses c and bob misses b, while a and d reach both.
    /// </summary>
    [Fact]
    public void Events_keep_one_order_name_their_sender_and_come_back_only_in_a_later_dispatch()
    {
        var bob = Join("bob");
        _ann.Say("a");
        bob.Say("b", EventRouting.ToOthers);
        _ann.Say("c", EventRouting.ToOthers);
        bob.Say("d");
        Assert.Equal("1M:a, 2:b, 2:d", _ann.Hear());
        Assert.Equal("1M:a, 1M:c, 2:d", bob.Hear());
    }

    [Fact]
    public void A_late_joiner_gets_the_cache_in_order_even_after_its_sender_has_left()
    {
        var bob = Join("bob");
        _ann.Say("first", EventRouting.Cached);
        _ann.Say("passing");
        bob.Say("second", EventRouting.Cached | EventRouting.ToAll);
        // Ann leaves before dispatching, so "passing", which was sent to her as well, is dropped
        // and she hears only of leaving.
        _ann.Client.LeaveRoom();
        Assert.Equal("left", _ann.Hear());
        Assert.EndsWith("-ann, master bob", bob.Hear());

        var cy = Connect("cy");
        cy.Client.SetLocalProperties(new() { ["hero"] = "/ranger" });
        cy.Client.JoinRoom("den");
        // Cy is actor 3 because ann's number is not given out again. The M on "first" tells that
        // ann was master when she sent it, although bob is master by now.
        Assert.Equal("in den as 3, 1MR:first, 2R:second", cy.Hear());
        Assert.Equal("+cy/ranger", bob.Hear());
        Assert.Equal(("Temple", 2), (cy.Client.Room!.Properties.Text("arena"), cy.Client.Room.MasterActor));
    }

    [Fact]
    public void The_lobby_lists_the_chosen_properties_of_its_own_regions_visible_rooms()
    {
        var (near, far) = (Connect("bob"), Connect("cy", region: "far"));
        near.Client.JoinLobby();
        far.Client.JoinLobby();
        // Ann and bob share the unnamed region, so cy in "far" hears of no room. The key "private"
        // is not among the listed ones and stays out of the listing.
        Assert.Equal(("den[arena]", ""), (near.Hear(), far.Hear()));
        _ann.Client.ChangeRoom(isVisible: false);
        Assert.Equal("no den", near.Hear());
    }

    [Fact]
    public void Entry_is_refused_with_the_reason_and_may_be_tried_again()
    {
        string Attempt(TestClient who, Func<RoomClient, bool> request) => request(who.Client) ? who.Hear() : "not sent";
        var cy = Connect("cy");
        Assert.Equal("join NoSuchRoom", Attempt(cy, client => client.JoinRoom("other")));
        Assert.Equal("not sent", Attempt(cy, client => client.JoinRoom("")));
        Assert.Equal("create NameTaken", Attempt(cy, client => client.CreateRoom("den", new())));
        Assert.Equal("join AlreadyInside", Attempt(Connect("ann"), client => client.JoinRoom("den")));
        Join("bob");
        Join("di");
        Assert.Equal("join Full", Attempt(cy, client => client.JoinRoom("den")));
        // Three players already fill the room, so the answer Closed shows that being closed is
        // tested before being full.
        _ann.Client.ChangeRoom(isOpen: false);
        Assert.Equal("join Closed", Attempt(cy, client => client.JoinRoom("den")));
    }

    [Fact]
    public void Only_a_views_controller_is_heard_and_only_the_master_takes_anothers_view()
    {
        var bob = Join("bob");
        // The ids lie in a range of 10,000 per actor: 1 × 10,000 + 1 and 2 × 10,000 + 1.
        var (annsView, bobsView) = (bob.Client.AllocateViewId(1), bob.Client.AllocateViewId(2));
        Assert.Equal((10_001, 20_001), (annsView, bobsView));

        // Written straight to the link, since the client refuses to send state for a view it does
        // not control. The service ignores both requests without dismissing bob: his own state
        // still arrives.
        var forged = new MessageWriter();
        bob.Link.Send(forged.Begin(Request.TakeOver).Int(annsView).Written, Delivery.Reliable);
        bob.Link.Send(forged.Begin(Request.State).Int(annsView).Time(0).Bool(true).Byte(9).Written, Delivery.Reliable);
        bob.Client.SendState(bobsView, [7]);
        Assert.Equal("state 20001=7", _ann.Hear());
        Assert.Equal(1, _ann.Client.Room!.ControllerOf(annsView));

        _ann.Client.TakeOver(bobsView);
        // The takeover has to be dispatched before bob's client knows that the view is no longer
        // his.
        bob.Hear();
        Assert.False(bob.Client.SendState(bobsView, [8]));
        _ann.Client.Disconnect();
        bob.Hear();
        Assert.Equal((2, 2), (bob.Client.Room!.ControllerOf(annsView), bob.Client.Room.ControllerOf(bobsView)));
    }

    [Fact]
    public void A_lost_connection_can_go_on_offline_in_the_same_room_until_it_is_left()
    {
        Join("bob");
        var cy = Join("cy");
        cy.GoesOffline = true;
        _time.Seconds = 50;
        cy.Link.Close();
        Assert.Equal("dropped LinkLost", cy.Hear());
        cy.Say("alone");
        // Offline, cy stays actor 3 and the others are removed, bob before ann, so the master role
        // passes once, straight from ann to cy.
        Assert.Equal("-bob, -ann, master cy, 3M:alone", cy.Hear());
        cy.Hear();
        Assert.Equal((true, 3, 50), (cy.Client.IsMaster, cy.Client.LocalActor, Math.Round(cy.Client.ServerTime)));

        // OnDisconnected would otherwise go offline again when leaving ends the offline room.
        cy.GoesOffline = false;
        cy.Client.LeaveRoom();
        Assert.Equal("left, dropped ByClient", cy.Hear());
        Assert.False(cy.Client.IsOffline);
    }

    [Fact]
    public void When_the_master_and_the_next_in_line_go_at_once_the_last_one_is_master_for_the_service_too()
    {
        var bob = Join("bob");
        var cy = Join("cy");
        bob.Hear();
        _ann.Client.Disconnect();
        bob.Link.Close();
        Assert.Equal("-ann, master bob, -bob, master cy", cy.Hear());

        // A change from one the service did not take for master would get the sender dismissed.
        Assert.True(cy.Client.ChangeRoom(isOpen: true, properties: new() { ["round"] = "2" }));
        var di = Join("di");
        Assert.Equal(("+di", 3, "2"), (cy.Hear(), di.Client.Room!.MasterActor, di.Client.Room.Properties.Text("round")));
    }

    [Fact]
    public void A_room_closed_by_its_last_leaver_is_gone_for_a_joiner_and_made_anew_without_its_past()
    {
        var watcher = Connect("bob");
        watcher.Client.JoinLobby();
        watcher.Hear();
        _ann.Say("old", EventRouting.Cached);
        _ann.Client.LeaveRoom();
        Assert.Equal("left", _ann.Hear());
        var cy = Connect("cy");
        cy.Client.JoinRoom("den");
        Assert.Equal("join NoSuchRoom", cy.Hear());

        // The new room counts actors from 1 again, replays no "old" to ann and has no listed keys,
        // hence den[] in the lobby.
        cy.Client.CreateRoom("den", new());
        Assert.Equal("in den as 1", cy.Hear());
        _ann.Client.JoinRoom("den");
        Assert.Equal("in den as 2", _ann.Hear());
        Assert.Equal("no den, den[], den[]", watcher.Hear());
    }

    [Fact]
    public void A_client_that_connects_later_still_reads_the_services_clock()
    {
        // The service began at 0 and bob connects at 100, so a clock counted from his own start
        // would read 3 at the end.
        _time.Seconds = 100;
        var bob = Connect("bob");
        _time.Seconds = 103;
        Assert.Equal(103, bob.Client.ServerTime, 3);
    }

    [Fact]
    public void A_room_whose_cache_overflows_plays_on_but_takes_nobody_new()
    {
        var filler = new string('x', RoomLimits.PayloadBytes);
        // The loop goes one message past the limit: with a limit of 10 and messages of 4 it would
        // send at 0, 4 and 8, 12 bytes in all. Cached without ToAll does not come back to its
        // sender, so ann hears only the last line.
        for (var sent = 0; sent <= RoomLimits.CacheBytesPerRoom; sent += filler.Length)
            _ann.Say(filler, EventRouting.Cached);
        _ann.Say("still here");
        Assert.Equal("1M:still here", _ann.Hear());
        var bob = Connect("bob");
        bob.Client.JoinRoom("den");
        Assert.Equal("join Closed", bob.Hear());
    }

    [Fact]
    public void An_impostor_is_refused_and_a_peer_that_oversteps_is_dismissed()
    {
        var impostor = new TestClient(_service, _time, "impostor", "");
        impostor.Client.Connect();
        Assert.Equal("dropped Refused", impostor.Hear());

        var bob = Join("bob");
        var closeRoom = new MessageWriter().Begin(Request.ChangeRoom).Bool(false).Bool(false).Properties([]);
        bob.Link.Send(closeRoom.Written, Delivery.Reliable);
        Assert.Equal(("dropped BadMessage", "-bob"), (bob.Hear(), _ann.Hear()));
    }

    [Fact]
    public void Random_messages_never_throw_or_disturb_an_honest_player()
    {
        var random = new Random(1);
        var rogue = Connect("rogue");
        for (var i = 0; i < 2_000; i++)
        {
            // Connecting anew in each round lets the next message go out even if the last one got
            // the rogue dismissed. The fixed seed repeats the same messages in each run.
            rogue.Client.Connect();
            rogue.Hear();
            rogue.Client.JoinRoom("den");
            byte[] message = [(byte)random.Next(14), .. random.GetItems<byte>([0, 0, 0, 1, 2, 255], random.Next(24))];
            rogue.Link.Send(message, Delivery.Reliable);
            rogue.Client.Disconnect();
            _ann.Hear();
        }

        _ann.Say("fine");
        Assert.Equal("1M:fine", _ann.Hear());
    }

    [Fact]
    public void Sending_and_dispatching_events_and_states_makes_no_garbage()
    {
        var bob = Join("bob");
        foreach (var each in new[] { _ann, bob })
        {
            // TestClient builds strings in its callbacks, and these would be counted, so a
            // listener that keeps the interface's default methods takes its place.
            each.Client.RemoveListener(each);
            each.Client.AddListener(new Deaf());
        }

        long Round()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _ann.Client.RaiseEvent(1, "payload"u8, EventRouting.ToAll);
            _ann.Client.SendState(10_001, "state"u8);
            _ann.Client.Dispatch();
            bob.Client.Dispatch();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Two rounds go first to get one-time allocations out of the way; the third must allocate
        // nothing on this thread.
        Round();
        Round();
        Assert.Equal(0, Round());
    }

    private TestClient Connect(string userId, string region = "")
    {
        var peer = new TestClient(_service, _time, userId, region);
        peer.Client.Connect();
        peer.Hear();
        return peer;
    }

    /// <summary>
    /// Actor numbers follow the order of these calls. Only ann's record is drained, so players who
    /// joined earlier still hold the newcomer's "+" line until they call Hear.
    /// </summary>
    private TestClient Join(string userId)
    {
        var peer = Connect(userId);
        peer.Client.JoinRoom("den");
        Assert.StartsWith("in den", peer.Hear());
        _ann.Hear();
        return peer;
    }

    private sealed class Deaf : IRoomListener;

    private sealed class ManualTime : TimeProvider
    {
        public double Seconds { get; set; }

        /// <summary>
        /// Seconds times ticks per second, so the difference of two timestamps is the time the test
        /// let pass.
        /// </summary>
        public override long GetTimestamp() => (long)(Seconds * TimestampFrequency);
    }
}
