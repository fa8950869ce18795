namespace Kestrune.Core.EffetoSystem;

/// <summary>Follows a projectile, and is left to fade where that one hits.</summary>
public sealed class TrailVFXController : DeattachAndReturnVFXCcontroller;
