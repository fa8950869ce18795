using Kestrune.FeatureLadder.Model;

namespace Kestrune.FeatureLadder.Controller;

/// <summary>
/// Starts the climb of whoever presses against an end of a ladder. Its object faces the way that one faces going up.
/// </summary>
public sealed class LadderController : ArenaBaseController
{
    public const string HandleRPCAddClimber = nameof(HandleRPCAddClimber);
    public const string HandleRPCRemoveClimber = nameof(HandleRPCRemoveClimber);

    private const string DefaultSettingsKey = "LADDER_01_DEFINITION";
    private const float Reach = 3;

    /// <summary>Seconds that the word of a climb's end may come after the climb itself has ended.</summary>
    private const float LateEndSeconds = 2;

    public ColliderToParentNotifier bottom = null!;

    /// <summary>Without one there is no way down.</summary>
    public ColliderToParentNotifier? top;

    /// <summary>Gives one try to whoever jumps at the ladder between its ends.</summary>
    public ColliderToParentNotifier? middle;

    internal SceneObject _fromPoint = null!;
    internal SceneObject _toPoint = null!;
    internal SceneObject _primaryExitPoint = null!;
    internal SceneObject? _reverseExitPoint = null;
    internal bool _isOneWay;
    internal string _settingsKey = "";

    private readonly List<Character> _potentialClimbers = [];
    private readonly HashSet<Character> _actualClimbers = [];

    // Every climb that the ladder counts, with the actor that announced it (none for this peer's own) and when its
    // start was heard: an actor that leaves the room in mid-climb never announces its end, and would close one way of
    // the ladder for good.
    private readonly List<(int? actor, bool isGoingUp, float heardAt)> _countedClimbs = [];

    // Climbs of other peers that were ended here as overdue, and when: their word of the end may still come, after the
    // same actor has begun another climb that way, and must not take that one away while it goes on.
    private readonly List<(int actor, bool isGoingUp, float endedAt)> _endsOwed = [];
    private NetworkView _networkView = null!;

    public LadderController()
    {
        lifecycle.onCacheReferences += () => _networkView = check(SceneObject.Get<NetworkView>());
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    public Ladder ladder { get; } = new();

    public void SetupZipline(ZiplineEntrance entrance, ZiplineLanding landing)
    {
        (_fromPoint, _toPoint, _primaryExitPoint) = (entrance._pathPoint, landing._pathPoint, landing.exitPoint);
        (bottom, _isOneWay) = (entrance._entryZone, true);
    }

    private void HandleInitialize()
    {
        ladder.Setup(game.staticData.ladderDefinitionsByName[_settingsKey is "" ? DefaultSettingsKey : _settingsKey]);
        (bottom.entered, bottom.exited) = (HandleEndEntered, HandleEndExited);
        top?.entered = HandleEndEntered;
        top?.exited = HandleEndExited;
        middle?.entered = HandleMiddleEntered;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, _networkView.viewID);
        lifecycle.Observe(game.realtimeNetwork.events.onOtherPlayerLeftRoom, ForgetClimbsOfThoseGone);
    }

    private bool IsKnown(Character character) =>
        _potentialClimbers.Contains(character) || _actualClimbers.Contains(character);

    private void HandleEndEntered(Collider collider)
    {
        if (collider.TryGetCharacter(out var character, mustBeAlive: true) && !IsKnown(character))
            _potentialClimbers.Add(character);
    }

    private void HandleEndExited(Collider collider)
    {
        if (collider.TryGetCharacter(out var character))
            _potentialClimbers.Remove(character);
    }

    // The trace tells why a jump at the rungs did or did not catch on.
    private void HandleMiddleEntered(Collider collider)
    {
        log.Low("Middle collider entered");
        if (!attached || !collider.TryGetCharacter(out var character, mustBeAlive: true))
            return;

        log.Low("_potentialClimbers collider contains?");
        if (_potentialClimbers.Contains(character))
            return;

        log.Low("_actualClimbers collider contains?");
        if (_actualClimbers.Contains(character))
            return;

        log.Low("try climbing");
        TryClimb(character);
    }

