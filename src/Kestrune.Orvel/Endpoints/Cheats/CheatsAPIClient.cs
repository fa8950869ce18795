/*
 * Sends debug commands that change the player's progress or shift the backend's clock. Public
 * methods build a path and hand it to a private helper: GrantAsync posts, RemoveAsync deletes, and
 * the two offset helpers add a JSON body. Opposite operations often share one path, so the HTTP
 * verb alone tells an unlock from a lock. String ids pass through Id, which refuses the wildcard,
 * so a whole kind is addressed only by the UnlockAll methods. Only GetTimeOffsetsAsync returns
 * data.
 */
using Cobbleset.Client;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Orvel.Cheats.API.Client;

/// <summary>The backend's debug operations, which it serves only when a developer setting allows them.</summary>
public sealed class CheatsAPIClient(HttpClient httpClient) : APIClientBase(httpClient)
{
    /// <summary>Stands in a debug path where an id would, for every one of that kind.</summary>
    public const string AllIds = "*";

    private static CheatsJsonContext Json => CheatsJsonContext.Default;

    /// <summary>
    /// An id of dash and an amount of 50 give /v1/debug/abilities/dash/points/50.
    /// </summary>
    public async Task AddAbilityPointsAsync(
        string abilityId, int amount, CancellationToken cancellationToken = default) =>
        await GrantAsync($"/v1/debug/abilities/{Id(abilityId)}/points/{amount}", cancellationToken);

    /// <summary>
    /// Uses the same path as UnlockAbilityAsync; the DELETE verb is what makes it a lock.
    /// </summary>
    public async Task LockAbilityAsync(string abilityId, CancellationToken cancellationToken = default) =>
        await RemoveAsync($"/v1/debug/abilities/{Id(abilityId)}", cancellationToken);

    public async Task UnlockAbilityAsync(string abilityId, CancellationToken cancellationToken = default) =>
        await GrantAsync($"/v1/debug/abilities/{Id(abilityId)}", cancellationToken);

    /// <summary>
    /// Writes the wildcard into the path directly, since Id would throw for it. With no id to
    /// check, the helper's task can be returned without an await.
    /// </summary>
    public Task UnlockAllAbilitiesAsync(CancellationToken cancellationToken = default) =>
        GrantAsync($"/v1/debug/abilities/{AllIds}", cancellationToken);

    /// <summary>
    /// Sends neither an id nor a body, so the account to delete is not chosen here.
    /// </summary>
    public Task DeleteAccountAsync(CancellationToken cancellationToken = default) =>
        RemoveAsync("/v1/debug/account", cancellationToken);

    public async Task AddBattlePassPointsAsync(
        string battlePassId, int amount, CancellationToken cancellationToken = default) =>
        await GrantAsync($"/v1/debug/battlepass/{Id(battlePassId)}/{amount}", cancellationToken);

    /// <summary>
    /// Shares its prefix with AddBattlePassPointsAsync; the last segment is the word premium where
    /// that method puts a number.
    /// </summary>
    public async Task UnlockBattlePassPremiumAsync(
        string battlePassId, CancellationToken cancellationToken = default) =>
        await GrantAsync($"/v1/debug/battlepass/{Id(battlePassId)}/premium", cancellationToken);

    public async Task GiveBundleAsync(string bundleId, int amount, CancellationToken cancellationToken = default) =>
        await GrantAsync($"/v1/debug/bundles/{Id(bundleId)}/{amount}", cancellationToken);

    public Task AddExperienceAsync(int amount, CancellationToken cancellationToken = default) =>
        GrantAsync($"/v1/debug/experience/{amount}", cancellationToken);

    /// <summary>Extends the experience booster; the amount counts hours.</summary>
    public Task AddExperienceBoosterAsync(int amount, CancellationToken cancellationToken = default) =>
        GrantAsync($"/v1/debug/experience-booster/{amount}", cancellationToken);

    /// <summary>
    /// The G format writes the member's name, so renaming a GameFeature member changes the request.
    /// A value without a name is written as its number.
    /// </summary>
    public Task LockFeatureAsync(GameFeature feature, CancellationToken cancellationToken = default) =>
        RemoveAsync($"/v1/debug/features/{feature:G}", cancellationToken);

    public Task UnlockFeatureAsync(GameFeature feature, CancellationToken cancellationToken = default) =>
        GrantAsync($"/v1/debug/features/{feature:G}", cancellationToken);

    public async Task AddHeroPointsAsync(string heroId, int amount, CancellationToken cancellationToken = default) =>
        await GrantAsync($"/v1/debug/heroes/{Id(heroId)}/points/{amount}", cancellationToken);

    public Task AddHeroTokensAsync(int amount, CancellationToken cancellationToken = default) =>
        GrantAsync($"/v1/debug/heroes/tokens/{amount}", cancellationToken);

