/*
 * Builds a client for each area of the backend from the one HttpClient passed in, so whatever is
 * set on that instance holds for all of them. Signing in through Authentication gives the session
 * cookie that later calls to the other areas send. Nothing here disposes the HttpClient, so its
 * lifetime stays with the caller, and it must outlast this object.
 */
using Kestrune.Orvel.Ability.API.Client;
using Kestrune.Orvel.Authentication.API.Client;
using Kestrune.Orvel.BattlePass.API.Client;
using Kestrune.Orvel.Cheats.API.Client;
using Kestrune.Orvel.ClientStorage.API.Client;
using Kestrune.Orvel.DailyReward.API.Client;
using Kestrune.Orvel.Heroes.API.Client;
using Kestrune.Orvel.Match.API.Client;
using Kestrune.Orvel.Progression.API.Client;
using Kestrune.Orvel.Trophies.API.Client;

namespace Kestrune.Orvel.Client;

/// <summary>Every area of the backend, on one shared HTTP client.</summary>
public sealed class APIClient(HttpClient httpClient)
{
    public readonly AbilityAPIClient Ability = new(httpClient);
    public readonly AuthenticationAPIClient Authentication = new(httpClient);
    public readonly BattlePassAPIClient BattlePass = new(httpClient);
    public readonly CheatsAPIClient Cheats = new(httpClient);
    public readonly ClientStorageAPIClient ClientStorage = new(httpClient);
    public readonly DailyRewardAPIClient DailyReward = new(httpClient);
    public readonly HeroAPIClient Hero = new(httpClient);
    public readonly MatchAPIClient Match = new(httpClient);
    public readonly ProgressionAPIClient Progression = new(httpClient);
    public readonly TrophiesAPIClient Trophies = new(httpClient);
}
