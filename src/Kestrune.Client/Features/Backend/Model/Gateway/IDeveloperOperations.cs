/*
 * Gives each cheat an empty default body, so a provider implements only those it serves.
 * IClientEventProvider inherits them, which lets feature models call them on whichever provider
 * the game has. A provider takes one over by declaring a public method with exactly the same
 * signature; with any difference in the parameters, calls through the interface still reach the
 * empty body. A default body can be called only through the interface type, not through a variable
 * of the provider's class.
 */
namespace Kestrune.FeatureBackend.Model;

/// <summary>
/// The cheats that feature models offer to developers. A provider that does not serve one sends nothing and never calls
/// back; the gateway serves none, because its cheats have a client of their own.
/// </summary>
public interface IDeveloperOperations
{
    /// <summary>
    /// The empty bodies ignore onResult, so a caller must not make later steps depend on it.
    /// </summary>
    void DebugUnlockAllAbilities(bool updateData, Action? onResult) { }
    void DebugAddBattlepassPoints(string itemId, int amount, bool updateData, Action? onResult) { }
    void DebugUnlockBattlepassPremium(bool updateData, Action? onResult) { }
    void DebugUnlockAbility(string abilityId, bool updateData, Action? onResult) { }
    void DebugLockAbility(string abilityId, bool updateData, Action? onResult) { }
    void DebugAddAbilityPoints(string abilityId, int amount, bool updateData, Action? onResult) { }
    void DebugRemoveAbilityPoints(string abilityId, int amount, bool updateData, Action? onResult) { }
    void DebugUnlockFeature(string gameModeId, bool updateData, Action? onResult) { }
    void DebugLockFeature(string gameModeId, bool updateData, Action? onResult) { }
    void DebugUnlockHero(string heroId, bool updateData, Action? onResult) { }
    void DebugLockHero(string heroId, bool updateData, Action? onResult) { }
    void DebugAddHeroPoints(string heroId, int amount, bool updateData, Action? onResult) { }
    void DebugRemoveHeroPoints(string heroId, int amount, bool updateData, Action? onResult) { }
    void DebugAddHeroTokens(int amount, bool updateData, Action? onResult) { }
    void DebugRemoveHeroTokens(int amount, bool updateData, Action? onResult) { }
    void DebugAddExperience(int amount, bool updateData, Action? onResult) { }
    void DebugAddTrophies(int amount, bool updateData, Action? onResult) { }
    void DebugResetTrophies(bool updateData, Action? onResult) { }
    void DebugGiveCurrency(string codename, int amount, Action? onResult) { }
    void DebugGiveBundle(string bundleCodeName, int amount, bool rerollEachTime, Action? onResult) { }
    void DebugAddXpBooster(int minutes, bool updateData, Action? onResult) { }
    void DebugSetServerTimeOffset(long offsetTicks) { }
    /// <summary>
    /// Without a callback, the caller cannot tell whether the provider did anything.
    /// </summary>
    void DeleteAccount() { }
}
