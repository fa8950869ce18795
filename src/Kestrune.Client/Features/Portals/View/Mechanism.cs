namespace Kestrune.FeaturePortals.View;

/// <summary>Marks the frame of a transmitter, which stays when its light has gone out.</summary>
public sealed class Mechanism : BaseViewBehaviour;
