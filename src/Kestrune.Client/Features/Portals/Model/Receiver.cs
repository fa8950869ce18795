namespace Kestrune.FeaturePortals.Model;

/// <summary>A portal's way out.</summary>
/// <param name="isActive">False, for good, if it lay outside the playable area from the start.</param>
public sealed record Receiver(int id, bool isActive, Vector3 position, AudioEventData? onEnterAudio);
