/*
 * Tests how calls for a view that is not yet built are held, released in order or given up. The
 * constructor logs each delivered call in _handled, opens the room and admits the guest. Raise has
 * the guest send a call, Step or Play lets frames deliver it, and Host.AllocateViewId(2) allocates
 * the guest's next view, after which the calls waiting for it come through.
 */
namespace Kestrune.Client.Tests;

/// <summary>A peer that is behind hears of the guest's characters before it has built them.</summary>
public sealed class HeldCallTests : SharedRoomTest
{
    /// <summary>The first view of the guest, actor 2.</summary>
    private const int GuestsView = 20_001;

    private readonly List<string> _handled = [];

    public HeldCallTests()
    {
        Arena.lifecycle.ObserveNetwork(Arena.events.onReceiveRPC, (id, key, reader) =>
        {
            // The suffix shows that the sender controlled the target view; a call without a sender
            // gets none.
            var fromOwner = Arena.events.rpcSender?.controlsTarget == true ? " by its owner" : "";
            _handled.Add($"{key} {id} {reader.remaining}{fromOwner}");
        });
        OpenRoom();
        AdmitGuest();
    }

    private BroadcastController Broadcaster => World.Scenes.FindAll<BroadcastController>().Single();

    [Fact]
    public void Calls_for_a_view_yet_to_be_built_wait_for_it_and_then_come_in_the_order_they_were_made()
    {
        Raise("A", GuestsView, payloadBytes: 3);
        Raise("B", -1);
        Raise("C", GuestsView);
        Raise("Stray", 70_001);
        Raise("Scene", 1);
        Step(2);
        // A and C wait for view 20001 without blocking the calls raised after them.
        Assert.Equal(["B -1 0", "Stray 70001 0", "Scene 1 0"], _handled);
        Assert.Equal(2, Broadcaster.heldCallCount);

        Assert.Equal(GuestsView, Host.AllocateViewId(2));
        // No frame has run since the allocation, yet D must still come behind the held A and C.
        Raise("D", GuestsView);
        Step(2);
        Assert.Equal(
            ["A 20001 3 by its owner", "C 20001 0 by its owner", "D 20001 0 by its owner"], _handled[3..]);
        Assert.Equal(0, Broadcaster.heldCallCount);

        // A view that was built and is gone again is not waited for.
        Raise("E", GuestsView);
        Step(2);
        Assert.Equal("E 20001 0 by its owner", _handled[^1]);
        Assert.Empty(TakeWarnings());
    }

    [Fact]
    public void At_most_256_calls_wait_and_none_for_longer_than_30_seconds()
    {
        Raise("First", GuestsView + 1);
        Play(20);
        // First and MaxCalls - 1 later calls fill the queue, so it is the newcomer that is
        // dropped, not the oldest.
        for (var i = 1; i < HeldCalls.MaxCalls; i++)
            Raise($"Later{i}", GuestsView + 1);
        Raise("OneTooMany", GuestsView + 1);
        Step(2);
        Assert.Contains("Dropped OneTooMany for view 20002 from actor 2", Assert.Single(TakeWarnings()));
        Assert.Equal(HeldCalls.MaxCalls, Broadcaster.heldCallCount);

        // First has now waited 20 + 11 = 31 seconds, the others only about 11.
        Play(11);
        Assert.Contains("Dropped First for view 20002 from actor 2", Assert.Single(TakeWarnings()));
        // The first allocation gives 20001, the second 20002, which the calls name.
        Host.AllocateViewId(2);
        Host.AllocateViewId(2);
        Step(2);
        Assert.Equal(Enumerable.Range(1, HeldCalls.MaxCalls - 1).Select(i => $"Later{i} 20002 0 by its owner"), _handled);
        Assert.Equal(0, Broadcaster.heldCallCount);
        Assert.Empty(TakeWarnings());
    }

    /// <summary>Raises the call without playing a frame, so that several arrive together.</summary>
    private void Raise(string key, int networkId, int payloadBytes = 0)
    {
        var (payload, envelope) = (new VeskWriter(), new VeskWriter());
        // Only the payload's length matters: it comes back as the reader's remaining count.
        payload.WriteBytes(new byte[payloadBytes], 0, payloadBytes);
        RpcEnvelope.Write(envelope, key, networkId, payload);
        var written = envelope.buffer.AsSpan(0, envelope.count);
        Assert.True(Guest.RaiseEvent(RpcEnvelope.EventCode, written, EventRouting.ToOthers));
    }

}
