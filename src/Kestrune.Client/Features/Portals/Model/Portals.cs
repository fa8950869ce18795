/*
 * Links the transmitters' triggers to the receivers that are still usable. A character entering a
 * trigger gets the entrance effects, and if it is local it is moved to a random active receiver
 * and the exit effects play there. Apart from that, a timer switches the transmitters' visuals by
 * whether any receiver is left. Each of these questions goes through FindActiveReceivers, which
 * tests the receivers anew.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.FeaturePortals.Model;

/// <summary>Sends whoever enters a transmitter to any receiver that the circle of death has not reached.</summary>
public sealed class Portals : ArenaComponent
{
    private readonly Transmitter[] _transmitters;
    private readonly Receiver[] _receivers;
    /// <summary>
    /// Refilled and handed out by each FindActiveReceivers call, so a result holds only until the
    /// next call and should not be kept.
    /// </summary>
    private readonly List<Receiver> _activeReceiversBuffer;
    private readonly VFXInfo[]? _onEnterPortalVfxs;
    private readonly VFXInfo[]? _onExitPortalVfxs;
    private PlayableArea _playableArea = null!;

    public Portals(
        Game game, Arena arena, Transmitter[] transmitters, Receiver[] receivers, VFXInfo[]? enterEffects,
        VFXInfo[]? exitEffects) : base(game, arena)
    {
        (_transmitters, _receivers) = (transmitters, receivers);
        (_onEnterPortalVfxs, _onExitPortalVfxs) = (enterEffects, exitEffects);
        _activeReceiversBuffer = new List<Receiver>(receivers.Length);
        lifecycle.AddDependency<PlayableArea>(area => _playableArea = area);
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>
    /// Needs both the receiver's own flag and its position, with the deactivation radius, to pass
    /// the playable area's test now.
    /// </summary>
    public bool IsReceiverActive(Receiver receiver) => receiver.isActive && _playableArea.IsPointValid(
        new(receiver.position, arena.definition.circleOfDeathPortalReceiverDeactivateRadius));

    public bool DoPortalsHaveRecievers() => FindActiveReceivers().Count > 0;

    /// <summary>
    /// All transmitters switch together: one active receiver is enough to keep every one of them
    /// open.
    /// </summary>
    public void CheckForActiveReceivers()
    {
        var areOpen = DoPortalsHaveRecievers();
        foreach (var transmitter in _transmitters)
            transmitter.setVisualsActive(areOpen);
    }

    public Receiver? FindRandomActiveReceiver() =>
        FindActiveReceivers() is { Count: > 0 } active ? active[QVRandom.NextInt(0, active.Count)] : null;

    /// <summary>
    /// When no receiver is active this gives false with a null receiver, and the character is not
    /// moved.
    /// </summary>
    public bool TryTeleport(Character character, [NotNullWhen(true)] out Receiver? receiver)
    {
        if ((receiver = FindRandomActiveReceiver()) is not null)
            character.TeleportAndReleaseTargeting(receiver.position);
        return receiver is not null;
    }

    /// <summary>
    /// A new list, so changing it does not touch the array used here.
    /// </summary>
    public List<Transmitter> GetPortalEntrances() => [.. _transmitters];

    private List<Receiver> FindActiveReceivers()
    {
        _activeReceiversBuffer.Clear();
        foreach (var receiver in _receivers)
        {
            if (IsReceiverActive(receiver))
                _activeReceiversBuffer.Add(receiver);
        }

        return _activeReceiversBuffer;
    }

    private void HandleObserve()
    {
        // The visuals change only on this timer and can lag behind the playable area, so the
        // trigger handler does its own check.
        lifecycle.ObserveTimer(game.events.onTimer, CheckForActiveReceivers, invocationTime: 1);
        foreach (var transmitter in _transmitters)
        {
            // The lambda captures this pass's transmitter, which tells the shared handler whose
            // position and sound to use.
            lifecycle.Observe(
                transmitter.trigger.onEnter,
                (trigger, collider) => HandleTransmitterTriggerEnter(trigger, collider, transmitter));
        }
    }

    private void HandleTransmitterTriggerEnter(SceneObject trigger, Collider collider, Transmitter transmitter)
    {
        if (!collider.TryGetCharacter(out var character))
            return;
        // Checked before the entrance effects, so that they do not play when there is nowhere to
        // go.
        if (!DoPortalsHaveRecievers())
        {
            log.Medium($"No receiver found to teleport from {trigger.Name}");
            return;
        }

        // Stands before the test for a local character, so the entrance is also shown for
        // characters that others own.
        Show(_onEnterPortalVfxs, transmitter.onEnterAudio, transmitter.position, character, trigger);

        // Only the owner draws an exit, or each peer would see the character come out somewhere else.
        if (character.isLocal && TryTeleport(character, out var receiver))
            Show(_onExitPortalVfxs, receiver.onEnterAudio, receiver.position, character, null);
    }

    /// <summary>
    /// Without an audio singleton the sound is skipped, while the visual effects are still invoked.
    /// </summary>
    private void Show(VFXInfo[]? effects, AudioEventData? sound, Vector3 place, Character character, SceneObject? on)
    {
        arena.InvokeVFXEvent(place, character, character, on, effects);
        AudioServiceController.singleton?.Enqueue3DSfx(sound, place, casterVolumeReduction: 1, distanceCheck: false);
    }
}
