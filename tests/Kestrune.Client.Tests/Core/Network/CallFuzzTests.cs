namespace Kestrune.Client.Tests;

/// <summary>Two guests who send an arena with heroes in it every kind of call that no honest peer would.</summary>
[Collection(nameof(MeasuresMemory))]
public sealed class CallFuzzTests : SharedRoomTest
{
    private const int Calls = 30_000;
    private const int CallsPerFrame = 100;

    private static readonly string[] Keys =
    [
        "RPCSetupMatch", "RPCStartMatch", "RPCStartRound", "RPCEndRound", "RPCCheaterSnitch", "RPCSpawnPlayer",
        "HEALTH_SET_HP", "ARMOR_SET_ARMOR_POINTS", "CHARACTER_SET_LEVEL", "GOLD_SET", "RPCReportAutopsy",
        "HandleAttackSendResult", "RPCSetupAbility", "RPCOnRequestActivateAbility", "RPCUpgradeAbility",
        "RPCGetPartialEndMatchData", "RPCReceiveEndMatchData", "RPCInitializeTeams", "SetToSpawnPosition",
        "RPCPickUp", "RPCDropFrom", "RPCConsumeFrom", "CASTING_STARTED", "RPC_TARGET_CHANGED_KEY",
    ];

    private readonly Random _random = new(13);
    private readonly List<int> _views = [-1, 0, 1, 2, 70_001, int.MaxValue, int.MinValue];

    /// <summary>Views of the guests that this peer has yet to build.</summary>
    private readonly List<int> _guestsViews = [];
    private readonly List<RoomClient> _guests = [];

    public CallFuzzTests()
    {
        OpenRoom();
        for (var hero = 0; hero < 4; hero++)
            _views.Add(Spawn(x: hero * 3, hero: hero % 2 == 0 ? Melee : Ranged).viewID);

        for (var number = 2; number <= 40; number++)
            _guestsViews.AddRange([20_000 + number, 30_000 + number]);
        AdmitGuest(userId: "G2");
        _guests.Add(Guest);

        // The first guest's hero, whose calls from that guest are taken as its owner's.
        _views.Add(Spawn(x: -3, isLocal: false, viewId: Host.AllocateViewId(Guest.LocalActor)).viewID);
        AdmitGuest(userId: "G3");
        _guests.Add(Guest);
    }

    private BroadcastController Broadcaster => World.Scenes.FindAll<BroadcastController>().Single();

    [Fact]
    public void Random_and_mutated_calls_never_escape_the_receive_path_nor_pile_up()
    {
        var (halfway, mostHeld) = (0L, 0);
        for (var sent = 0; sent < Calls; sent += CallsPerFrame)
        {
            for (var i = 0; i < CallsPerFrame; i++)
                SendOne();

            // The views that the guests' calls wait for come into being, as on a peer that is behind and catches up.
            if (_random.Next(5) == 0)
                Host.AllocateViewId(2 + _random.Next(2));
            Step();
            Assert.Empty(TakeErrors());
            mostHeld = Math.Max(mostHeld, Broadcaster.heldCallCount);
            TakeWarnings();
            TakeInformation();
            Overheard.Clear();
            if (sent == Calls / 4)
                Play(HeldCalls.MaxSeconds + 1);
            if (sent == Calls / 2)
                halfway = LiveBytes();
        }

        Assert.Equal(256, mostHeld);
        Assert.All(_guests, guest => Assert.True(guest.IsInRoom));
        Assert.InRange(LiveBytes() - halfway, long.MinValue, 2_000_000);
    }

    // Only what is still reachable counts, so the garbage of this or any other test does not.
    private static long LiveBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private void SendOne()
    {
        var guest = _guests[_random.Next(_guests.Count)];
        var envelope = new VeskWriter();
        RpcEnvelope.Write(envelope, Key(), View(), Payload());
        var bytes = envelope.buffer[..envelope.count];
        if (_random.Next(8) == 0)
            Mutate(ref bytes);
        var code = _random.Next(20) == 0 ? (byte)_random.Next(256) : RpcEnvelope.EventCode;
        Assert.True(guest.RaiseEvent(code, bytes, _random.Next(2) == 0 ? EventRouting.ToOthers : EventRouting.ToAll));
    }

    private string Key()
    {
        if (_random.Next(4) > 0)
            return Keys[_random.Next(Keys.Length)];
        var letters = new char[_random.Next(24)];
        for (var i = 0; i < letters.Length; i++)
            letters[i] = (char)_random.Next(32, 0x3000);
        return new string(letters);
    }

    private int View() => _random.Next(6) switch
    {
        0 => _random.Next(int.MinValue, int.MaxValue),
        1 => _guestsViews[_random.Next(_guestsViews.Count)],
        _ => _views[_random.Next(_views.Count)],
    };

    private VeskWriter Payload()
    {
        var length = _random.Next(10) switch
        {
            0 => _random.Next(3_000),
            < 4 => _random.Next(4),
            _ => _random.Next(4, 48),
        };
        var payload = new VeskWriter();
        var bytes = new byte[length];
        _random.NextBytes(bytes);

        // Counts, ids and hit points are small numbers, which reach further into a handler than noise.
        for (var i = 0; i + 4 <= length; i += 4)
        {
            if (_random.Next(2) == 0)
                BitConverter.TryWriteBytes(bytes.AsSpan(i), _random.Next(-2, 12));
        }

        payload.WriteBytes(bytes, 0, length);
        return payload;
    }

    private void Mutate(ref byte[] bytes)
    {
        var at = _random.Next(bytes.Length);
        bytes = _random.Next(3) switch
        {
            0 => bytes[..at],
            1 => [.. bytes[..at], .. _random.GetItems<byte>([0, 0xFF, 0x7F, 0x80], _random.Next(1, 9)), .. bytes[at..]],
            _ => [.. bytes[..at], (byte)_random.Next(256), .. bytes[(at + 1)..]],
        };
    }
}

/// <summary>Tests that weigh the process's live memory run alone, after the rest, so no other test's objects count.</summary>
[CollectionDefinition(nameof(MeasuresMemory), DisableParallelization = true)]
public sealed class MeasuresMemory;
