/*
 * Drives a title bar with a counter and back, home and info buttons, following the UI framework's
 * view events. When a view is shown, HandleViewShown sets the title, and for a shared header
 * screen also the topic, the counter and the bar itself; hiding such a screen takes the bar down.
 * The topic is shared state: it decides what RefreshCounter counts and which info screen the info
 * button opens. Hero progression updates refresh the counter between view changes.
 */
using Kestrune.FeatureHeroes.Controller;

namespace Kestrune.FeatureMainUI.Controller;

/// <summary>
/// The header bar that the collection screens share. It shows for each <see cref="ISharedHeaderScreen"/>.
/// </summary>
public sealed class MainHeaderController : GameBaseController
{
    internal bool _useScreenNameAsTitle = true;
    internal SceneObject _bar = null!;
    internal Label _tittleLabel = null!;
    internal Label? _counterLabel;
    internal Button _backButton = null!;
    internal Button _homeButton = null!;
    internal Button _infoButton = null!;

    private UIFramework _uiFramework = null!;
    private AbilityDefinitions _abilityDefinitions = null!;
    private CharacterDefinitions _characterDefinitions = null!;
    private LocalPlayerData _playerData = null!;
    private InfoViewUIController _infoViewUIController = null!;
    private PlayerHeroes _playerHeroes = null!;
    /// <summary>
    /// The topic of the shared header screen shown last. It is not reset when the bar goes down.
    /// </summary>
    private HeaderTopic _topic;

    public MainHeaderController()
    {
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<AbilityDefinitions>(found => _abilityDefinitions = found);
        lifecycle.AddDependency<CharacterDefinitions>(found => _characterDefinitions = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _playerData = found);
        lifecycle.AddDependency<InfoViewUIController>(found => _infoViewUIController = found);
        lifecycle.AddDependency<PlayerHeroes>(found => _playerHeroes = found);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += () =>
            lifecycle.Observe(_playerData.heroes.events.onHeroProgressionUpdate, RefreshCounter);
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += HandleDisable;
    }

    /// <summary>The title on the bar, while the bar shows.</summary>
    public SceneObject? shownTitle => _bar.IsActive ? _tittleLabel.SceneObject : null;

    public void GoBack() => _uiFramework.GoBack();
    public void GoHome() => _uiFramework.GoToFirstView();
    /// <summary>
    /// The controller is looked up at the time of the call, so it is not among the dependencies
    /// declared in the constructor.
    /// </summary>
    public void CallbackHeroSelection() => game.components.Get<HeroSelectionUIController>().Show();
    public void CallbackAbilityInfo() => _infoViewUIController.ShowInfoScreen<AbilityInfoView>();
    public void CallbackHeroSelectionInfo() => _infoViewUIController.ShowInfoScreen<HeroSelectionInfoView>();

    /// <summary>
    /// The order matters: a shared header screen is matched first, so its own title wins over the
    /// cases below. A null view gives null, and HandleViewShown then leaves the title as it was.
    /// </summary>
    public string? GetScreenName(ViewBase? view) => view switch
    {
        ISharedHeaderScreen screen => screen.title,
        MainMenuView => _playerData.displayName,
        HeroPathInfoView or HeroSelectionInfoView => "Heroes",
        _ => view?.ToString(),
    };

    /// <summary>How many of the things that the game offers the player has.</summary>
    public (int Unlocked, int Total) Count(HeaderTopic topic) => topic switch
    {
        HeaderTopic.Abilities => Count(
            _abilityDefinitions.definitionsExposedToUser,
            ability => _playerData.abilities.GetAbilityByCodeName(ability.basic.codeName).isUnlocked),
        HeaderTopic.Heroes =>
            Count(_characterDefinitions.definitionsExposedToUser, hero => !_playerHeroes.IsCharacterLocked(hero)),
        _ => (0, 0),
    };

    /// <summary>
    /// The total is the length of the exposed list and the first number is how many of its entries
    /// pass the test, so the first cannot exceed the second.
    /// </summary>
    private static (int, int) Count<T>(List<T> all, Func<T, bool> isUnlocked) => (all.Count(isUnlocked), all.Count);

    private void HandleInitialize()
    {
        // Clicks are wired once at initialization, whereas the framework events are added and
        // removed with each enable and disable.
        _backButton.Clicked += GoBack;
        _homeButton.Clicked += GoHome;
        _infoButton.Clicked += () =>
        {
            // The topic is read at the click, not at wiring, so the button follows the current
            // screen. Every topic other than Abilities opens the hero information.
            if (_topic == HeaderTopic.Abilities)
                CallbackAbilityInfo();
            else
                CallbackHeroSelectionInfo();
        };
    }

    private void HandleEnable()
    {
        _uiFramework.onViewShown += HandleViewShown;
        _uiFramework.onViewHidden += HandleViewHidden;
    }

    private void HandleDisable()
    {
        // Mirrors HandleEnable. Without it, a second enable would add the handlers again and each
        // view event would be handled twice.
        _uiFramework.onViewShown -= HandleViewShown;
        _uiFramework.onViewHidden -= HandleViewHidden;
    }

    private void RefreshCounter()
    {
        // A topic with nothing to count gives (0, 0) and leaves the label's text alone. With 12
        // heroes and none unlocked the pair is (0, 12), so 0/12 is still written. The label is
        // optional.
        if (Count(_topic) is var (unlocked, total) and not (0, 0))
            _counterLabel?.Text = $"{unlocked}/{total}";
    }

    /// <summary>
    /// The bar goes down only when the hidden view is a shared header screen. The combined
    /// assignment can turn the bar off but cannot raise it, so hiding any other view keeps its
    /// state.
    /// </summary>
    private void HandleViewHidden(ViewHandle handle) =>
        _bar.ActiveSelf &= handle.loadedAsset is not ISharedHeaderScreen;

    private void HandleViewShown(ViewHandle handle)
    {
        // An overlay on a screen that is still up leaves that screen's title alone.
        if (handle.isLocked || (_bar.ActiveSelf && handle.loadedAsset is not ISharedHeaderScreen))
            return;

        // In capitals, as every other screen's title is.
        if (_useScreenNameAsTitle && GetScreenName(handle.loadedAsset) is { Length: > 0 } title)
            _tittleLabel.Text = title.ToUpperInvariant();
        // With the bar down, a view of another kind may have set the title above, but it goes no
        // further and does not raise the bar.
        if (handle.loadedAsset is not ISharedHeaderScreen screen)
            return;

        // The topic must be set before the counter is refreshed, as RefreshCounter counts for the
        // stored topic.
        _topic = screen.topic;
        RefreshCounter();
        _bar.ActiveSelf = true;
    }
}
