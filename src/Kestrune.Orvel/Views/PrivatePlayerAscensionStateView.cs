using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>Where the player stands on one game mode's ladder of bot difficulty.</summary>
/// <param name="ResultsInState">The placements since entering the state, oldest first.</param>
public sealed record PrivatePlayerAscensionStateView(
    [property: JsonRequired] string CurrentStateName,
    [property: JsonRequired] ImmutableList<int> ResultsInState);
