namespace Kestrune.FeatureAI.Model;

public sealed partial class AIGameState
{
    private readonly List<BotAbility> _botAbilities = [];

    public int GetAbilityLevel(int slot) => bot.GetAbility(slot)?.currentLevel.gameplayLevel ?? 0;

    public bool IsAbilityLocked(int slot) => bot.GetAbility(slot) is not { unlocked: true };

    /// <summary>Points of armour count as tokens.</summary>
    public int GetUpgradeTokensCollected()
    {
        var tokens = (int)bot.armor.armorHitPoints;
        for (var slot = 0; slot < Character.MAX_ABILITY_COUNT; slot++)
            tokens += bot.GetAbility(slot)?.currentLevel.tokensCollected ?? 0;
        return tokens;
    }

    public List<AbilityId> GetEquippedAbilityIds() => [.. bot.allAbilities.Select(ability => ability.id)];

    /// <summary>The same list every time, with new records.</summary>
    public List<BotAbility> GetAllBotAbilities()
    {
        _botAbilities.Clear();
        foreach (var ability in bot.allAbilities)
            _botAbilities.Add(new BotAbility(ability));
        return _botAbilities;
    }

    public void RequestActivateAbility(int abilityIndex) => bot.RequestActivateAbility(abilityIndex);

    public void ResetAimingJoystick()
    {
        // Only abilities that are placed read their aim, and those are always given a new one.
    }

    public void AimingJoystickResolveInput(int abilityIndex, Vector3 vectorToTarget)
    {
        if (bot.TryGetAbility(abilityIndex, out var ability))
            ability.SetRawInput(vectorToTarget, Quaternion.Identity);
        else
            EngineLog.Error($"Trying to aim ability with bad index {abilityIndex}");
    }
}
