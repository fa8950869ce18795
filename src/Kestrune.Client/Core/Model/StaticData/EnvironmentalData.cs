/*
 * Groups tuning values that the static data file supplies as one record. StaticDataHandler hands
 * the record to the game once the model's lookups are built. It is a struct, so an assignment
 * copies the plain values, but copies still share the arrays and the list of tips. A value that
 * the file omits stays at zero, false or null.
 */
namespace Kestrune.Core.Model;

/// <summary>Who works out the result of an attack.</summary>
public enum NetworkAuthority
{
    /// <summary>
    /// The zero value, so it applies when the file names no authority.
    /// </summary>
    MasterClient,
    LocalClient,
}

/// <summary>
/// One row of heightDamageMultipliers, whose rows must ascend by height.
/// </summary>
public struct HeightDamageInfo
{
    public float minHeight;
    public float bonus;
}

/// <summary>Tuning values that belong to no one feature.</summary>
public struct EnvironmentalData
{
    public float volumeScaleWhenInvisible;
    public float percentualVolumeForNonFocused;
    public bool showHealthBarWhenNotTargeted;
    public bool showNameWhenNotTargeted;
    public bool showPodiumInResultsScreen;
    public NetworkAuthority networkAuthority;
    public int dropGoldAmount;
    public string matchWinSoundFxDefinition;

    /// <summary>Updates a second.</summary>
    public int networkSerializationRate;

    public float abilityTokenAttentionDistance;
    public float focusedCharacterScale;
    public float otherCharactersScale;
    public float rotationSpeedMultiplier;
    public float timeToHoldOntoSemiAutoTarget;
    public float maxPossibleGraphObjectSpeed;

    /// <summary>Downwards, so positive.</summary>
    public float gravity;

    public float healthBarHeight;

    /// <summary>In ascending order of height.</summary>
    public HeightDamageInfo[] heightDamageMultipliers;

    public float[] distanceToShowHiddenPassageways;
    public bool noFrictionWhenMoving;
    public bool snitchCheaters;
    public float maxAngleToTargeting;
    public float backwardSpeedPercentage;
    public float combatLineOfSightVerticalOffsetPercentAttacker;
    public float combatLineOfSightVerticalOffsetPercentDefender;
    public List<string> transitionsTips;
    public float maxJumpHeight;
}
