/*
 * Presents a hero model for the screen on top, and sets the camera and animations to suit. View
 * events are turned into a HeroStageShot by ShotOf, and Present carries it out: it shows or hides
 * the stage, picks the model, places the camera and starts a move. Hero selection events change
 * the model, turn the camera or drive the upgrade effect meanwhile. ShowCharacterDisplay stores
 * the camera positions that later shots use, so the main menu shot made on enable has to come
 * first.
 */
namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Stands a hero on the menu's stage, and points the camera as the screen on top asks.</summary>
public sealed class CharacterModelDisplayController : LauncherBaseController
{
    private const float FirstBreakIdleTime = 30;
    private const float BreakIdleInterval = 60;
    private const float BreakIdleRandomness = 0.3f;

    // How near the stage's pose must be to the plain one to count as it: a distance for its place and its scale, and
    // for its rotation the dot product with no rotation at all.
    private const float PoseTolerance = 1e-5f;
    private const float RotationToleranceDot = 0.999999f;

    // A hero's own camera positions count only when the main menu's lies at least this far from the origin, squared.
    private const float SetCameraPositionSquared = 0.001f;

    /// <summary>
    /// UpgradeReady and UpgradeSuccessful are set as bools, the others as triggers. Idle is also
    /// the name of the state that IsIn tests for.
    /// </summary>
    public static readonly AnimationName Idle = "Idle";
    public static readonly AnimationName Intro = "Intro";
    public static readonly AnimationName BreakIdle = "BreakIdle";
    public static readonly AnimationName Upgrade = "Upgrade";
    public static readonly AnimationName UpgradeReady = "UpgradeReady";
    public static readonly AnimationName UpgradeSuccessful = "UpgradeSuccessful";
    public static readonly AnimationName Stop = "Stop";
    public static readonly AnimationName Win = "Win";

    internal SceneObject _modelParent = null!;
    internal SceneObject _cameraPivot = null!;
    internal SceneObject _cameraTransform = null!;
    internal Vector3 _defaultMainMenuPosition;
    internal Vector3 _defaultHeroSelectionPosition;
    internal Vector3 _heroSelectionRotation = new(0, 195, 0);
    internal Vector3 _playerProfilePosition = new(2, 0, 0);
    internal Animator? _upgradeAnimator;

    private HeroModelCache _models = null!;
    private Vector3 _characterMainMenuPosition;
    private Vector3 _characterHeroSelectionPosition;
    /// <summary>
    /// The yaw, in degrees, that a drag is measured from. PlaceCamera and a drag reset renew it.
    /// </summary>
    private float _prevDragRotation;
    private HeroSelection _heroSelection = null!;
    private PlayerSelection _playerSelection = null!;
    private UIFramework _uiFramework = null!;
    private CharacterDefinitions _characterDefinitions = null!;

    public CharacterModelDisplayController()
    {
        lifecycle.AddDependency<HeroSelection>(found => _heroSelection = found);
        lifecycle.AddDependency<PlayerSelection>(found => _playerSelection = found);
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<CharacterDefinitions>(found => _characterDefinitions = found);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += HandleDisable;
    }

    /// <summary>None while a skin is loading.</summary>
    public SceneObject? currentDisplay => _models.shown;

    /// <summary>
    /// Looked up at each use because the model under the stage changes. Inactive objects count, so
    /// it is found on a hidden stage too; while a skin loads it is null, and callers skip their
    /// animation.
    /// </summary>
    private Animator? modelAnimator => currentDisplay?.GetInChildren<Animator>(includeInactive: true);

    public void TriggerUpgradeAnimation() => modelAnimator?.SetTrigger(Upgrade);

    private void HandleInitialize()
    {
        _models = new HeroModelCache(game.assets, _modelParent, log);
        ensure(
            _modelParent.Position.Length() < PoseTolerance, "model game object needs to be in 0,0,0 position. Clearing");
        // W is the cosine of half the angle turned, so this allows a tilt of about 0.16 degrees.
        ensure(
            _modelParent.Rotation.W > RotationToleranceDot, "model game object needs to be in 0,0,0 rotation. Clearing");
        ensure(
            Vector3.Distance(_modelParent.LocalScale, Vector3.One) < PoseTolerance,
            "model game object scale needs to be in 1,1,1. Clearing");
        // Comes after the checks, which would otherwise test the pose set here and not the one the
        // scene came with.
        _modelParent.SetPose(Vector3.Zero, Quaternion.Identity);
        _modelParent.LocalScale = Vector3.One;
    }

