using System.Collections.Immutable;

namespace Kestrune.Orvel.Progression.API.Client;

/// <summary>A change to the player's selection; a null member stays as it is.</summary>
/// <param name="HeroSkinsPatch">Skin ids by hero id.</param>
/// <param name="AbilitiesId">In slot order, null for an empty slot.</param>
public sealed record GameplaySetupPatch(
    string? GameModeId,
    string? HeroId,
    Dictionary<string, string>? HeroSkinsPatch,
    ImmutableArray<string?>? AbilitiesId);
