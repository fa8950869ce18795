/*
 * Changes and reads the player's name, gameplay setup, level rewards and tutorials. Calls that
 * change the profile return it whole with notifications, through the shared ProfileAnswer, while
 * the setup calls return only the setup view. Reads and writes of the same thing share a path and
 * differ by verb, and the types of bodies and answers must be registered in
 * ProgressionJsonContext.
 */
using System.Collections.Immutable;
using System.Text.Json.Serialization.Metadata;
using Cobbleset.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Orvel.Progression.API.Client;

/// <summary>The player's name, selection, level rewards and tutorials.</summary>
public sealed class ProgressionAPIClient(HttpClient httpClient) : APIClientBase(httpClient)
{
    private static ProgressionJsonContext Json => ProgressionJsonContext.Default;

    private static JsonTypeInfo<WithNotificationsResponsePayload<PrivatePlayerProfileView>> ProfileAnswer =>
        Json.WithNotificationsResponsePayloadPrivatePlayerProfileView;

    /// <summary>
    /// The name travels in the JSON body, so unlike the tutorial ids it needs no path encoding.
    /// </summary>
    public Task<WithNotificationsResponsePayload<PrivatePlayerProfileView>> ChangeDisplayNameAsync(
        string displayName, CancellationToken cancellationToken = default) =>
        SendAsync(
            HttpMethod.Put,
            "/v1/self/identity/name",
            SerializeContent(new ChangeDisplayNameRequest(displayName), Json.ChangeDisplayNameRequest),
            ProfileAnswer,
            cancellationToken);

    public Task<PrivatePlayerGameplaySetupView> GetGameplaySetupAsync(CancellationToken cancellationToken = default) =>
        GetAsync("/v1/gameplay/setup", Json.PrivatePlayerGameplaySetupView, cancellationToken);

    /// <summary>
    /// Sends PUT, although the body is a partial change. To switch only the hero, set HeroId and
    /// leave the other members null.
    /// </summary>
    public Task<PrivatePlayerGameplaySetupView> PatchGameplaySetupAsync(
        GameplaySetupPatch patch, CancellationToken cancellationToken = default) =>
        SendAsync(
            HttpMethod.Put,
            "/v1/gameplay/setup",
            SerializeContent(patch, Json.GameplaySetupPatch),
            Json.PrivatePlayerGameplaySetupView,
            cancellationToken);

    public Task<WithNotificationsResponsePayload<PrivatePlayerProfileView>> ClaimLevelRewardAsync(
        int index, CancellationToken cancellationToken = default) =>
        PostAsync($"/v1/progression/reward/{index}/claim", ProfileAnswer, cancellationToken);

    /// <summary>
    /// Encodes the id with FormEncode, not the Escape used for hero and battle pass ids; swapping
    /// them could change the path sent.
    /// </summary>
    public async Task<WithNotificationsResponsePayload<PrivatePlayerProfileView>> CompleteFtueTutorialAsync(
        string tutorialId, CancellationToken cancellationToken = default) =>
        await PostAsync(
            $"/v1/progression/tutorials/ftue/{PathSegment.FormEncode(tutorialId)}", ProfileAnswer, cancellationToken);

    public async Task<WithNotificationsResponsePayload<PrivatePlayerProfileView>> CompleteMenuTutorialAsync(
        string tutorialId, CancellationToken cancellationToken = default) =>
        await PostAsync(
            $"/v1/progression/tutorials/menu/{PathSegment.FormEncode(tutorialId)}", ProfileAnswer, cancellationToken);

    /// <summary>
    /// Reads the same path that CompleteFtueTutorialAsync extends with an id. The answer is a set,
    /// so it tells which tutorials are done but not in what order.
    /// </summary>
    public Task<ImmutableHashSet<string>> GetCompletedFtueTutorialsAsync(
        CancellationToken cancellationToken = default) =>
        GetAsync("/v1/progression/tutorials/ftue", Json.ImmutableHashSetString, cancellationToken);

    public Task<ImmutableHashSet<string>> GetCompletedMenuTutorials(CancellationToken cancellationToken = default) =>
        GetAsync("/v1/progression/tutorials/menu", Json.ImmutableHashSetString, cancellationToken);
}