    private void HandleObserve()
    {
        var heroEvents = _heroSelection.events;
        lifecycle.Observe(heroEvents.onHeroDisplayedChanged, HandleHeroDisplayedChanged);
        lifecycle.Observe(heroEvents.onHeroUpgradeRequested, HandleUpgradeRequested);
        lifecycle.Observe(heroEvents.onHeroUpgradeFailed, HandleUpgradeFailed);
        lifecycle.Observe(heroEvents.onHeroDrag, HandleDrag);
        // Takes the camera's present yaw as the new base, so the next drag goes on from there.
        // Repeat keeps it within one turn: -30 becomes 330.
        lifecycle.Observe(
            heroEvents.onHeroDragReset, () => _prevDragRotation = Scalar.Repeat(_cameraPivot.EulerAngles.Y, 360));
        lifecycle.ObserveTimer(
            game.events.onTimer, HandleBreakIdleTimer, FirstBreakIdleTime,
            repeatInterval: BreakIdleInterval, randomizeIntervalPercent: BreakIdleRandomness);
    }

    private void HandleEnable()
    {
        Present(HeroStageShot.MainMenu);
        _uiFramework.onViewShown += HandleViewShown;
        _uiFramework.onViewClosed += HandleViewClosed;
    }

    private void HandleDisable()
    {
        // These two events are not bound through lifecycle.Observe, so they are removed by hand.
        // Left in place, they would call the handlers twice after the next enable.
        _uiFramework.onViewShown -= HandleViewShown;
        _uiFramework.onViewClosed -= HandleViewClosed;
        _models.ReleaseSkins();
    }

    private void HandleViewShown(ViewHandle handle) => Present(ShotOf(handle));

    // A screen that hid the stage can close without the one beneath it being shown again, as the search for a
    // match does when it is left: the screen now on top gets its hero back.
    private void HandleViewClosed(Type closed)
    {
        // Collection is left out because it hides the model on purpose. The closed type is
        // compared as well, in case the closing view is still reported on top.
        if (!_modelParent.ActiveSelf
            && _uiFramework.GetTopmostHandle(out _) is { isShown: true } top
            && top.type != closed
            && ShotOf(top) is HeroStageShot.MainMenu or HeroStageShot.Details or HeroStageShot.Profile)
            Present(ShotOf(top));
    }

    /// <summary>
    /// A screen that implements IHeroStageScreen chooses its own shot, and the two popups leave the
    /// stage as it is. Any other view, or a handle with no asset loaded, hides it.
    /// </summary>
    private static HeroStageShot ShotOf(ViewHandle handle) => handle.loadedAsset switch
    {
        IHeroStageScreen screen => screen.heroShot,
        HeroSelectionInfoView or OneButtonPopupView => HeroStageShot.Unchanged,
        _ => HeroStageShot.Hidden,
    };

    private void Present(HeroStageShot shot)
    {
        if (shot == HeroStageShot.Unchanged)
            return;

        // Collection hides the model yet still places the camera below, unlike Hidden, which
        // leaves the camera alone.
        _modelParent.ActiveSelf = shot is not (HeroStageShot.Hidden or HeroStageShot.Collection);
        // Details and Profile let the upgrade effect go on; the other shots end it.
        if (shot is not (HeroStageShot.Details or HeroStageShot.Profile))
            StopUpgradeAnimator();

        switch (shot)
        {
            case HeroStageShot.Collection or HeroStageShot.Details:
                // This shot picks no model, so it uses the position stored for the hero shown
                // last.
                PlaceCamera(_characterHeroSelectionPosition);
                PlayIntro();
                break;
            case HeroStageShot.MainMenu:
                ShowCharacterDisplay(
                    _heroSelection.equippedCharacterCodename, _heroSelection.equippedCharacterSkinCodename);
                PlaceCamera(_characterMainMenuPosition);
                PlayMove(Idle);
                break;
            case HeroStageShot.Profile:
                ShowCharacterDisplay(_playerSelection.mostPlayedCharacter.basic.codeName, null);
                PlaceCamera(_playerProfilePosition);
                break;
        }
    }

