using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>The flags that the client keeps on the server.</summary>
public sealed record PrivatePlayerClientStorageView([property: JsonRequired] ImmutableHashSet<int> Flags);
