namespace Kestrune.FeaturePortals.Model;

/// <summary>A portal's way in.</summary>
/// <param name="facingDir">The direction in which one walks into it.</param>
public sealed record Transmitter(
    int id,
    Vector3 position,
    Vector3 facingDir,
    ColliderTriggerRetranslator trigger,
    Action<bool> setVisualsActive,
    AudioEventData? onEnterAudio);
