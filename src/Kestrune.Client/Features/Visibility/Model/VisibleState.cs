/*
 * Gives effects a state to compare with that of the object they watch, so that renderers are
 * switched only on a change.
 */
namespace Kestrune.FeatureVisibility.Model;

public enum VisibleState
{
    /// <summary>
    /// Set when an effect starts to play, so that an object in a different state is mirrored at the
    /// first comparison.
    /// </summary>
    Initializing,
    VisibleFromFocused,
    HiddenFromFocused,
    Disabled,
}

/// <summary>Why an object was last shown or hidden. For inspection: no rule reads it.</summary>
public enum VisibleReason
{
    Unknown,
    AddNewObjectsToZones,
    ShowInitialObjectsToLocalPlayer,
    SpawnObj,
    FinalizeHideableInitState,
    ClearHistory,
    ShowLocalObjects_OtherWithInvisibilityEffect,
    ShowLocalObjects_OtherWithIgnoreDistance,
    ShowLocalObjects_OtherOutOfNormalRange,
    ShowLocalObjects_OtherOutOfRestrictedRangeAndSameZone,
    ShowLocalObjects_OtherOutOfRestrictedRangeAndDifferentZone,
    ShowLocalObjects_PassedAllRules,
    ShowLocalObjects_MovedAwayFromZone,
    ShowLocalObjects_ObjectBecameInvisible,
}
