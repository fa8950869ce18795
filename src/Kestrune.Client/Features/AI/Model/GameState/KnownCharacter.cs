/*
 * Joins a character's facts, held in an ObjectiveCharacter, with one bot's memory of losing it.
 * The forwarding properties show the latest facts even while the character is lost; only
 * GetPosition switches to the remembered place. MarkLost and ShouldForget take lastUpdateTime as
 * their clock, so update the facts before calling either.
 */
using Newtonsoft.Json;

namespace Kestrune.FeatureAI.Model;

/// <summary>
/// One bot's handle on a character: the facts that all bots share, and where this one lost sight of it.
/// </summary>
public sealed class KnownCharacter : IEquatable<KnownCharacter>
{
    public const float TIME_TO_FORGET = 5;

    /// <summary>-1 while it is not lost.</summary>
    public float lostTime = -1;

    /// <summary>
    /// Means something only while lost: MarkLost writes it, and MarkFound leaves the old value
    /// behind.
    /// </summary>
    public SimpleVector3 lastKnownPos;
    public float lastUpdateTime;

    public KnownCharacter(int viewId) => objectiveCharacter.viewId = viewId;

    [JsonConstructor]
    private KnownCharacter()
    {
    }

    [JsonProperty] public ObjectiveCharacter objectiveCharacter { get; private set; } = new();

    public bool isLost => lostTime > 0;
    public int viewId => objectiveCharacter.viewId;
    public string displayName => objectiveCharacter.displayName;

    /// <summary>Where it really is; see <see cref="GetPosition"/>.</summary>
    public SimpleVector3 position => objectiveCharacter.position;

    public SimpleQuaternion rotation => objectiveCharacter.rotation;
    public bool isDead => objectiveCharacter.isDead;
    public bool isCloseRangeAttacker => objectiveCharacter.isCloseRangeAttacker;
    public float attackRange => objectiveCharacter.attackRange;
    public float radius => objectiveCharacter.radius;
    public IReadOnlyCollection<AbilityId> abilityIds => objectiveCharacter.abilityIds;
    public int teamId => objectiveCharacter.teamId;
    public float hittableRadius => objectiveCharacter.hittableRadius;
    public float hitPoints => objectiveCharacter.hitPoints;
    public float maxHitPoints => objectiveCharacter.maxHitPoints;
    public float armorHitPoints => objectiveCharacter.armorHitPoints;
    public float maxArmorHitPoints => objectiveCharacter.maxArmorHitPoints;
    public bool isProtector => objectiveCharacter.isProtector;
    public bool isHuman => objectiveCharacter.isHuman;
    public int masterCharacterViewId => objectiveCharacter.masterCharacterViewId;

    /// <summary>Where the bot believes it to be.</summary>
    public Vector3 GetPosition() => isLost ? lastKnownPos : position;

    public float GetProtection(float armorWeight) =>
        BotUtils.GetPercentageProtection(hitPoints, maxHitPoints, armorHitPoints, maxArmorHitPoints, armorWeight);

    /// <summary>
    /// Keeps the given object itself, so a later UpdateFromGameCharacter on this handle writes into
    /// it for everyone who shares it.
    /// </summary>
    public void SetObjectiveCharacter(ObjectiveCharacter snapshot, float time) =>
        (objectiveCharacter, lastUpdateTime) = (snapshot, time);

    public void UpdateFromGameCharacter(Character character, float time)
    {
        lastUpdateTime = time;
        objectiveCharacter.UpdateFromGameCharacter(character);
    }

    public void MarkFound() => lostTime = -1;

    /// <summary>
    /// The right side is evaluated first, so marking a lost character again keeps its old position
    /// but moves lostTime on to the latest update.
    /// </summary>
    public void MarkLost() => (lastKnownPos, lostTime) = (GetPosition(), lastUpdateTime);

    /// <summary>
    /// Lost at 12, it is still kept at an update of 17 and forgotten at any later one; a dead one
    /// goes at once.
    /// </summary>
    public bool ShouldForget() => isDead || (isLost && lastUpdateTime > lostTime + TIME_TO_FORGET);

    /// <summary>
    /// The round trip through JSON uses the private constructor and gives the copy an
    /// ObjectiveCharacter of its own.
    /// </summary>
    public KnownCharacter Clone() => JsonConvert.DeserializeObject<KnownCharacter>(JsonConvert.SerializeObject(this))!;

    public bool Equals(KnownCharacter? other) => other?.viewId == viewId;
    public override bool Equals(object? obj) => Equals(obj as KnownCharacter);
    /// <summary>
    /// Changes if SetObjectiveCharacter brings in another viewId, so do not do that to a key in a
    /// hash set or dictionary.
    /// </summary>
    public override int GetHashCode() => viewId;
}