    public async Task LockHeroAsync(string heroId, CancellationToken cancellationToken = default) =>
        await RemoveAsync($"/v1/debug/heroes/{Id(heroId)}", cancellationToken);

    public async Task UnlockHeroAsync(string heroId, CancellationToken cancellationToken = default) =>
        await GrantAsync($"/v1/debug/heroes/{Id(heroId)}", cancellationToken);

    public Task UnlockAllHeroesAsync(CancellationToken cancellationToken = default) =>
        GrantAsync($"/v1/debug/heroes/{AllIds}", cancellationToken);

    public Task ResetPlayerStats(CancellationToken cancellationToken = default) =>
        RemoveAsync("/v1/debug/progression/stats", cancellationToken);

    public Task<CheatTimeOffsetsResponsePayload> GetTimeOffsetsAsync(CancellationToken cancellationToken = default) =>
        GetAsync("/v1/debug/time-travel", Json.CheatTimeOffsetsResponsePayload, cancellationToken);

    /// <summary>
    /// The delta is relative: from a global offset of 2 hours, a delta of 1 hour is meant to give
    /// 3, where SetGlobalTimeOffsetAsync with 1 hour gives 1.
    /// </summary>
    public Task AddGlobalTimeOffsetAsync(TimeSpan delta, CancellationToken cancellationToken = default) =>
        AddOffsetAsync("/v1/debug/time-travel/global", delta, cancellationToken);

    public Task ResetGlobalTimeOffsetAsync(CancellationToken cancellationToken = default) =>
        RemoveAsync("/v1/debug/time-travel/global", cancellationToken);

    public Task SetGlobalTimeOffsetAsync(TimeSpan newOffset, CancellationToken cancellationToken = default) =>
        SetOffsetAsync("/v1/debug/time-travel/global", newOffset, cancellationToken);

    /// <summary>
    /// The player's offset comes on top of the global one: 2 hours global and 30 minutes here put
    /// this player's clock 2.5 hours ahead.
    /// </summary>
    public Task AddPlayerTimeOffsetAsync(TimeSpan delta, CancellationToken cancellationToken = default) =>
        AddOffsetAsync("/v1/debug/time-travel/player", delta, cancellationToken);

    /// <summary>
    /// Targets the player's part only, so a global offset still shifts the clock that this player
    /// sees.
    /// </summary>
    public Task ResetPlayerTimeOffsetAsync(CancellationToken cancellationToken = default) =>
        RemoveAsync("/v1/debug/time-travel/player", cancellationToken);

    public Task SetPlayerTimeOffsetAsync(TimeSpan newOffset, CancellationToken cancellationToken = default) =>
        SetOffsetAsync("/v1/debug/time-travel/player", newOffset, cancellationToken);

    public Task AddTrophiesAsync(int amount, CancellationToken cancellationToken = default) =>
        GrantAsync($"/v1/debug/trophies/{amount}", cancellationToken);

    public Task ResetTrophiesAsync(CancellationToken cancellationToken = default) =>
        RemoveAsync("/v1/debug/trophies", cancellationToken);

    // The form encoding leaves an asterisk as it is, so this id would ask for all of them. The operations that take
    // an id are async so that a refused one fails the task they return, as a refused request does, not the call.
    private static string Id(string id) => id == AllIds
        ? throw new ArgumentException($"'{AllIds}' cannot be used as an id.", nameof(id))
        : PathSegment.FormEncode(id);

    /// <summary>
    /// Passes null as the content because the path already holds everything the operation needs. No
    /// result is read, so callers learn of success by the task completing without an exception.
    /// </summary>
    private Task GrantAsync(string path, CancellationToken cancellationToken) =>
        SendAsync(HttpMethod.Post, path, null, cancellationToken);

    private Task RemoveAsync(string path, CancellationToken cancellationToken) =>
        SendAsync(HttpMethod.Delete, path, null, cancellationToken);

    /// <summary>
    /// PUT is the relative change here and POST the absolute one in SetOffsetAsync, on the same
    /// paths. Verb and payload type must stay paired, since the two bodies have different required
    /// members.
    /// </summary>
    private Task AddOffsetAsync(string path, TimeSpan delta, CancellationToken cancellationToken) =>
        SendAsync(
            HttpMethod.Put,
            path,
            SerializeContent(new CheatAddTimeOffsetRequestPayload(delta), Json.CheatAddTimeOffsetRequestPayload),
            cancellationToken);

    /// <summary>
    /// An offset of 90 minutes is written as 01:30:00 under the name newOffset, because the
    /// context's web defaults use camel case.
    /// </summary>
    private Task SetOffsetAsync(string path, TimeSpan newOffset, CancellationToken cancellationToken) =>
        SendAsync(
            HttpMethod.Post,
            path,
            SerializeContent(new CheatSetTimeOffsetRequestPayload(newOffset), Json.CheatSetTimeOffsetRequestPayload),
            cancellationToken);
}
