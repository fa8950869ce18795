/*
 * Maps the routes for signing in, for reading the profile and for setting or clearing client
 * flags. Each sign-in route differs only in how its body yields a key and whether an account may
 * be created; MapSignIn hands both to SignIn. SignIn hashes the key with its kind, finds or
 * creates the player, starts a session and tells LatestGames when a new game has begun.
 */
using System.Text.Json.Serialization.Metadata;
using Kestrune.Orvel.Authentication.API.Client;
using Kestrune.Orvel.ClientStorage.API.Client;
using Kestrune.Server.Matchmaking;

namespace Kestrune.Server.Accounts;

/// <summary>Signing in, the profile, and the client's flags.</summary>
internal static class AccountEndpoints
{
    /// <summary>
    /// Serves as route suffix and as part of the hashed identity, so sign-up and sign-in must share
    /// it for a secret to be found again.
    /// </summary>
    private const string Guest = "guest";

    private static AuthenticationJsonContext Json => AuthenticationJsonContext.Default;

    public static void Map(Api api, LatestGames games)
    {
        MapSignIn(
            api, games, "alias", Json.SignInWithUnsafeAccountAliasRequest, r => (r.AccountAlias, r.CreateAccount));
        MapSignIn(
            api, games, "android-device", Json.SignInWithAndroidDeviceRequest, r => (r.AndroidId, r.CreateAccount));
        MapSignIn(
            api, games, "apple-device", Json.SignInWithAppleDeviceRequest,
            r => (r.IdentifierForVendor, r.CreateAccount));
        // Never creates an account: an unknown guest secret is refused, since guest accounts come
        // from the sign-up route below.
        MapSignIn(api, games, Guest, Json.SignInWithGuestAccountRequest, r => (r.Secret, false));

        api.Open("POST /v1/auth/sign-up/guest", Json.SignUpWithGuestAccountResponsePrivatePlayerProfileView, call =>
        {
            call.Body(Json.SignUpWithGuestAccountRequest);
            // Only the secret's hash is stored, so this response is the one chance to hand the
            // secret to the client.
            var secret = Secrets.Create();
            return new(ProfileViews.Of(SignIn(call, games, Guest, secret, create: true).State), secret);
        });
        api.Answer("GET /v1/auth/self", Json.PrivatePlayerProfileView, (player, _) => ProfileViews.Of(player.State));

        // The flags are a set, so repeating a PUT or a DELETE changes nothing further.
        MapFlag(api, "PUT", (flags, flag) => flags.Add(flag));
        MapFlag(api, "DELETE", (flags, flag) => flags.Remove(flag));
    }

    private static void MapSignIn<TRequest>(
        Api api, LatestGames games, string kind, JsonTypeInfo<TRequest> request,
        Func<TRequest, (string? Key, bool Create)> read) =>
        api.Open("POST /v1/auth/sign-in/" + kind, Json.SignInResponsePrivatePlayerProfileView, call =>
        {
            var (key, create) = read(call.Body(request));
            return new(ProfileViews.Of(SignIn(call, games, kind, key, create).State));
        });

    /// <summary>
    /// The kind is hashed along with the key, so the same text as an alias and as a guest secret
    /// names two accounts.
    /// </summary>
    private static Player SignIn(Call call, LatestGames games, string kind, string? key, bool create)
    {
        // Without this check, all clients that send an empty key of one kind would share an
        // account.
        if (string.IsNullOrWhiteSpace(key))
            throw Refusal.Invalid("The identity to sign in with is empty.");

        // A device id opens its account just as a guest secret does, so every identity is stored hashed.
        var identity = Secrets.Hash($"{kind}:{key}");
        Player player;
        if (call.Store.FindIdentity(identity) is { } accountId)
        {
            player = call.Players.Get(accountId);
        }
        else
        {
            // The refusal is thrown before anything is stored, so a failed sign-in leaves no
            // identity behind.
            player = create ? call.Players.Create() : throw Refusal.SignedOut("No account has this identity.");
            call.Store.AddIdentity(identity, player.State.Id);
        }

        // A game renews its session with the one it has; without one of this player's, it is a game of its own.
        var renews = call.SessionAccount() == player.State.Id;
        var session = call.StartSession(player);
        // A request whose session belongs to the same player is a renewal and is not reported; one
        // with no session, or another player's, is.
        if (!renews)
            games.Began(player.State.Id, session);
        return player;
    }

    private static void MapFlag(Api api, string verb, Action<HashSet<int>, int> change) => api.Answer(
        verb + " /v1/client-storage/flags/{flag}",
        ClientStorageJsonContext.Default.ResponsePayloadPrivatePlayerClientStorageView,
        (player, call) =>
        {
            // The path allows any unsigned flag, but the profile can only carry signed ones.
            var flag = call.Number("flag");
            // The check runs while the argument is evaluated, so a negative flag is refused before
            // the set is touched; 0 is allowed.
            change(player.State.Flags, flag >= 0 ? flag : throw Refusal.Invalid("A flag cannot be negative."));
            return new(ProfileViews.ClientStorage(player.State));
        });
}
