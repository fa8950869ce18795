/*
 * Shows an ability's level and lock on its button and follows later changes through the ability's
 * events. Setup detaches from any earlier ability, fills the view and attaches to the new one,
 * calling OnDisable and OnEnable itself to do so. The _eventsSubscribed flag keeps attaching and
 * detaching paired, whichever side calls. Subclasses extend SubscribeToEvents and
 * UnsubscribeFromEvents together, as the two enabling hooks are sealed.
 */
using Kestrune.FeatureInGameOverlay.View;

namespace Kestrune.VeskInput;

/// <summary>Keeps a button's icon, level and lock in step with its ability.</summary>
public abstract class VeskAbilityInputControllerBase : UiBehaviour, IAbilityInputController
{
    internal AbilityButtonView _abilityButtonView = null!;

    private bool _eventsSubscribed;

    /// <summary>None until the controller is set up.</summary>
    public Ability ability { get; private set; } = null!;

    public Ability.AbilityIndex abilitySlot { get; private set; }

    public virtual void Setup(
        VeskAbilitySlotController slotController, Ability ability, ArenaHUDElementSizesAsset settings)
    {
        if (_eventsSubscribed)
            EngineLog.Error("SetLocked is already subscribed");
        // Must come before the fields change: the handlers are taken off whatever ability holds at
        // that moment, and would otherwise stay on the old one.
        OnDisable();
        (this.ability, abilitySlot) = (ability, slotController.config.abilitySlot);
        _abilityButtonView.CacheIconColorAndSize(ability.definition.assets.iconArtPath, slotController.config);
        _abilityButtonView.ResetState();
        _abilityButtonView.SetLevels(ability.displayLevel);
        _abilityButtonView.SetLocked(!ability.unlocked);
        // Needed by hand, since the component may have been enabled before it had an ability, when
        // OnEnable returned without subscribing.
        OnEnable();
    }

    protected virtual void SubscribeToEvents()
    {
        ability.onLockedChanged += SetLocked;
        ability.currentLevel.onTokensCollectedChanged += LevelChanged;
        ability.character.health.events.onDeath += HandleDeath;
        ability.character.health.events.onResurrect += HandleResurrect;
    }

    protected virtual void UnsubscribeFromEvents()
    {
        ability.onLockedChanged -= SetLocked;
        ability.currentLevel.onTokensCollectedChanged -= LevelChanged;
        ability.character.health.events.onDeath -= HandleDeath;
        ability.character.health.events.onResurrect -= HandleResurrect;
    }

    protected virtual void SetLocked(bool locked) => _abilityButtonView.SetLocked(locked);
    protected virtual void SetAlive(bool alive) => _abilityButtonView.SetInteractable(alive);

    protected sealed override void OnEnable()
    {
        if (_eventsSubscribed || ability is null)
            return;
        _eventsSubscribed = true;
        SubscribeToEvents();
    }

    protected sealed override void OnDisable()
    {
        if (!_eventsSubscribed)
            return;
        _eventsSubscribed = false;
        UnsubscribeFromEvents();
    }

    /// <summary>
    /// The token count is ignored; the level to show is read afresh from the ability.
    /// </summary>
    private void LevelChanged(int tokens) => _abilityButtonView.SetLevels(ability.displayLevel);
    private void HandleDeath() => SetAlive(false);
    private void HandleResurrect() => SetAlive(true);
}
