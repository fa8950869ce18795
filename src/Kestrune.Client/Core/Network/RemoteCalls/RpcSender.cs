namespace Kestrune.Core.Model;

/// <summary>Who sent a remote call, as the room reports it. No peer can write this into a payload.</summary>
/// <param name="controlsTarget">Whether the sender simulates the object that the call is addressed to.</param>
public readonly record struct RpcSender(int actorNumber, bool isMasterClient, bool controlsTarget);
