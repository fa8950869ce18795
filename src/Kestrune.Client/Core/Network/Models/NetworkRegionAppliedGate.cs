namespace Kestrune.Core.Network;

/// <summary>Present once a region has been applied. Whatever needs a region's addresses depends on it.</summary>
public sealed class NetworkRegionAppliedGate(Game inGame) : GameComponent(inGame);
