using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>The ids of the tutorials that the player has completed.</summary>
public sealed record PrivatePlayerTutorialsView(
    [property: JsonRequired] ImmutableHashSet<string> CompletedMenuTutorials,
    [property: JsonRequired] ImmutableHashSet<string> CompletedFtueMatches);