    private void ShowCharacterDisplay(string hero, string? skin)
    {
        _models.Show(
            _heroSelection.GetSelectedModelForCharacter(hero),
            _heroSelection.GetSkinDefinitionForDisplayedCharacter(hero, skin)?.skinPrefabMenuGuid,
            hero);

        // The limit is on the squared length, about 0.032 from the origin: a position of (0, 0,
        // 0.03) gives 0.0009 and falls back to the defaults, while 0.04 gives 0.0016 and counts.
        if (_characterDefinitions.TryGet(hero, out var definition)
            && ((Vector3)definition.setup.menuCameraPosition).LengthSquared() >= SetCameraPositionSquared)
        {
            _characterMainMenuPosition = definition.setup.menuCameraPosition;
            _characterHeroSelectionPosition = definition.setup.heroSelectionCameraPosition;
            return;
        }

        warning($"Character definition not found for character {hero} or camera positions not set");
        (_characterMainMenuPosition, _characterHeroSelectionPosition) =
            (_defaultMainMenuPosition, _defaultHeroSelectionPosition);
    }

    private void PlaceCamera(Vector3 position)
    {
        _cameraTransform.LocalPosition = position;
        _cameraPivot.Rotation = Quaternion.FromEuler(_heroSelectionRotation);
        // Has to match the rotation just set, or the next drag would start with a jump.
        _prevDragRotation = _heroSelectionRotation.Y;
    }

    /// <summary>
    /// Measured from the drag's start, not summed step by step, so rounding does not build up. The
    /// clamp limits a drag to one full turn either way: from 195, a drag of 0.25 turns to 285.
    /// </summary>
    private void HandleDrag(float fromBeginning, float fromPrevious) =>
        _cameraPivot.Rotation = Quaternion.FromYaw(_prevDragRotation + Math.Clamp(fromBeginning, -1, 1) * 360);

    private void HandleHeroDisplayedChanged(string hero)
    {
        // Read before ShowCharacterDisplay, which changes the model the cache holds. A change that
        // keeps the same model name plays no intro.
        var isAnotherModel = _heroSelection.GetSelectedModelForCharacter(hero) != _models.modelName;
        ShowUpgradeReadiness(hero);
        ShowCharacterDisplay(hero, _heroSelection.displayedCharacterSkinCodename);
        if (isAnotherModel)
            PlayIntro();
    }

    private void HandleBreakIdleTimer()
    {
        // Left alone while the main menu is on top. Waiting for Idle keeps the break from cutting
        // into another move, and the comparison with true covers a missing animator.
        if (_uiFramework.GetTopmostHandle(out _) is not ViewHandle<MainMenuView> && modelAnimator?.IsIn(Idle) == true)
            modelAnimator.SetTrigger(BreakIdle);
    }

    private void PlayIntro()
    {
        if (modelAnimator?.IsIn(Idle) == true)
            PlayMove(Intro);
    }

    private void PlayMove(AnimationName move)
    {
        if (modelAnimator is not { } animator)
            return;

        // A trigger stays set until the animator uses it, so an older request could otherwise play
        // after this one.
        foreach (var pending in (ReadOnlySpan<AnimationName>)[BreakIdle, Idle, Intro])
            animator.ClearTrigger(pending);
        animator.SetTrigger(move);
    }

    private void HandleUpgradeRequested(string hero)
    {
        // A Stop still pending from StopUpgradeAnimator would end the new effect at once. Success
        // is assumed here, and HandleUpgradeFailed takes it back.
        _upgradeAnimator?.ClearTrigger(Stop);
        _upgradeAnimator?.SetTrigger(Upgrade);
        _upgradeAnimator?.SetBool(UpgradeSuccessful, true);
        TriggerUpgradeAnimation();
        ShowUpgradeReadiness(hero);
    }

    private void HandleUpgradeFailed(string hero)
    {
        StopUpgradeAnimator();
        // Has to follow the stop, which clears UpgradeReady: the hero may still be ready for
        // another try.
        ShowUpgradeReadiness(hero);
    }

    private void ShowUpgradeReadiness(string hero) => _upgradeAnimator?.SetBool(
        UpgradeReady, _heroSelection.IsCharacterReadyToUpgrade(hero) && _heroSelection.CanAffordUpgrade(hero));

    private void StopUpgradeAnimator()
    {
        if (_upgradeAnimator is not { } animator)
            return;

        animator.SetBool(UpgradeReady, false);
        animator.SetBool(UpgradeSuccessful, false);
        // Pending triggers go before Stop is set, so that none of them restarts the effect after
        // it.
        animator.ClearTrigger(Upgrade);
        animator.ClearTrigger(Win);
        animator.SetTrigger(Stop);
    }
}
