/*
 * Reports and moves two clock offsets: one in the store, shared by all players, and one in the
 * caller's own state. MapOffset gives each scope the same three routes, where PUT adds to the
 * offset, POST replaces it and DELETE sets it to zero. Map supplies the delegate that reads and
 * writes the offset of that scope.
 */
using Kestrune.Orvel.Cheats.API.Client;

namespace Kestrune.Server.Cheats;

/// <summary>Debug operations that move the clock, for all players or for the caller alone.</summary>
internal static class TimeTravelEndpoints
{
    private const string Root = "/v1/debug/time-travel";
    private const int MaxYears = 100;

    private static CheatsJsonContext Json => CheatsJsonContext.Default;

    public static void Map(Api api)
    {
        api.Answer($"GET {Root}", Json.CheatTimeOffsetsResponsePayload, (player, call) =>
        {
            // The offsets add up: two days globally and minus one day for the player make one day
            // in total.
            var (global, own) = (call.Store.GlobalTimeOffset, player.State.TimeOffset);
            return new(player.Now, global + own, global, own);
        });
        MapOffset(api, "global", (_, call, move) => call.Store.GlobalTimeOffset = move(call.Store.GlobalTimeOffset));
        MapOffset(api, "player", (player, _, move) => player.State.TimeOffset = move(player.State.TimeOffset));
    }

    private static void MapOffset(Api api, string scope, Action<Player, Call, Func<TimeSpan, TimeSpan>> apply)
    {
        // The delta is checked before the sum, so the addition cannot overflow. Adding 60 years to
        // 60 passes the first check and fails the second.
        api.Change($"PUT {Root}/{scope}", (player, call) => apply(
            player, call, offset => Checked(offset + Checked(call.Body(Json.CheatAddTimeOffsetRequestPayload).Delta))));
        api.Change($"POST {Root}/{scope}", (player, call) => apply(
            player, call, _ => Checked(call.Body(Json.CheatSetTimeOffsetRequestPayload).NewOffset)));
        api.Change($"DELETE {Root}/{scope}", (player, call) => apply(player, call, _ => TimeSpan.Zero));
    }

    // An offset that left the calendar would fail every later request, the one that resets it too.
    private static TimeSpan Checked(TimeSpan offset) => Math.Abs(offset.TotalDays) <= MaxYears * 365
        ? offset
        : throw Refusal.Invalid($"The clock can be moved by {MaxYears} years at most.");
}
