namespace Kestrune.Core.Model;

/// <summary>The events through which a character's components talk to each other.</summary>
public sealed class CharacterEvents : DomainEvents
{
    public Event onFullyInitialized = new();
    public Event onReset = new();
    public Event onPostReset = new();
    public Event onDestroy = new();

    /// <summary>Carries whether this peer now simulates the character.</summary>
    public Event<bool> onLocalChanged = new();

    public Event<string> onLoadPackage = new();

    // The primary attack, on the peer that simulates the character.
    public Event<PrimaryAttackStage> onEnterPrimaryAttackStage = new();
    public Event onAttackStart = new();
    public Event onAttackStrikeRequested = new();
    public Event onAttackStrike = new();
    public Event onAttackFinish = new();
    public Event<AttackInterruptionReasons> onAttackInterrupted = new();

    // Each carries the new count.
    public Event<int> onKill = new();
    public Event<int> onSelfKill = new();
    public Event<int> onDeath = new();

    /// <summary>Carries the new level and the maximum health that it adds.</summary>
    public Event<int, float> onLevelUp = new();

    public Event<int> onLevelDown = new();

    // Abilities; a number is a slot.
    public Event<int> onRequestActivateAbility = new();
    public Event<int> onActivateAbility = new();
    public Event<int> onAbilityStateChange = new();
    public Event<Ability> onRequestRemoveAbility = new();
    public Event<Ability> onAbilityRemoved = new();
    public Event onInterruptNegativeEffects = new();

    // The modify chain, in its order. Every subscriber edits the same copy.
    public Event<CharacterDefinition> onPreModifyDefinitionForLevelUpOnly = new();
    public Event<CharacterDefinition> onModifyDefinition = new();
    public Event<CharacterDefinition> onPostModifyDefinition = new();

    public Event<CharacterDefinition> onModifyOpponentsDefintion = new();

    // The body.
    public Event onAttemptingJump = new();
    public Event<Vector3> onAddImpulse = new();
    public Event clearPhysicsForces = new();
    public Event<Vector3> onPerformTeleport = new();
    public Event onTeleport = new();
    public Event<Vector3> onPerformRotation = new();
    public Event<PhysicsLayer> onChangeLayer = new();
    public Event<bool> onSetCollision = new();
    public Event<bool> onSetGhostCollision = new();

    /// <summary>Carries the height of the surface too.</summary>
    public Event<SplashType, float> onEnterSplash = new();

    public Event<SplashType> onExitSplash = new();

    // The puppet.
    public Event onAttackAnimationEvent = new();
    public Event<string> onAnimationEvent = new();
    public Event<CharacterMaterialState> onChangeMaterialLayer = new();
    public Event<string, float> onChangeShaderValue = new();
    public Event<ShaderProperty, float> onChangeShaderValueByHash = new();
    public Event<bool> onSeeThroughUpdate = new();
    public Event onRefreshVisibilityItems = new();
    public Event<string> onPlaySound = new();
}
