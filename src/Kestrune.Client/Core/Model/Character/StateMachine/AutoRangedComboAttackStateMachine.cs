namespace Kestrune.Core.Model;

/// <summary>A ranged attack whose strikes climb through tiers of bonuses, lost when the hero stays idle.</summary>
public sealed class AutoRangedComboAttackStateMachine : RangedAttackStateMachineBase
{
    private ComboDefinition _combo = null!;
    private float _elapsedTimeToResetCombo;
    private float _lastTimeComboChecked;

    public AutoRangedComboAttackStateMachine(Game game, Arena arena, Character character)
        : base(game, arena, character) => lifecycle.onDisable += ResetCombo;

    /// <summary>0 without a combo; it stops one above the number of tiers.</summary>
    public byte comboLevel { get; private set; }

    public new string debug => $"{base.debug} - Combo #{comboLevel} "
        + $"{_elapsedTimeToResetCombo}/{_combo.maxTimeToReset} ({_lastTimeComboChecked})";

    private int currentTier => Math.Min(comboLevel, _combo.tiers.Length) - 1;

    internal void IncrementCombo()
    {
        // Only the idle count starts over: the next idle poll still counts from the last one before this run of
        // strikes, so a long run is lost at its first idle moment. Combo tuning rests on that.
        _elapsedTimeToResetCombo = 0;
        comboLevel = (byte)Math.Min(comboLevel + 1, _combo.tiers.Length + 1);
        RemoveBonusesOfTiersBelow(currentTier);
        foreach (var bonus in _combo.tiers[currentTier].bonus)
        {
            if (bonus.addition != 0)
                character.deets.AddBonus(bonus.deet, bonus.addition, GetHashCode());
            if (bonus.multiplier != 0)
                character.deets.AddMultiplier(bonus.deet, bonus.multiplier, GetHashCode());
        }
    }

    /// <summary>Counts all the time since the last idle poll, so the first after a long run ends it.</summary>
    internal void CountIdleTime()
    {
        if (_lastTimeComboChecked != 0)
            _elapsedTimeToResetCombo += SyncedTime.time - _lastTimeComboChecked;
        if (_elapsedTimeToResetCombo > _combo.maxTimeToReset)
            ResetCombo();
        _lastTimeComboChecked.SetToNow();
    }

    protected override ReadyStateBase CreateReadyState() => new ComboAttackReadyState(this);

    protected override AttackStrikeStateBase CreateStrikeState(State postStrike) =>
        new ComboAttackStrikeState(this, postStrike);

    protected override bool Prepare()
    {
        if (character.unmodifiedDefinition.attack.combo is not { tiers.Length: > 0 } combo)
        {
            EngineLog.Error($"[DATA] no combo defined for {character.unmodifiedDefinition.basic.codeName}");
            return false;
        }

        _combo = combo;
        return true;
    }

    private void ResetCombo()
    {
        if (comboLevel > 0)
            RemoveBonusesOfTiersBelow(currentTier + 1);
        comboLevel = 0;
    }

    private void RemoveBonusesOfTiersBelow(int tier)
    {
        foreach (var lower in _combo.tiers.AsSpan(0, tier))
        {
            foreach (var bonus in lower.bonus)
            {
                character.deets.RemoveBonus(bonus.deet, GetHashCode());
                character.deets.RemoveMultiplier(bonus.deet, GetHashCode());
            }
        }
    }
}
