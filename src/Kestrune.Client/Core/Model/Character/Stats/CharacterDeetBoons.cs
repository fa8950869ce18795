/*
 * Turns bonuses and multipliers from many sources into one cached total per stat. The Add and
 * Remove methods change a stat's collection and mark it dirty; Update then drops expired
 * multipliers, recalculates the dirty stats and reports them through onValueChanged. Until then
 * the sums and totals keep their old values. An expiring multiplier is held twice: as an ordinary
 * boon that counts in the total, and as a record in _expiringBoons that says when to take it off.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>
/// A character's stats. Each source, the hash code of whatever applied it, holds at most one bonus and one multiplier
/// on a stat. A multiplier is a fraction: 0.25 is 25 % more. Changes show at the next <see cref="Update"/>.
/// </summary>
public sealed class CharacterDeetBoons
{
    public static readonly int CharacterAttributeTypeCount = Enum.GetValues<CharacterDeetType>().Length;

    /// <summary>Told of each stat that was touched, with its previous and its new total.</summary>
    public Action<CharacterDeetType, float, float>? onValueChanged;

    /// <summary>
    /// Indexed by the enum's value, which works because its members run from 0 without gaps.
    /// </summary>
    private readonly CharacterDeet[] _characterDeets;
    private readonly bool[] _dirtyValues = new bool[CharacterAttributeTypeCount];
    private readonly List<ExpiringBoon> _expiringBoons = [];
    private bool _isDirty;

    public CharacterDeetBoons(CharacterDefinition definition) => _characterDeets =
        Array.ConvertAll(Enum.GetValues<CharacterDeetType>(), stat => new CharacterDeet(BaseValue(definition, stat)));

    /// <summary>
    /// Returned by reference because CharacterDeet is a struct: recalculating a copy would lose the
    /// new total.
    /// </summary>
    private ref CharacterDeet this[CharacterDeetType stat] => ref _characterDeets[(int)stat];

    public float GetTotal(CharacterDeetType stat) => this[stat].total;
    public float GetBase(CharacterDeetType stat) => this[stat].baseValue;
    public float GetBonus(CharacterDeetType stat) => this[stat].additiveBaseBonus;
    public float GetMultiplier(CharacterDeetType stat) => this[stat].multipliers;
    public float MaxBuff(CharacterDeetType stat) => this[stat].maxMultiplier;
    public float MinDebuff(CharacterDeetType stat) => this[stat].minMultiplier;
    /// <summary>
    /// This is the live collection, so whoever changes it directly must call SetDirty as well.
    /// </summary>
    public BoonCollection GetAddingBuffs(CharacterDeetType stat) => this[stat].addingBoons;
    public BoonCollection GetMultiplyingBuffs(CharacterDeetType stat) => this[stat].multiplyingBoons;

    /// <summary>
    /// With multipliers of 0.25, 0.1 and -0.4 the factor is 1.25 * 0.6 = 0.75, as only the largest
    /// and the smallest count.
    /// </summary>
    public float CalculateVelocityBoons() => this[CharacterDeetType.MovementSpeed].velocityFactor;

    /// <summary>For every stat but the movement speed, this is the base value alone.</summary>
    public float GetTotalCalculated(CharacterDeetType stat) =>
        GetBase(stat) * (stat == CharacterDeetType.MovementSpeed ? CalculateVelocityBoons() : 1);

    public void AddMultiplier(
        CharacterDeetType stat, float value, int source, [CallerMemberName] string callerName = "")
    {
        GetMultiplyingBuffs(stat).AddOrReplace(source, value, callerName);
        SetDirty(stat);
    }

    /// <summary>
    /// On MovementSpeed a bonus shows in GetBonus but not in the total, which is built from
    /// multipliers alone.
    /// </summary>
    public void AddBonus(CharacterDeetType stat, float value, int source, [CallerMemberName] string callerName = "")
    {
        GetAddingBuffs(stat).AddOrReplace(source, value, callerName);
        SetDirty(stat);
    }

    public void RemoveMultiplier(CharacterDeetType stat, int source)
    {
        GetMultiplyingBuffs(stat).Remove(source);
        SetDirty(stat);
    }

    public void RemoveBonus(CharacterDeetType stat, int source)
    {
        GetAddingBuffs(stat).Remove(source);
        SetDirty(stat);
    }

    /// <summary>Adding it again from the same source starts its lifetime afresh.</summary>
    public void AddExpiringMultiplier(
        CharacterDeetType stat, float value, int source, float lifetime, [CallerMemberName] string callerName = "") =>
        AddExpiring(new ExpiringBoon(), stat, value, source, lifetime, callerName);

    /// <param name="tickRate">Seconds until the first tick, and between ticks.</param>
    public void AddExpiringMultiplierWithTick(CharacterDeetType stat, float value, int source, float lifetime,
        float tickRate, Action<float>? tickCallback, [CallerMemberName] string callerName = "")
    {
        var record = new TickingBoon { tickCallback = tickCallback };
        record.StartTicking(Clock.Now, tickRate);
        AddExpiring(record, stat, value, source, lifetime, callerName);
    }

    public void SetDirty(CharacterDeetType stat) => _isDirty = _dirtyValues[(int)stat] = true;

    public void Update()
    {
        // Expiry runs before the dirty check, because removing a multiplier is itself what marks
        // its stat dirty.
        UpdateExpiringMultipliers();
        if (!_isDirty)
            return;
        // Cleared before the loop, so a SetDirty from an onValueChanged handler survives to the
        // next Update.
        _isDirty = false;
        for (var index = 0; index < _characterDeets.Length; index++)
        {
            if (_dirtyValues[index])
                Recalculate((CharacterDeetType)index);
        }
    }

    private static float BaseValue(CharacterDefinition definition, CharacterDeetType stat) => stat switch
    {
        CharacterDeetType.JumpHeight => 1,
        CharacterDeetType.PrimaryAttackDamage => definition.attack.strength,
        CharacterDeetType.PrimaryAttackPeriod => definition.attack.period,
        CharacterDeetType.MovementSpeed => definition.movement.maxSpeed,
        CharacterDeetType.MaxHealth => definition.health.maxHitPoints,
        CharacterDeetType.AttackConeWidth => definition.range.widthAngle,
        CharacterDeetType.AttackConeRange => definition.range.maxLength,
        CharacterDeetType.AttackConeMinWidth => definition.range.minWidthAngle,
        _ => 0,
    };

    private void AddExpiring(
        ExpiringBoon record, CharacterDeetType stat, float value, int source, float lifetime, string callerName)
    {
        AddMultiplier(stat, value, source, callerName);
        (record.sourceId, record.value, record.debugCallerName) = (source, value, callerName);
        (record.deetIndex, record.expiryTime) = ((int)stat, Clock.Now + lifetime);
        // Without this, a 5 second multiplier added at 0 and again at 3 would be taken off by its
        // old record just after 5 instead of lasting until 8.
        _expiringBoons.RemoveAll(older => older.sourceId == source && older.deetIndex == (int)stat);
        _expiringBoons.Add(record);
    }

    private void UpdateExpiringMultipliers()
    {
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (var i = _expiringBoons.Count - 1; i >= 0; i--)
        {
            var record = _expiringBoons[i];
            if (record.HasExpired(Clock.Now))
            {
                _expiringBoons.RemoveAt(i);
                RemoveMultiplier((CharacterDeetType)record.deetIndex, record.sourceId);
            }
            else
            {
                // Only a ticking record does anything here; a plain one acts on expiry alone,
                // which the branch above has handled.
                record.Update(Clock.Now);
            }
        }
    }

    private void Recalculate(CharacterDeetType stat)
    {
        ref var deet = ref this[stat];
        var previous = deet.total;
        deet.UpdateGranularFields();
        // With a base of 100, a bonus of 20 and multipliers of 0.25 and 0.1, a stat other than
        // MovementSpeed comes to 120 * 1.35 = 162.
        deet.CalculateTotalsByDeetType(stat);
        // The mark is cleared before the callback, so a handler that touches this stat again gets
        // it recalculated later.
        _dirtyValues[(int)stat] = false;
        onValueChanged?.Invoke(stat, previous, deet.total);
    }
}
