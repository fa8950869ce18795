/*
 * Declares records that pair a key, such as a character event or a status, with the effects to
 * play, and wrappers that take such pairs as a params array so that content can list them inline.
 * Nothing here looks up keys or rejects repeated ones.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

// The tables in which content lists effects by the moment that plays them. A moment may have several entries.

public readonly record struct PredeterminedCharacterVFXInfo(
    VFXCharacterEvent characterEvent, PredeterminedVFXInfo info);

public sealed record PredeterminedCharacterVFX(params PredeterminedCharacterVFXInfo[] collection);

public readonly record struct PredeterminedAnimationVFXInfo(
    CharacterAnimationEvent animationEvent, PredeterminedVFXInfo info);

public sealed record PredeterminedCharacterAnimationVFX(params PredeterminedAnimationVFXInfo[] collection);

/// <summary>
/// Either side may be null, for a status that shows something only when it comes or only when it
/// goes.
/// </summary>
public readonly record struct PredeterminedStatusVFXInfo(
    CharacterStatusFlags statusType, PredeterminedVFXInfo? onStatusApplied, PredeterminedVFXInfo? onStatusRemoved);

public sealed record PredeterminedStatusVFX(params PredeterminedStatusVFXInfo[] collection);

public readonly record struct PredeterminedAbilityVFXInfo(VFXAbilityEvent abilityEventEvent, PredeterminedVFXInfo info);

public sealed record PredeterminedAbilityVFX(params PredeterminedAbilityVFXInfo[] collection);

public sealed record PredeterminedForgeVFXInfo(ForgeVFX EventType, params PredeterminedVFXInfo[] infos);

public sealed record PredeterminedForgeVFX(params PredeterminedForgeVFXInfo[] collection);

public sealed class GenericPredeterminedVFX(params PredeterminedVFXInfo[] infos)
{
    /// <summary>
    /// Null or unconvertible entries are dropped, so the result can be shorter than the list and
    /// its indexes need not match.
    /// </summary>
    public VFXInfo[] ConvertToInfos() => PredeterminedVFXInfo.ConvertAll(infos);
}
