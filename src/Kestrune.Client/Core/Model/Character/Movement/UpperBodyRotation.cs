namespace Kestrune.Core.Model;

/// <summary>Whether a character has its weapon up, and how far its chest must turn to face its aim.</summary>
public sealed class UpperBodyRotation : CharacterComponent
{
    public const float MAX_ROTATION_IN_ANIMATION = 180;

    public Event<bool> onAttackReadyStateChanged = new("UpperBodyRotation.onAttackReadyStateChanged");

    public UpperBodyRotation(Game game, Arena arena, Character character) : base(game, arena, character) =>
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onUpdate, HandleUpdate);

    public bool inAttackReadyState { get; private set; }
    public float angleToTarget { get; private set; }
    public float angleRatioToTarget => angleToTarget / MAX_ROTATION_IN_ANIMATION;

    public void ReactTo(Vector3 direction) => angleToTarget = GetFacingAngle(direction);

    /// <summary>Degrees from the character's front, or from its back while it aims behind itself.</summary>
    public float GetFacingAngle(Vector3 direction) => VectorHelpers.GetCharacterAngleFromDirection(
        character.forward, character.left, direction.Flat, character.fastData.isAimingConeBehind);

    private void HandleUpdate()
    {
        var isReady = character.targeting.currentTarget is not null
            || character.input.isAimingConeAttack
            || (!isLocal && character.fastData.isAttacking);
        if (isReady != inAttackReadyState)
        {
            inAttackReadyState = isReady;
            onAttackReadyStateChanged.Invoke(isReady);
        }

        ReactTo(character.fastData.coneAttackDirection);
    }
}
