/*
 * Acts as the hub between the tutorial's flow and the rest of the game. When it is initialized it
 * adds the objective controller and the flow. When it is enabled it hides the whole HUD, creates
 * the dummy spawner and registers one controller per instruction screen. The steps then call its
 * methods, most of which raise an event on tutorialEvents, show one HUD control or await an
 * instruction screen. The match number, taken from the player's journey, decides which lesson
 * applies.
 */
using Kestrune.FeatureTutorial.Controller;
using Kestrune.FeatureTutorial.View;
using Kestrune.GameModeTutorial.Controller;
using Kestrune.GameModeTutorial.Flow;

namespace Kestrune.GameModeTutorial.Model;

/// <summary>
/// The mode of a new player's first matches. The lessons are the steps of its <see cref="TutorialFlow"/>; this is the
/// hub through which they reach the dialogs, the HUD and the characters.
/// </summary>
public sealed partial class Tutorial : GameMode<TutorialDefinition>
{
    public const string TUTORIAL_CHARACTER_CODE_NAME = "JAVELINEER";

    private IAnalytics _analytics = null!;
    private PlayerSelection _playerSelection = null!;
    private Teams _teams = null!;
    private TutorialFlow? _flow;

    /// <summary>
    /// Only declares dependencies and lifecycle handlers. The fields that start as null! are filled
    /// later, by those callbacks and handlers, so nothing here may use them yet.
    /// </summary>
    public Tutorial(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<IAnalytics>(analytics => _analytics = analytics);
        lifecycle.AddDependency<PlayerSelection>(selection => _playerSelection = selection);
        lifecycle.AddDependency<Teams>(teams => _teams = teams);
        lifecycle.AddDependency<CharacterInstantiation>();
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += ObserveCharacters;
        lifecycle.onEnable += HandleEnable;
    }

    public TutorialEvents tutorialEvents { get; } = new();
    public TutorialDummySpawner dummySpawner { get; private set; } = null!;
    public TutorialObjectiveController objective { get; private set; } = null!;
    /// <summary>
    /// Reads None until HandleInitialize has added the flow, so it can be asked at any time.
    /// </summary>
    public TutorialStep currentStep => _flow?.currentStep ?? TutorialStep.None;

    /// <summary>
    /// Also false when the arena has no Tutorial at all, because a null component fails the
    /// pattern. Other modes can therefore ask without a check of their own.
    /// </summary>
    public static bool HasLeaveButtonDisabled(Arena arena) =>
        arena.components.GetOptional<Tutorial>() is { definition.tutorial.enableLeaveMatchButton: false };

    public bool IsFirstFtueMatch() => GetFtueMatchNumber() == 1;
    /// <summary>
    /// The number of the match being played, counted from 1: with none completed it is 1, after two
    /// completed it is 3.
    /// </summary>
    public int GetFtueMatchNumber() => _localPlayerData.userJourney.MatchesCompleted + 1;

    public void ShowDialog(TutorialStep key, int displayIndex = 0) => ShowDialog(key, 0f, displayIndex);

    public void ShowDialog(TutorialStep key, float delaySeconds, int displayIndex)
    {
        log.Medium($"ShowDialog {key} with {delaySeconds}s delay");
        // Analytics go out at once, even when the dialog itself is delayed. A step may have
        // several entries, or none, in which case nothing is sent.
        foreach (var entry in definition.tutorial.analyticsEvents.Where(entry => entry.step == key))
            _analytics.SendTutorialStepEvent(entry.eventOnReached);
        tutorialEvents.onShowDialog.Invoke(key, delaySeconds, displayIndex);
    }

    public void HideDialog(TutorialStep key)
    {
        log.Medium($"HideDialog {key}");
        tutorialEvents.onHideDialog.Invoke(key);
    }

    public void CustomEvent(string key)
    {
        EngineLog.Info($"CustomEvent {key}");
        tutorialEvents.onCustomEvent.Invoke(key);
    }

    public void ToggleHint() => tutorialEvents.onToggleHint.Invoke();
    /// <summary>
    /// Only raises the request. Whether the flow really moves to the target is up to the listener.
    /// </summary>
    public void TryStateTransition(TutorialStep target) => tutorialEvents.onTryStateTransition.Invoke(target);

