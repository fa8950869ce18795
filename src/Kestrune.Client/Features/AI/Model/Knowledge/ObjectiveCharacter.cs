/*
 * Copies a live character's state into plain fields that can be written as JSON.
 * UpdateFromGameCharacter refreshes position, health and armour on each call, while
 * TakeInitialData fills the remaining facts once, on the first update that finds the character
 * enabled. Until then those fields hold their defaults.
 */
using Newtonsoft.Json;

namespace Kestrune.FeatureAI.Model;

/// <summary>The facts about a character, whoever can see it.</summary>
public sealed class ObjectiveCharacter
{
    public int viewId;
    public string displayName = "";
    public SimpleVector3 position;
    public SimpleQuaternion rotation;
    public bool isDead;
    public bool isCloseRangeAttacker;
    public float attackRange;
    public float radius;
    public List<AbilityId> abilityIds = [];
    public int teamId;
    public float hittableRadius;
    public float hitPoints;
    public float maxHitPoints;
    public float armorHitPoints;
    public float maxArmorHitPoints;
    public bool isProtector;
    public bool isHuman;
    public int masterCharacterViewId;
    /// <summary>
    /// Left out of the JSON, so it is null on an object read from a file.
    /// </summary>
    [JsonIgnore] public Character? charcterReference;

    private bool _initialDataSet;

    public void UpdateFromGameCharacter(Character character)
    {
        (viewId, displayName, charcterReference) = (character.viewID, character.displayName, character);
        (position, rotation) = (character.smoothedPosition, character.rotation);
        // Set before the enabled test, so that a disabled character still gets its death and
        // position recorded, while its hit points keep their last values.
        isDead = BotUtils.IsDeadOrGone(character);
        if (!character.enabled)
            return;

        if (!_initialDataSet)
            TakeInitialData(character);
        (hitPoints, maxHitPoints) = (character.health.hitPoints, character.health.maxHitPoints);
        armorHitPoints = character.armor.armorHitPoints;
    }

    private void TakeInitialData(Character character)
    {
        // Later changes to the values below, such as team or attack range, are not picked up after
        // this.
        _initialDataSet = true;
        isCloseRangeAttacker = BotUtils.GetCharacterIsCloseRangeAttacker(character);
        attackRange = character.modifiedDefinition.range.maxLength;
        radius = character.radius;
        var abilities = character.allAbilities;
        abilityIds = new List<AbilityId>(abilities.Count);
        foreach (var ability in abilities)
            abilityIds.Add(ability.id);
        teamId = character.teamId;
        hittableRadius = character.unmodifiedDefinition.physics.hittableRadius;
        maxArmorHitPoints = character.armor.maxArmorHitPoints;
        masterCharacterViewId = character.masterCharacterViewId;
        // A master id of 0 or less means that the character has no master.
        isProtector = masterCharacterViewId > 0;
        isHuman = character.isHumanPlayer;
    }
}
