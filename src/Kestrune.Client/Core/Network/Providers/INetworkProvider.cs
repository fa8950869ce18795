namespace Kestrune.Core.Network.Model;

/// <summary>
/// A transport. Each request returns whether it was accepted; the provider itself calls back with the outcome.
/// </summary>
public interface INetworkProvider : IProvider
{
    /// <summary>Where the provider reports what happens; none once it has been removed.</summary>
    NetworkEvents? events { set; }

    bool ConnectToHost(VeskConnection connection, Action<bool, VeskConnection>? onResult);

    bool DisconnectFromHost(VeskConnection connection);

    bool BeginHosting(VeskConnection connection, Action<bool, VeskConnection>? onResult);

    bool Disconnect(VeskConnection connection);

    bool EndHosting(VeskConnection connection, Action? onResult);

    bool Send(VeskConnection connection, IBinaryWriter writer, bool reliable);
}

public interface INetworkIdentityProvider : IProvider;

public interface INetworkStateProvider : IProvider;
