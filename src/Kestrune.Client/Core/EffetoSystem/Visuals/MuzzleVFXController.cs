namespace Kestrune.Core.EffetoSystem;

/// <summary>Stays behind where a projectile set out.</summary>
public sealed class MuzzleVFXController : DeattachAndReturnVFXCcontroller;