    private void HandleUpdate()
    {
        EndOverdueClimbs();
        StartWaitingClimbers();
    }

    private void StartWaitingClimbers()
    {
        for (var i = _potentialClimbers.Count - 1; i >= 0; i--)
        {
            if (_potentialClimbers[i] is var character && TryClimb(character))
                _potentialClimbers.Remove(character);
        }
    }

    private bool TryClimb(Character character)
    {
        if (!character.isLocal || character.fastData.isCasting
            || character.components.GetOptional<LadderClimber>() is not { } climber || !climber.IsCapableOfClimbing())
            return false;

        var isGoingUp = Vector3.DistanceSquared(character.position, _fromPoint.Position)
            < Vector3.DistanceSquared(character.position, _toPoint.Position);
        var hasOncomingTraffic = isGoingUp ? ladder.hasClimbersGoingDown : ladder.hasClimbersGoingUp;
        if (hasOncomingTraffic || !IsPressingAgainstEnd(character, isGoingUp))
            return false;

        var settings = ClimbFor(isGoingUp);
        if (!settings.SetupPath(character.position))
            return false;

        climber.ClimbLadder(settings);
        _actualClimbers.Add(character);
        Announce(HandleRPCAddClimber, isGoingUp);
        lifecycle.Observe(climber.onLeaveLadder, HandleLeave, oneShot: true);
        return true;
    }

    private bool IsPressingAgainstEnd(Character character, bool isGoingUp)
    {
        if ((isGoingUp ? bottom : top) is not { } end)
            return false;

        var forward = isGoingUp ? SceneObject.Forward : -SceneObject.Forward;
        var toEntry = end.SceneObject.Position - character.position;
        return toEntry.Length() <= Reach
            && Vector3.Dot(forward, toEntry.Normalized) > ladder.entryCosine
            && character.input.hasMovement
            && Vector3.Dot(forward, character.input.movementDirection) > 0;
    }

    private ClimbSettings ClimbFor(bool isGoingUp) => new()
    {
        from = isGoingUp ? _fromPoint : _toPoint,
        to = isGoingUp ? _toPoint : _fromPoint,
        exit = isGoingUp ? _primaryExitPoint : _reverseExitPoint,
        isOneWay = _isOneWay,
        isGoingUp = isGoingUp,
        climbingSpeed = ladder.climbingSpeed,
        startingTime = SyncedTime.time,
    };

    private void HandleLeave(bool isGoingUp, Character character)
    {
        if (_actualClimbers.Remove(character))
            Announce(HandleRPCRemoveClimber, isGoingUp);
    }

