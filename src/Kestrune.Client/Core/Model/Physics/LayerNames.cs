/*
 * Names the layers in constants and registers them with a Layers instance through DefineIn.
 * PhysicsLayer calls it once while its static fields are set up and then finds numbers by these
 * strings.
 */
namespace Kestrune.Core.Model;

/// <summary>The game's layers. Their order here fixes their numbers.</summary>
public static class LayerNames
{
    public const string Default = "Default";
    public const string Characters = "Characters";
    public const string DeadCharacters = "DeadCharacters";
    public const string Consumables = "Consumables";
    public const string ConsumablesTriggerOnly = "ConsumablesTriggerOnly";
    public const string InvisibleObjects = "InvisibleObjects";
    public const string InvisibleCharacters = "InvisibleCharacters";
    public const string InvisibleObstacles = "InvisibleObstacles";
    public const string VisibilityZone = "VisibilityZone";
    public const string CharacterVisionZone = "CharacterVisionZone";
    public const string AttackBlocker = "AttackBlocker";
    public const string AbilityWall = "AbilityWall";
    public const string Particles = "Particles";
    /// <summary>
    /// The value has a space that the constant's name lacks, and lookups go by the value.
    /// </summary>
    public const string CharacterDefault = "Character Default";
    public const string PlayerXray = "Player Xray";
    public const string AllyXray = "Ally Xray";
    public const string EnemyXray = "Enemy Xray";
    public const string Highlighted = "Highlighted";
    public const string Targetted = "Targetted";
    public const string GameplayDebug = "GameplayDebug";
    public const string NavigationLinks = "NavigationLinks";

    public static Layers DefineIn(Layers layers)
    {
        // Default is not passed, though PhysicsLayer looks it up too, so Layers must know it
        // already. A new constant has no number until it is added to this list; putting it
        // anywhere but the end shifts the names after it.
        layers.Define(
            Characters, DeadCharacters, Consumables, ConsumablesTriggerOnly, InvisibleObjects, InvisibleCharacters,
            InvisibleObstacles, VisibilityZone, CharacterVisionZone, AttackBlocker, AbilityWall, Particles,
            CharacterDefault, PlayerXray, AllyXray, EnemyXray, Highlighted, Targetted, GameplayDebug, NavigationLinks);
        return layers;
    }
}
