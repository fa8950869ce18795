/*
 * Keeps the lock flag and the token count behind the level, and shares both with the other peers.
 * The request methods only send a call; the flag changes when RPCRemoteLock or RPCRemoteUnlock
 * handles it, on this peer too. Tokens go the other way: the level changes here first, then
 * SendLevel passes on the total, which receivers set rather than add. InitLevel must run before
 * the level is read.
 */
namespace Kestrune.Core.Model;

// An ability starts locked. Its first token unlocks it and each further one raises its level; a lock keeps the level.
public abstract partial class Ability
{
    /// <summary>Told of the locks and unlocks that arrive as remote calls.</summary>
    public Action<bool>? onLockedChanged;

    private AbilityLevel _currentLevel = null!;
    private bool _locked = true;

    public AbilityLevelReadOnly currentLevel => _currentLevel;
    public int displayLevel => _currentLevel.displayLevel;
    public bool unlocked => !_locked;
    /// <summary>
    /// Raised by each unlock call that arrives and left alone by locks, so it tells whether the
    /// ability was ever unlocked.
    /// </summary>
    public int unlockTimes { get; private set; }
    public bool canBeDroppedOnDeath { get; private set; }

    public void UserClientRequestLock() => Send(_rpcLockAbilityLevel);
    public void UserClientRequestUnlock() => Send(_rpcUnlockAbilityLevel);

    public void AttemptUnlockFromDeadState()
    {
        if (unlockTimes > 0)
            UserClientRequestUnlock();
    }

    /// <summary>False at the highest level.</summary>
    public bool IncreaseToken()
    {
        if (_currentLevel.isMaxReached)
            return false;
        // Read before the token is collected, because collecting changes the level that the
        // upgrade text compares against.
        var previous = _currentLevel.gameplayLevel;
        _currentLevel.CollectToken();
        SendLevel();
        if (character.isLocalHumanPlayer)
        {
            foreach (var line in GenerateUpgradeText(previous, _currentLevel.gameplayLevel))
                arena.ShowHUDMessage(HUDMessageTypes.UpgradeAbility, line);
        }

        return true;
    }

    public void DowngradeToken()
    {
        // With no tokens collected nothing changes and nothing is sent, yet the drop flag below is
        // still cleared.
        DropTokensTo(_currentLevel.tokensCollected - 1);
        canBeDroppedOnDeath = false;
    }

    public void DowngradeToLocked()
    {
        DropTokensTo(0);
        // Set directly on this peer, so no lock call goes out and onLockedChanged is not raised;
        // only the token count is sent.
        _locked = true;
    }

    /// <summary>One line for each described attribute that differs between the two levels.</summary>
    public List<string> GenerateUpgradeText(int from, int to)
    {
        if (definition.upgradeMessages is not { Count: > 0 } messages)
        {
            softWarning($"[DATA] missing upgradeMessages on {codeName}");
            return [$"{displayName} upgraded to Level {to}"];
        }

        List<string> lines = [];
        foreach (var (template, name) in messages)
        {
            // An attribute missing at either level, or equal at both, gives no line. The text gets
            // the size of the change without its sign: a cooldown going from 8 to 6 shows 2.
            if (attributes.TryGetSpecificLevel(name, from, out var before)
                && attributes.TryGetSpecificLevel(name, to, out var after)
                && !before.IsApproxTo(after))
                lines.Add(
                    AbilityUtils.ReplaceRichTextTags(template, attributes, definition, name, (after - before).Abs()));
        }

        return lines;
    }

    private void InitLevel() => _currentLevel = new AbilityLevel(
        character.playerSessionParameters.GetAbilityUpgrade(id)?.level ?? 1,
        MAX_ABILITY_LEVEL_TOTAL,
        arena.definition.abilitiesUpgradeEnabled);

    private void DropTokensTo(int tokens)
    {
        // Also keeps DowngradeToken from setting a count of -1 when there are no tokens.
        if (_currentLevel.tokensCollected <= 0)
            return;
        _currentLevel.SetCollectedTokens(tokens);
        SendLevel();
    }

    private void RPCRemoteLock()
    {
        _locked = true;
        onLockedChanged?.Invoke(true);
    }

    private void RPCRemoteUnlock()
    {
        (_locked, canBeDroppedOnDeath) = (false, true);
        unlockTimes++;
        onLockedChanged?.Invoke(false);
        character.abilities.RemoteAbilityUnlocked(this);
        // Has to come after the flag is cleared, since ActivatePassive does nothing for a locked
        // ability.
        ActivatePassive();
        if (character.isLocalHumanPlayer
            && id is not (AbilityId.Regenerate or AbilityId.Ghost or AbilityId.TutorialStatue))
            arena.ShowHUDMessage(HUDMessageTypes.UnlockAbility, $"Unlocked {displayName}");
    }
}
