/*
 * Asks the backend to level up one ability, and reads the answer as the player's profile wrapped
 * with notifications, using JSON metadata from AbilityJsonContext.
 */
using System.Text.Json.Serialization.Metadata;
using Cobbleset.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.Ability.API.Client;

/// <summary>Upgrades abilities.</summary>
public sealed class AbilityAPIClient(HttpClient httpClient) : APIClientBase(httpClient)
{
    private static AbilityJsonContext Json => AbilityJsonContext.Default;

    private static JsonTypeInfo<WithNotificationsResponsePayload<PrivatePlayerProfileView>> ProfileAnswer =>
        Json.WithNotificationsResponsePayloadPrivatePlayerProfileView;

    /// <summary>
    /// The id is escaped because it fills a single path segment: a raw "a/b" would split into two
    /// and change the route.
    /// </summary>
    public async Task<WithNotificationsResponsePayload<PrivatePlayerProfileView>> LevelUpAbilityAsync(
        string abilityId, CancellationToken cancellationToken = default) =>
        await PostAsync($"/v1/ability/{PathSegment.Escape(abilityId)}/level-up", ProfileAnswer, cancellationToken);
}
