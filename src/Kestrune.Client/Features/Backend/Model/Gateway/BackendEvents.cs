using Kestrune.Orvel.Client.Core.Payloads;

namespace Kestrune.FeatureBackend.Model;

public sealed class BackendEvents
{
    public Event<PartialUserDataUpdate> onDataFromGateway = new();

    /// <summary>What an answer gave and what it took; raised after that answer's profile.</summary>
    public Event<List<ItemResult>, List<ItemResult>> onEconomyChangesFromBackend = new();
}
