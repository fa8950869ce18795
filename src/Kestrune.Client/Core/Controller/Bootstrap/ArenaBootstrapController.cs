namespace Kestrune.Core.Controller;

/// <summary>The bootstrap of a game mode or of a feature of the whole arena.</summary>
public abstract class ArenaBootstrapController : BootstrapController;
