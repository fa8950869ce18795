namespace Kestrune.Core.Network.Model;

/// <summary>One connection of a provider. Two are the same when their ids are.</summary>
public readonly record struct VeskConnection(string? hostString, INetworkProvider? provider, uint connectionId)
{
    public static readonly VeskConnection Invalid = new(null, null, 0);

    /// <summary>Stands for this peer in a set of recipients.</summary>
    public static readonly VeskConnection Local = new(null, null, 1);

    public bool IsValid => this != Invalid;
    public bool IsLocal => this == Local;

    public bool Equals(VeskConnection other) => connectionId == other.connectionId;

    public override int GetHashCode() => connectionId.GetHashCode();
}
