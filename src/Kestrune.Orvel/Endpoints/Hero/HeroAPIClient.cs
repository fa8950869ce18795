/*
 * Posts one of three actions for a hero and returns the player profile and notifications from the
 * answer. The methods differ only in the last path segment: buy, level-up or unlock. They share
 * ProfileAnswer, so a change to the answer type affects them all.
 */
using System.Text.Json.Serialization.Metadata;
using Cobbleset.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.Heroes.API.Client;

/// <summary>Unlocks and upgrades heroes.</summary>
public sealed class HeroAPIClient(HttpClient httpClient) : APIClientBase(httpClient)
{
    private static HeroJsonContext Json => HeroJsonContext.Default;

    private static JsonTypeInfo<WithNotificationsResponsePayload<PrivatePlayerProfileView>> ProfileAnswer =>
        Json.WithNotificationsResponsePayloadPrivatePlayerProfileView;

    /// <summary>Pays gems for the hero tokens that are still missing.</summary>
    public async Task<WithNotificationsResponsePayload<PrivatePlayerProfileView>> BuyHeroAsync(
        string heroId, CancellationToken cancellationToken = default) =>
        await PostAsync($"/v1/hero/{PathSegment.Escape(heroId)}/buy", ProfileAnswer, cancellationToken);

    public async Task<WithNotificationsResponsePayload<PrivatePlayerProfileView>> LevelUpHeroAsync(
        string heroId, CancellationToken cancellationToken = default) =>
        await PostAsync($"/v1/hero/{PathSegment.Escape(heroId)}/level-up", ProfileAnswer, cancellationToken);

    /// <summary>
    /// The caller must name the hero: nothing here works out which one comes next on the path, and
    /// the id is sent just as in the other actions.
    /// </summary>
    public async Task<WithNotificationsResponsePayload<PrivatePlayerProfileView>> UnlockNextHeroOnPathAsync(
        string heroId, CancellationToken cancellationToken = default) =>
        await PostAsync($"/v1/hero/{PathSegment.Escape(heroId)}/unlock", ProfileAnswer, cancellationToken);
}