    private void Announce(string key, bool isGoingUp) => arena.events.SendRPC(
        key, isGoingUp, static (writer, up) => writer.WriteBool(up), RPCBehavior.HandleThenSend, _networkView.viewID);

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        var (sender, isGoingUp) = (arena.events.rpcSender?.actorNumber, reader.NextBool());
        if (key == HandleRPCAddClimber)
        {
            if (sender is { } actor && CountClimbsOf(actor) >= MostClimbsOf(actor))
            {
                softWarning($"Dropped a climb of actor {actor} on ladder {_networkView.viewID}: its heroes all climb.");
                return;
            }

            _countedClimbs.Add((sender, isGoingUp, SyncedTime.time));
            ladder.AddClimber(isGoingUp);
        }
        else if (key == HandleRPCRemoveClimber && !TakeEndOwed(sender, isGoingUp)
            && FindClimb(sender, isGoingUp) is var index and >= 0)
        {
            _countedClimbs.RemoveAt(index);
            ladder.RemoveClimber(isGoingUp);
        }
    }

    // An end does not tell which of an actor's climbs that way it belongs to, so it goes to one already ended, if any:
    // a climb still counted then stays so until the actor's next end that way, or until it is overdue, and no way
    // opens under it.
    private bool TakeEndOwed(int? actor, bool isGoingUp)
    {
        for (var i = 0; i < _endsOwed.Count; i++)
        {
            if (_endsOwed[i].actor == actor && _endsOwed[i].isGoingUp == isGoingUp)
            {
                _endsOwed.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    /// <summary>The earliest counted climb of that actor that way, or -1.</summary>
    private int FindClimb(int? actor, bool isGoingUp)
    {
        for (var i = 0; i < _countedClimbs.Count; i++)
        {
            if (_countedClimbs[i].actor == actor && _countedClimbs[i].isGoingUp == isGoingUp)
                return i;
        }

        return -1;
    }

    // No climb lasts longer than one from end to end, so another peer's climb still counted long after that was
    // either never made or its end was lost: a faulty peer's word alone would otherwise close a way until it left.
    // This peer's own climbs end as it sees them end.
    private void EndOverdueClimbs()
    {
        if (_countedClimbs.Count == 0 && _endsOwed.Count == 0)
            return;
        var overdueFrom = SyncedTime.time - LongestClimbSeconds() - LateEndSeconds;
        for (var i = _countedClimbs.Count - 1; i >= 0; i--)
        {
            if (_countedClimbs[i] is ({ } actor, var isGoingUp, var heardAt) && heardAt < overdueFrom)
            {
                softWarning($"Ended a climb of actor {actor} on ladder {_networkView.viewID}: it outlasted any climb.");
                _countedClimbs.RemoveAt(i);
                ladder.RemoveClimber(isGoingUp);
                _endsOwed.Add((actor, isGoingUp, SyncedTime.time));
            }
        }

        // An end is awaited as long again as the climb was counted, and no longer: the word of a climb never made
        // would otherwise keep the next real one of that actor counted past its end.
        for (var i = _endsOwed.Count - 1; i >= 0; i--)
        {
            if (_endsOwed[i].endedAt < overdueFrom)
                _endsOwed.RemoveAt(i);
        }
    }

    private float LongestClimbSeconds() => ladder.climbingSpeed > 0
        ? Vector3.Distance(_fromPoint.Position, _toPoint.Position) / ladder.climbingSpeed
        : float.PositiveInfinity;

    private int CountClimbsOf(int actor)
    {
        var count = 0;
        foreach (var climb in _countedClimbs)
        {
            if (climb.actor == actor)
                count++;
        }

        return count;
    }

    // A hero climbs one ladder at a time, so an actor has at most one climb for each character that it simulates: one
    // for a human, and one for each bot for the master. At least one, for a peer whose hero this one has yet to make.
    // Any more would be a faulty peer's, with no end to be heard. A hero that this peer has yet to build, as one that
    // joined late builds them one at a time, may be anyone's and counts for every actor: the master's bots would
    // otherwise climb uncounted, and the end of a dropped climb would take away one that is still going.
    private int MostClimbsOf(int actor)
    {
        var (characters, simulated) = (arena.characters, 0);
        if (RoomSystem.Client.Room is { } room)
        {
            // The list keeps the destroyed, whom no lookup finds.
            foreach (var character in characters.allCharacters)
            {
                if (room.ControllerOf(character.viewID) == actor
                    && characters.GetCharacter(character.viewID) is not null)
                    simulated++;
            }

            simulated += Math.Max(0, arena.ExpectedTotalPlayers - characters.CountAllPlayerCharacters());
        }

        return Math.Max(1, simulated);
    }

    // The climbs name actors, and the one who left is no longer among the room's players.
    private void ForgetClimbsOfThoseGone(string leaver)
    {
        var room = RoomSystem.Client.Room;
        for (var i = _countedClimbs.Count - 1; i >= 0; i--)
        {
            if (_countedClimbs[i] is ({ } actor, var isGoingUp, _) && room?.FindPlayer(actor) is null)
            {
                _countedClimbs.RemoveAt(i);
                ladder.RemoveClimber(isGoingUp);
            }
        }

        for (var i = _endsOwed.Count - 1; i >= 0; i--)
        {
            if (room?.FindPlayer(_endsOwed[i].actor) is null)
                _endsOwed.RemoveAt(i);
        }
    }
}
