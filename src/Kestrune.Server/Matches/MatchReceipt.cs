using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Server.Matches;

/// <summary>What a match has paid a player. A second report of it gets the same answer and pays nothing.</summary>
internal sealed record MatchReceipt(DateTimeOffset Start, string GameMode, EndMatchPlayerResult Result);
