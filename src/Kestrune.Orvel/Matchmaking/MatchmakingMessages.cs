/*
 * Shapes the bodies exchanged with the matchmaking service; an answer that lacks its state member
 * throws on reading.
 */
using System.Text.Json.Serialization;
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Orvel.Matchmaking.Client.API;

public sealed record JoinMatchmakingRequest(string HeroId, string? SkinId);

public sealed record JoinMatchmakingResponse([property: JsonRequired] MatchmakingState MatchmakingState);

public sealed record GetMatchmakingStateResponse([property: JsonRequired] MatchmakingState MatchmakingState);

/// <summary>
/// It has no members, so an empty JSON object is enough.
/// </summary>
public readonly record struct LeaveMatchmakingResponse;
