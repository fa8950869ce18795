namespace Kestrune.FeatureLadder.Controller;

/// <summary>Marks the cable: a cylinder along Y, two metres long and one across before it is stretched.</summary>
public sealed class ZiplineShaft : Behaviour;
