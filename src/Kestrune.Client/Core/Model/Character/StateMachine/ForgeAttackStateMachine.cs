namespace Kestrune.Core.Model;

/// <summary>
/// A channelled attack. After a warm-up it strikes everyone in an inner cone at a steady tick; the cone stretches out
/// to the hero's range while the attack goes on, and shrinks back when it ends.
/// </summary>
public sealed class ForgeAttackStateMachine(Game game, Arena arena, Character character)
    : PrimaryAttackStateMachine(game, arena, character)
{
    private const float ArrivalDistance = 0.01f;

    private CharacterDefinitionRange _internalCone;

    public CharacterDefinitionRange internalCone => _internalCone;
    public Quaternion internalConeLookRotation { get; internal set; } = Quaternion.Identity;

    /// <param name="rate">The share of the remaining way that a second covers.</param>
    internal void LerpMaxDistanceTo(float target, float rate)
    {
        var length = Scalar.Lerp(_internalCone.maxLength, target, SyncedTime.deltaT * rate);
        _internalCone.widthAngle = character.deets.GetTotal(CharacterDeetType.AttackConeWidth);
        _internalCone.minWidthAngle = character.deets.GetTotal(CharacterDeetType.AttackConeMinWidth);
        SetMaxDistance(length.IsApproxTo(target, ArrivalDistance) ? target : length);
    }

    internal void SetMaxDistance(float length)
    {
        _internalCone.maxLength = length;
        _internalCone.CalculateUpperAndLowerCorners();
    }

    protected override State CreateAttackStates()
    {
        var cooldown = states.Add(new CooldownState(this));
        var decreasingCone = states.Add(new ForgeDecreasingCone(this, cooldown));
        var loop = states.Add(new LoopStrikingState(this, decreasingCone));
        return states.Add(new WarmupState(this, loop));
    }

    protected override bool Prepare()
    {
        _internalCone = character.unmodifiedDefinition.range with { centerAngle = 0 };
        SetMaxDistance(_internalCone.minLength);
        return true;
    }
}
