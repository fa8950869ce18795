/*
 * Turns a jump request into an upward impulse and an event. TryJump accepts it from a ladder, from
 * the ground or within coyote time, and PerformJump applies it and stamps its time. Loss of ground
 * is stamped too, and the two stamps together decide whether a late jump counts.
 */
namespace Kestrune.Core.Model;

public sealed class Jump : CharacterComponent
{
    private const float DEFAULT_JUMP_HEIGHT = 2.35f;

    /// <summary>For this many seconds after running off a ledge, a jump still counts.</summary>
    private const float COYOTE_TIME = 0.075f;

    public Event onJump = new("Jump.onJump");

    private float _maxJumpHeight;
    private float _lastGroundedTime = float.NegativeInfinity;
    private float _lastJumpedTime = float.NegativeInfinity;
    private CharacterGrounding _grounding = null!;

    public Jump(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        lifecycle.AddDependency<CharacterGrounding>(grounding => _grounding = grounding);
        lifecycle.onCacheReferences += () =>
            _maxJumpHeight = game.environmentalData.maxJumpHeight is > 0 and var height ? height : DEFAULT_JUMP_HEIGHT;
        lifecycle.onObserve += () => lifecycle.Observe(_grounding.onGroundingChanged, HandleGroundingChanged);
    }

    /// <summary>
    /// The second test stops a jump's own take-off from counting as a ledge: after a jump at 10.00
    /// that leaves the ground at 10.02, a try at 10.05 fails. Before any loss of ground the first
    /// gap is infinite, so this is false.
    /// </summary>
    private bool isWithinCoyoteTime =>
        SyncedTime.time - _lastGroundedTime < COYOTE_TIME && SyncedTime.time - _lastJumpedTime > COYOTE_TIME;

    public bool TryJump()
    {
        if (!ensure(isLocal) || character.modifiedDefinition.movement.jumpActionDisabled)
            return false;

        // The attempt itself lets go of a ladder.
        var wasOnLadder = character.isOnLadder;
        character.AttemptJump();
        if (!wasOnLadder && !_grounding.grounded && !isWithinCoyoteTime)
            return false;

        PerformJump();
        return true;
    }

    private void PerformJump()
    {
        var height = _maxJumpHeight * character.deets.GetMultiplier(CharacterDeetType.JumpHeight)
            + character.deets.GetBonus(CharacterDeetType.JumpHeight);
        character.puppetController?.audioController?.PlayJump();
        // Take-off speed is the square root of 2gh: height 2.35 under gravity 10 gives about 6.9.
        // A height below zero would otherwise yield NaN.
        character.AddVerticalImpulse(MathF.Sqrt(MathF.Max(height, 0) * 2 * MathF.Abs(arena.physics.gravity)));
        _lastJumpedTime = SyncedTime.time;
        onJump.Invoke();
    }

    private void HandleGroundingChanged(bool grounded)
    {
        if (!grounded)
            _lastGroundedTime = SyncedTime.time;
    }
}
