namespace Kestrune.FeatureAI.Model;

/// <summary>
/// A bot's skill and temperament, in seconds, metres and degrees. A variation or range is the full width of the spread
/// around its average.
/// </summary>
public sealed class CharacterAIParameters
{
    // Whether to fight. Rationality weighs the odds against the inclination, which grows as the round goes on.
    public float attackRationalityAverage;
    public float attackRationalityVariation;
    public float attackInclinationAverage;
    public float attackInclinationVariation;
    public float attackInclinationIncreaseOverTime;
    public float attackInclinationIncreasePeriod;
    public float attackDecisionConvergenceTimeSecs;
    public float attackDecisionEnemyIncludeRange;
    public float attackDecisionArmorWeightForPercentProtection;

    // Changing its mind in a fight or a flight that drags on.
    public float attackChangeCheckMinTime;
    public float attackChangeCheckPeriod;
    public float attackChangeChanceIncreasePerPeriod;
    public float attackChangeAmount;
    public float attackChangeDurationAverage;
    public float attackChangeDurationVariation;

    // Added to the decision in a tutorial.
    public float ftueAttackChangeVsBots;
    public float ftueAttackChangeVsPlayers;

    public float abilityIntervalAverage;
    public float abilityIntervalVariation;

    // Pick-ups. The way to one costs up to 1, so a value of 1 is worth the whole range.
    public float liberalConsumablesRange;
    public float strategicConsumablesRange;
    public float opportunisticConsumablesRange;
    public float liberalConsumablesMaxDistanceReduction;
    public float consArmorPickupValueWhenFull;
    public float consArmorPickupValueWhenNotFull;
    public float consSpeedPickupValue;
    public float consHealthValueWhenFull;
    public float consHealthScaledValueWhenNotFull;
    public float consAbilityTokenValueWhenLocked;
    public float consAbilityTokenValueWhenUnlocked;
    public float consGoldPilePickupValue;
    public float consGoldStackPickupValue;
    public float consGoldMultiplierPickupValue;

    public float exploreDestMinDist;
    public float exploreDestMaxDist;
    public int exploreMaxSamples;

    public float fleePointRefreshIntervalSec;
    public float fleeLookAhead;
    public float fleeAngleStepSize;
    public float fleeEvadeIntervalAverage;
    public float fleeEvadeIntervalVariation;
    public float fleeHideChancePerZone;

    public float attackRatioOfRangeForApproach;
    public float attackRatioOfRangeForBackOff;
    public float attackTargetMovementForRepathing;
    public float attackCheckLOSIntervalSecs;

    public float aimAngleMaxOffset;
    public float aimReactionTimeAverage;
    public float aimReactionTimeVariation;
    public float aimOvercorrectAverage = 0.4f;
    public float aimOvercorrectVariation = 0.2f;
    public float aimIntervalAverage;
    public float aimIntervalVariation;
    public float aimDurationSecsAverage = 60;
    public float aimDurationSecsVariation;
    public float aimDriftAverage;
    public float aimDriftVariation;
    public float aimDriftRetardation;

    // Circling and strafing.
    public float attackRelocationSkillAverage = 0.4f;
    public float attackRelocationSkillVariation = 0.4f;
    public float attackCloseRelocateIntervalAvg;
    public float attackCloseRelocateIntervalVariation;
    public float attackRangedRelocateIntervalAvg;
    public float attackRangedRelocateIntervalVariation;

    // Fumbling the stick in a fight.
    public float mistakeIntervalAverage = 1.5f;
    public float mistakeIntervalVariation = 0.6f;
    public float mistakeDurationAverage = 1;
    public float mistakeDurationVariation = 0.6f;
    public float mistakeRotateDegreesPerSecAverage = 45;
    public float mistakeRotateDegreesPerSecVariation = 60;
    public float mistakeRotateDegreesMaxVariationPerSec = 30;

    public float avoidCircleMinDist;
    public float avoidCircleStepSize;

    public float protectorMaxDistFromMaster;
    public float protectorMasterMovedRepathDist;
    public float protectorPreferredDistFromMaster;
    public float protectorAttackingMaxDistFromMaster;

    // Standing still now and then, while no enemy is near.
    public float micropauseIntervalAverage;
    public float micropauseIntervalVariation;
    public float micropauseDurationSecsAverage;
    public float micropauseDurationSecsVariation;
    public float pauseIntervalAverage;
    public float pauseIntervalVariation;
    public float pauseDurationSecsAverage;
    public float pauseDurationSecsVariation;

    // Part of the file's format only: stopping to shoot has fixed times.
    public float stopToShootPauseIntervalAverage;
    public float stopToShootPauseIntervalVariation;
    public float stopToShootPauseDurationSecsAverage;
    public float stopToShootPauseDurationSecsVariation;

    // Steering.
    public float turnableAngleAvg;
    public float turnableAngleRange;
    public float averageRandomJumpIntervalSecs;
    public float veerIntervalAvgSecs;
    public float veerIntervalRangeSecs;
    public float veerDurationAvgSecs;
    public float veerDurationRangeSecs;
    public float veerMinAngle;
    public float veerMaxAngle;

    public float maxChaseTime = 9999;
    public float breakOffIgnoreTime;
    public float mispredictJumpEdgeVariationMeters;
    public float teamRenegadeChance = 0.5f;
    public float preparesInDuelsChance = 0.5f;

    /// <summary>Whether it seeks out healing pools.</summary>
    public bool advancedBotBehaviours;
    public float healingPoolSearchDistance = 30;
    public float healingPoolMaxHpThreshold = 0.75f;

    /// <summary>The spawner draws the bot's three from these.</summary>
    public List<BotPossibleAbility>? possibleAbilities;

    /// <summary>A patroller's route.</summary>
    public SimpleVector3[]? waypoints;

    public string? customBootstrapName;

    /// <summary>Without one, the spawner picks a hero.</summary>
    public string? characterCodeName;

    public bool isPlayer;
    public int spawningType;
}
