using Kestrune.FeatureAbilityToken.Model;
using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.States;

/// <summary>Teaches the tokens of one more slot in each match, and then how that slot's ability is used.</summary>
public sealed class CollectAbilityTokensState(int tokensToCollect) : ITutorialStep
{
    public const int FIREBALL_GOAL_IN_FIRST_MATCH = 2;

    /// <summary>Seconds within which the hits of one blast count once.</summary>
    private const float SameBlast = 0.25f;

    /// <summary>Seconds that stand in for the fireball phase when the dummies were hit enough during the tokens.</summary>
    private const float PauseWhenAlreadyHit = 0.5f;

    private readonly DummyResurrectionQueue _resurrectQueue = new();
    private TutorialFlowContext _ctx = null!;
    private Ability? _fireballAbility;
    private int _dummiesToKill;
    private int _tokensCollected;
    private int _fireballKills;
    private bool _tokenPhaseComplete;
    private float _lastFireballHitTime;

    public TutorialStep step => TutorialStep.COLLECT_ABILITY_TOKENS;

    private Tutorial tutorial => _ctx.tutorial;

    public async Task RunAsync(TutorialFlowContext ctx)
    {
        _ctx = ctx;
        var (player, match) = (ctx.player, tutorial.GetFtueMatchNumber());
        BeginTokenPhase(player, match);
        SubscribeEvents(player);
        try
        {
            await Frames.Until(() => _tokensCollected >= tokensToCollect, ctx.ct);
            _tokenPhaseComplete = true;
            await ctx.objective.CompleteObjective();
            ctx.ct.ThrowIfCancellationRequested();
            await RunUseFireballPhase(match);
        }
        finally
        {
            UnsubscribeEvents(player);

            // An arena that is being torn down needs no tidying.
            if (tutorial.enabled)
                CleanUp();
        }
    }

    /// <summary>
    /// Lays out the match's tokens, says what they are for and frees the player with the controls taught so far.
    /// </summary>
    private void BeginTokenPhase(Character player, int match)
    {
        tutorial.UnblockMovementAndAttacksForHumanPlayer();
        _ctx.SpawnConsumables(AbilityTokenDefinition.IdFor(match - 1), SpawningTypeOfSlot(match));
        tutorial.ShowDialog(step);
        EnableAbilityButtons(match);
        _fireballAbility = player.GetAbility(AbilityId.FireBall);
        if (match == 1)
            SetupFirstMatch();
    }

    private static SpawningType SpawningTypeOfSlot(int number) => number switch
    {
        1 => SpawningType.AbilityTokenSlot1,
        2 => SpawningType.AbilityTokenSlot2,
        3 => SpawningType.AbilityTokenSlot3,
        _ => throw new InvalidOperationException($"No spawning type for slot number {number}"),
    };

    private void EnableAbilityButtons(int match)
    {
        tutorial.EnableMovementButton();
        tutorial.EnableJumpButton();
        tutorial.EnableYellowAbility();
        if (match == 1)
            return;
        tutorial.EnablePurpleAbility();
        tutorial.EnableTargetingButton();
        if (match == 3)
            tutorial.EnableBlueAbility();
    }

    private void SetupFirstMatch()
    {
        _dummiesToKill = FIREBALL_GOAL_IN_FIRST_MATCH;
        foreach (var dummy in tutorial.dummies.Where(dummy => dummy.health.isDead))
            _resurrectQueue.Add(dummy, afterSeconds: 0);
        ShowTokenObjective();
        _resurrectQueue.RunResurrectionLoop(tutorial, _ctx.ct).Forget();
    }

    // Tokens picked up while the dialog was still up count on the panel that comes when it closes.
    private void ShowTokenObjective()
    {
        _ctx.objective.ShowObjective(TutorialObjective.CollectAbilityTokens, _tokensCollected);
        tutorial.SetDummyVisibility(true);
    }

    /// <summary>
    /// Teaches the use of an ability: the fireball on the dummies in the first match, an instruction screen after it.
    /// </summary>
    private Task RunUseFireballPhase(int match) => match switch
    {
        2 => tutorial.ShowHAROverlay(CancellationToken.None),
        3 => tutorial.ShowPassiveAbilityOverlay(CancellationToken.None),
        _ => _fireballKills < _dummiesToKill ? RunFireballPhase() : _ctx.DelaySeconds(PauseWhenAlreadyHit),
    };

    private async Task RunFireballPhase()
    {
        _fireballKills = 0;
        tutorial.ShowDialog(TutorialStep.EVENT_HIGHLIGHT_ABILITY);
        _ctx.objective.ShowObjective(TutorialObjective.UseFireball);
        await Frames.Until(() => _fireballKills >= _dummiesToKill, _ctx.ct);
        await _ctx.objective.CompleteObjective();
    }

    private void CleanUp()
    {
        _ctx.arena.components.Get<ArenaConsumables>().RemoveAll();
        tutorial.KillDummies(() => tutorial.SetDummyVisibility(false));
        _ctx.objective.HideObjective();
    }

    private void SubscribeEvents(Character player)
    {
        _ctx.arena.events.onCharacterDeath += OnCharacterDeath;
        player.abilities.events.onAbilityUnlocked += OnAbilityChanged;
        player.abilities.events.onAbilityLevelChanged += OnAbilityChanged;
        _fireballAbility?.events.onButtonPressed.Subscribe(OnFireballButtonPressed);
        _fireballAbility?.events.onHitTarget.Subscribe(OnFireballHit);
        _ctx.tutorialEvents.onHideDialog += OnDialogClosed;
    }

    private void UnsubscribeEvents(Character player)
    {
        _ctx.arena.events.onCharacterDeath -= OnCharacterDeath;
        player.abilities.events.onAbilityUnlocked -= OnAbilityChanged;
        player.abilities.events.onAbilityLevelChanged -= OnAbilityChanged;
        _fireballAbility?.events.onButtonPressed.Unsubscribe(OnFireballButtonPressed);
        _fireballAbility?.events.onHitTarget.Unsubscribe(OnFireballHit);
        _ctx.tutorialEvents.onHideDialog -= OnDialogClosed;
    }

    private void OnAbilityChanged(int abilityIndex)
    {
        if (abilityIndex >= Character.MAX_ABILITY_COUNT || _tokenPhaseComplete)
            return;
        _tokensCollected = Math.Min(_tokensCollected + 1, tokensToCollect);
        _ctx.objective.SetProgress(_tokensCollected);
    }

    private void OnFireballButtonPressed()
    {
        if (_fireballAbility is { unlocked: true } fireball && !fireball.stateQuery.IsCooldown())
            tutorial.HideDialog(TutorialStep.EVENT_HIGHLIGHT_ABILITY);
    }

    private void OnFireballHit(Character target)
    {
        if (_dummiesToKill < 1 || SyncedTime.time - _lastFireballHitTime < SameBlast)
            return;
        _lastFireballHitTime = SyncedTime.time;
        _fireballKills = Math.Min(_fireballKills + 1, _dummiesToKill);
        if (_tokenPhaseComplete)
            _ctx.objective.SetProgress(_fireballKills);
    }

    private void OnCharacterDeath(Character character)
    {
        if (TutorialDummySpawner.IsDummy(character))
            _resurrectQueue.Add(character);
    }

    // Once the tokens are all in, their objective has been struck through and does not come back.
    private void OnDialogClosed(TutorialStep dialogStep)
    {
        if (dialogStep != step)
            return;
        if (_tokenPhaseComplete)
            tutorial.SetDummyVisibility(true);
        else
            ShowTokenObjective();
    }
}