    public void EnableHook<T>() where T : UIHook
    {
        var hook = arena.components.Get<T>();
        // Activated before the event goes out, so that a listener receives a hook whose object is
        // already active.
        hook.Get<SceneObject>().ActiveSelf = true;
        tutorialEvents.onEnableHook.Invoke(hook);
    }

    /// <summary>
    /// Raises no event, so whoever reacted to onEnableHook is not told that the hook has gone.
    /// </summary>
    public void DisableHook<T>() where T : UIHook => arena.components.Get<T>().Get<SceneObject>().ActiveSelf = false;

    public void EnableMovementButton() => ShowControl(ArenaHudElement.MovementJoystick);
    public void EnableJumpButton() => ShowControl(ArenaHudElement.JumpButton);
    public void EnableTargetingButton() => ShowControl(ArenaHudElement.AimingJoystick);
    public void EnableYellowAbility() => ShowControl(ArenaHudElement.AbilityYellow);
    public void EnablePurpleAbility() => ShowControl(ArenaHudElement.AbilityPurple);
    public void EnableBlueAbility() => ShowControl(ArenaHudElement.AbilityBlue);

    /// <summary>
    /// These overlay methods differ only in their view type. Each task ends when its screen is
    /// hidden, and cancelling the token closes the screen early while the mode is enabled.
    /// </summary>
    public Task ShowPassiveAbilityOverlay(CancellationToken ct) => Instruct<TutorialPassiveAbilityInstructionView>(ct);
    public Task ShowTapAbilityOverlay(CancellationToken ct) => Instruct<TutorialTapAbilityInstructionView>(ct);
    public Task ShowShootingOverlay(CancellationToken ct) => Instruct<TutorialShootingInstructionView>(ct);
    public Task ShowHAROverlay(CancellationToken ct) => Instruct<TutorialHARInstructionView>(ct);
    public Task ShowTDMOverlay(CancellationToken ct) => Instruct<TutorialTDMInstructionView>(ct);

    // The team match's own step keeps its time.
    protected override void HandleMatchStart()
    {
        if (!hasBalancedTeams)
            base.HandleMatchStart();
    }

    /// <summary>
    /// Only a match without teams ends through the base timeout. In any other team mode the timeout
    /// is ignored here.
    /// </summary>
    protected override void HandleMatchTimeOut()
    {
        if (arena.definition.teamMode == TeamMode.None)
            base.HandleMatchTimeOut();
    }

    private void HandleInitialize()
    {
        objective = arena.components.AddEnabled(new TutorialObjectiveController(game, arena));
        _flow = arena.components.AddEnabled(new TutorialFlow(game, arena));
    }

    private void HandleEnable()
    {
        // The hash code identifies this mode as the requester. ShowControl passes the same value
        // when it brings single controls back, so the two calls must stay in step.
        VeskLocalCharacterInputController.RequestArenaHudHideAll(GetHashCode());
        // The local character may not exist yet, so this polls each frame and removes itself once
        // it has found one.
        lifecycle.Observe(game.events.onUpdate, WaitForLocalCharacter);
        // Must be set before the next update, when WaitForLocalCharacter may already use it. Its
        // constructor subscribes through this lifecycle.
        dummySpawner = new TutorialDummySpawner(game, arena, lifecycle);
        AddInstructions<TutorialPassiveAbilityInstructionView>();
        AddInstructions<TutorialTapAbilityInstructionView>();
        AddInstructions<TutorialShootingInstructionView>();
        AddInstructions<TutorialHARInstructionView>();
        AddInstructions<TutorialTDMInstructionView>();
    }

    /// <summary>
    /// The closed generic type is the key under which Instruct finds the controller again, so a new
    /// instruction view has to be added in HandleEnable before it can be shown.
    /// </summary>
    private void AddInstructions<TView>() where TView : TutorialInstructionScreenBase =>
        arena.components.AddEnabled(new TutorialInstructionScreenUIController<TView>(game, arena));

    private Task Instruct<TView>(CancellationToken ct) where TView : TutorialInstructionScreenBase =>
        arena.components.Get<TutorialInstructionScreenUIController<TView>>().Show(ct);

    private void ShowControl(ArenaHudElement element) =>
        VeskLocalCharacterInputController.RequestArenaHudShow(element, GetHashCode());
}
