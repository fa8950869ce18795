namespace Kestrune.FeatureLadder.Model;

/// <summary>
/// Carries a character along a ladder or zipline, on its owner's peer. The others only hear of it, for the animation.
/// </summary>
public sealed class LadderClimber : CharacterComponent
{
    public const string ON_CLIMB_LADDER = nameof(ON_CLIMB_LADDER);
    public const string ON_LEAVE_LADDER = nameof(ON_LEAVE_LADDER);

    private const float DismountCooldownSeconds = 0.5f;
    private const float COLLIDER_RADIUS_WHEN_CLIMBING = 0.1f;
    private const string ERROR_ON_LADDER_IS_OUT_OF_SYNC = "onLadder is out of sync ( must be fixed )";

    /// <summary>With whether the way is one-way, and whether it leads up.</summary>
    public Event<bool, bool, Character> onClimbLadder = new("LadderClimber.onClimbLadder");

    /// <summary>With whether it led up.</summary>
    public Event<bool, Character> onLeaveLadder = new("LadderClimber.onLeaveLadder");

    private float _dismountCooldown;

    /// <summary>On the other peers: the way of the climb that the owner announced and has not yet ended.</summary>
    private bool? _heardClimbGoingUp;

    public LadderClimber(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        lifecycle.onObserve += HandleObserve;

        // While it still hears its own call, or the ladder would count it for ever.
        lifecycle.onUnobserve += LetGo;
    }

    public ClimbSettings climbSettings { get; private set; }
    public bool onCooldown => _dismountCooldown > SyncedTime.time;

    /// <summary>Negative on the way down.</summary>
    public float climbingSpeed => climbSettings.climbingSpeed * (climbSettings.direction.Y < 0 ? -1 : 1);

    public bool IsCapableOfClimbing() =>
        enabled && arena.match.isInProgress && character.health.isAlive && !character.isOnLadder && !onCooldown
        && !character.modifiedDefinition.movement.climbDisabled;

    public void ClimbLadder(ClimbSettings settings)
    {
        if (character.isOnLadder)
        {
            softWarning(ERROR_ON_LADDER_IS_OUT_OF_SYNC);
            return;
        }

        (character.isOnLadder, climbSettings) = (true, settings);
        character.PerformLerpableTeleport(settings.startingPosition);
        character.PerformRotation(settings.from!.Forward);
        character.events.onModifyDefinition += HoldOn;
        character.events.onUpdate += Climb;
        arena.events.SendRPC(ON_CLIMB_LADDER, settings, WriteClimb, RPCBehavior.HandleThenSend, character.viewID);
    }

    public void LeaveLadder()
    {
        if (!character.isOnLadder)
        {
            softWarning(ERROR_ON_LADDER_IS_OUT_OF_SYNC);
            return;
        }

        character.isOnLadder = false;
        character.events.onModifyDefinition -= HoldOn;
        character.events.onUpdate -= Climb;
        character.modifiedDefinition.physics.isKinematic = default;
        _dismountCooldown = SyncedTime.time + DismountCooldownSeconds;
        if (!arena.quitting)
        {
            arena.events.SendRPC(
                ON_LEAVE_LADDER, climbSettings.isGoingUp, static (writer, isGoingUp) => writer.WriteBool(isGoingUp),
                RPCBehavior.HandleThenSend, character.viewID);
        }
    }

    private static void WriteClimb(IBinaryWriter writer, ClimbSettings settings)
    {
        writer.WriteBool(settings.isOneWay);
        writer.WriteBool(settings.isGoingUp);
    }

    private void HandleObserve()
    {
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, character.viewID);
        lifecycle.Observe(arena.events.onReportAutopsy, HandleAutopsy);
        lifecycle.Observe(character.events.onAttemptingJump, LetGo);
        lifecycle.Observe(character.events.onLocalChanged, _ => EndHeardClimb());

        // A duel's next round would otherwise pull its climber back from the spawn point.
        lifecycle.Observe(character.events.onReset, LetGo);
    }

    private void HandleAutopsy(AutopsyReport report)
    {
        if (report.character == character)
            LetGo();
    }

    private void LetGo()
    {
        if (character.isOnLadder)
            LeaveLadder();
    }

    private void HoldOn(CharacterDefinition modified)
    {
        if (character.health.isDead)
            return;
        modified.physics.isKinematic.Set();
        modified.physics.radius = COLLIDER_RADIUS_WHEN_CLIMBING;
        modified.attack.disabled.Set();
        modified.abilities.disabled.Set();
        modified.movement.movementDisabled.Set();
        modified.movement.rotationDisabled.Set();
    }

    private void Climb()
    {
        if (!character.isOnLadder)
        {
            softWarning(ERROR_ON_LADDER_IS_OUT_OF_SYNC);
            character.events.onUpdate -= Climb;
            return;
        }

        var elapsed = SyncedTime.time - climbSettings.startingTime;
        var hasArrived = elapsed >= climbSettings.duration;
        if (isLocal)
        {
            character.PerformLerpableTeleport(
                hasArrived ? climbSettings.exitPosition : climbSettings.GetPointInsidePath(elapsed));
        }

        if (hasArrived)
            LeaveLadder();
    }

    // A peer that leaves in mid-climb never announces its end, and its character, handed over, would climb on
    // in every peer's eyes; no peer carries it along the ladder any longer.
    private void EndHeardClimb()
    {
        if (_heardClimbGoingUp is { } isGoingUp && !character.isOnLadder)
        {
            _heardClimbGoingUp = null;
            onLeaveLadder.Invoke(isGoingUp, character);
        }
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key == ON_CLIMB_LADDER && arena.events.IsFromOwner(key))
        {
            var (isOneWay, isGoingUp) = (reader.NextBool(), reader.NextBool());
            _heardClimbGoingUp = isLocal ? null : isGoingUp;
            onClimbLadder.Invoke(isOneWay, isGoingUp, character);
        }
        else if (key == ON_LEAVE_LADDER && arena.events.IsFromOwner(key))
        {
            _heardClimbGoingUp = null;
            onLeaveLadder.Invoke(reader.NextBool(), character);
        }
    }
}
