/*
 * Waits for the local player's ability at one index to unlock, then blocks movement and attacks,
 * shows the passive ability overlay, lifts the block and destroys itself. Disabling cancels an
 * overlay still being awaited.
 */
namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Stops the match, once, to explain the third slot when the player opens it.</summary>
public sealed class TutorialBlueTokenPickupController : TutorialSceneController
{
    public const int BLUE_ABILITY_INDEX = 2;

    private Character _localPlayer = null!;
    private CancellationTokenSource? _cts;

    public TutorialBlueTokenPickupController()
    {
        lifecycle.AddDependency<LocalHumanPlayerCharacter>(local => _localPlayer = local.character);
        lifecycle.onObserve += () =>
            lifecycle.Observe(_localPlayer.abilities.events.onAbilityUnlocked, HandleAbilityUnlocked);
        lifecycle.onDisable += () => _cts?.Cancel();
    }

    private void HandleAbilityUnlocked(int abilityIndex)
    {
        // The token source doubles as the once-only mark: it is never cleared, so a second unlock
        // is ignored.
        if (abilityIndex != BLUE_ABILITY_INDEX || _cts is not null || arena.quitting)
            return;
        _cts = new CancellationTokenSource();
        Explain(_cts.Token).Forget();
    }

    private async Task Explain(CancellationToken ct)
    {
        tutorial.BlockMovementAndAttacksForAllLocalPlayers();
        await tutorial.ShowPassiveAbilityOverlay(ct);
        // Asked again because the arena may have begun quitting during the wait; the block is then
        // left in place.
        if (!arena.quitting)
            tutorial.UnblockMovementAndAttacksForAllLocalPlayers();
        Destroy();
    }
}
