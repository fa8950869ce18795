/*
 * Runs a tutorial step in which the player drags an ability card onto one loadout slot. HandleStep
 * reads the ability and slot from the step, subscribes to the overlay's drag events and waits for
 * the selection screen; PerformStepActions then finds the card and slot and presents them. From
 * there the drag events drive the step: a begin clears the highlights and hand, an end passes the
 * drop on and checks the loadout at the frame's end. That check either ends the step or presents
 * it again. Dispose undoes the subscriptions and the changes to the screen, and has to run before
 * the step moves on.
 */
using Kestrune.FeatureLoadout.Controller;
using Kestrune.FeatureLoadout.View;
using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>
/// Shows the hand carrying an ability from its card to a loadout slot, and ends the step only once the player has
/// equipped it there.
/// </summary>
public sealed class DragAbilityStepHandler : MenuTutorialStepHandler
{
    /// <summary>
    /// Both getters are called anew as each step begins, so a step works with the objects they
    /// return at that time.
    /// </summary>
    private readonly Func<AbilityCarouselUIController> _getAbilityCarouselUIController;
    private readonly Func<AbilitySelection> _getAbilitySelection;
    /// <summary>
    /// Reused for every drop and emptied after it, so that it does not hold on to scene elements
    /// between drags.
    /// </summary>
    private readonly List<SceneObject> _raycastResults = [];
    private AbilityCarouselUIController _abilityCarouselUIController = null!;
    private AbilitySelection _abilitySelection = null!;
    private string _abilityCodeName = "";
    private int _slotIndex;
    /// <summary>
    /// Counts the polls that found the card, and goes back to zero when the wait is over.
    /// </summary>
    private int _frameCounter;
    private bool _isStepActive;
    private Layout? _cardsLayoutGroup;
    private Layout? _slotsLayoutGroup;
    private Button? _cardButton;
    private UiRect _cardRectTransform = null!;
    private UiRect _slotRectTransform = null!;
    private Vector3 _handOffset;
    private MenuTutorialView.HighlightedElementData _cardData = null!;
    private MenuTutorialView.HighlightedElementData _slotData = null!;

    public DragAbilityStepHandler(
        MenuTutorial menuTutorial, UIFramework uiFramework,
        Func<AbilityCarouselUIController> getAbilityCarouselUIController, TutorialHookCollection hookCollection,
        IAnalytics analytics, Func<AbilitySelection> getAbilitySelection)
        : base(menuTutorial, hookCollection, analytics, uiFramework) =>
        (_getAbilityCarouselUIController, _getAbilitySelection) =
        (getAbilityCarouselUIController, getAbilitySelection);

    public override Task HandleStep(MenuTutorialStepDefinition step, MenuTutorialView view, Game game)
    {
        // A second call during a running step must change nothing: it would subscribe the drag
        // handlers twice, and BeginRun would void the waits already under way.
        if (_isStepActive)
            return Task.CompletedTask;
        BeginRun(view);
        _isStepActive = true;
        SendStepStartAnalyticsEvent();
        _abilityCodeName = step.interactionSettings.hookName ?? "";
        // The slot number travels in the interaction's offset text: "2" gives slot 2, while a
        // missing or non-numeric text gives slot 0.
        _slotIndex = int.TryParse(step.interactionSettings.offset, out var slot) ? slot : 0;
        (_abilityCarouselUIController, _abilitySelection) =
            (_getAbilityCarouselUIController(), _getAbilitySelection());
        view.SetCanvasMode(false);
        view.onDragBegin += OnBeginDrag;
        view.onDragEnd += OnEndDrag;
        WaitForScreen(
            () => uiFramework.GetHandle<AbilitySelectionView>() is { isShown: true },
            () => view.SkipFrames(InThisStep(() => PerformStepActions(step, null)), 1));
        return Task.CompletedTask;
    }

    public override void PerformStepActions(MenuTutorialStepDefinition step, List<TutorialHook>? hooks)
    {
        if (uiFramework.GetHandle<AbilitySelectionView>()?.loadedAsset is not { } screen)
        {
            EngineLog.Error("AbilitySelectionView not found");
            Dispose();
            return;
        }

        ShowTutorialElements();
        if (_abilityCarouselUIController.GetAbilityCardByCodeName(_abilityCodeName) is not { } card)
        {
            // The cards may not be built yet. Once the wait succeeds, this method runs again from
            // the top a frame later, and looks up the screen and card afresh.
            WaitInThisStep(
                WaitUntilAbilityCardIsFound,
                () => view.SkipFrames(InThisStep(() => PerformStepActions(step, hooks)), 1));
            return;
        }

        // A lesson that names no slot of the loadout would otherwise keep the player behind the overlay.
        if (screen.slots.FirstOrDefault(each => each.slotIndex == _slotIndex) is not { } slot)
        {
            EngineLog.Error($"The loadout has no slot \"{step.interactionSettings.offset}\" to drag to.");
            // Clears _isStepActive before the step moves on; if the next step came to this same
            // handler, HandleStep would otherwise return without starting it.
            Dispose();
            MoveToNextStep();
            return;
        }

        TakeCardAndSlot(card, slot, step);
        // The layouts are passed along because EnableHighlights switches them off: on a resize
        // they are switched on to lay out the new size, and then the highlights are made again.
        Present(EnableHighlights, _cardsLayoutGroup, _slotsLayoutGroup);
        // Keeps a press on the card from acting as a click on its details button while it is to be
        // dragged; Dispose makes it interactable again.
        card.goToDetailsButton.Interactable = false;
        ShowTexts(step, hookPosition: null);
    }

    /// <summary>Keeps what the highlights and the hand's drag are made of, and what the step's end restores.</summary>
    private void TakeCardAndSlot(AbilityCardView card, AbilitySlotView slot, MenuTutorialStepDefinition step)
    {
        (_cardButton, _cardRectTransform) = (card.goToDetailsButton, card.SceneObject.Rect);
        _cardsLayoutGroup = card.SceneObject.Parent?.Get<Layout>();
        _slotRectTransform = slot.SceneObject.Rect;
        // Added to both ends of the hand's path, so the hand is shifted by the same amount at the
        // card and at the slot.
        _handOffset = MenuTutorialView.FromStringToVector3(step.handSettings.offset);
        _slotsLayoutGroup = slot.SceneObject.Parent?.Get<Layout>();
        _cardData = MenuTutorialView.HighlightedElementData.Of(card.SceneObject);
        _slotData = MenuTutorialView.HighlightedElementData.Of(slot.SceneObject);
    }

    // Each time, the card is given two more frames to settle into its place.
    public bool WaitUntilAbilityCardIsFound()
    {
        if (_abilityCarouselUIController.GetAbilityCardByCodeName(_abilityCodeName) is null)
            return false;
        // With the card present from the start, the first poll raises the counter to 1, the second
        // to 2, and the third resets it and succeeds.
        if (_frameCounter > 1)
        {
            _frameCounter = 0;
            return true;
        }

        _frameCounter++;
        return false;
    }

    public void EnableHighlights()
    {
        // A running layout could rearrange the remaining cards or slots once one is lifted out, so
        // both are held still before anything is highlighted.
        _cardsLayoutGroup?.Enabled = false;
        _slotsLayoutGroup?.Enabled = false;
        view.ResetAllHighlights(clearInteractions: true);
        // Only the card takes input through the overlay; the slot is merely lifted into sight, and
        // its drop is passed on by OnEndDrag.
        view.HighlightElement(_cardData, useFrame: true, useInteraction: true);
        view.HighlightElement(_slotData, useFrame: false, useInteraction: false);
        view.DragHand(_cardRectTransform.SceneObject.Position + _handOffset,
            _slotRectTransform.SceneObject.Position + _handOffset);
    }

    public void OnBeginDrag(Pointer pointer)
    {
        view.ResetAllHighlights(clearInteractions: false);
        view.HideHand();
    }

    // Back in its screen, the slot lies under the overlay, which the drop would otherwise land on.
    public void OnEndDrag(Pointer pointer)
    {
        World.Current.Get<UiSystem>().ElementsAt(pointer.Position, _raycastResults);
        foreach (var element in _raycastResults)
        {
            // The hit element may be a child of the slot, such as its icon, so the nearest drop
            // handler at or above it decides. Other slots are ignored, which leaves the wrong drop
            // without effect here.
            if (DropHandlerOf(element) is AbilitySlotView slot && slot.slotIndex == _slotIndex)
            {
                slot.OnDrop(pointer);
                break;
            }
        }

        _raycastResults.Clear();
        // The loadout is read only at the frame's end, when the drop has been handled.
        view.PerformAtFrameEnd(CheckIfAbilityIsInSlot);
    }

    private static IDropHandler? DropHandlerOf(SceneObject? element)
    {
        for (; element is not null; element = element.Parent)
        {
            if (element.Get<IDropHandler>() is { } handler)
                return handler;
        }

        return null;
    }

    public void CheckIfAbilityIsInSlot()
    {
        // This check is not wrapped in InThisStep, so it has to find out for itself whether the
        // step ended in the meantime.
        if (!_isStepActive)
            return;
        if (_abilitySelection.GetLocalAbility(_slotIndex)?.basic.codeName == _abilityCodeName)
        {
            Dispose();
            // The event's name is read from the model's current step, so it must be sent before
            // MoveToNextStep.
            SendStepClickAnalyticsEvent();
            MoveToNextStep();
        }
        else
        {
            // The drag's begin removed the highlights and the hand, so a missed drop needs them
            // back for another try.
            EnableHighlights();
        }
    }

    public void Dispose()
    {
        view.onDragBegin -= OnBeginDrag;
        view.onDragEnd -= OnEndDrag;
        // The layouts and button are still null if the step ends before its card was taken.
        _cardsLayoutGroup?.Enabled = true;
        _slotsLayoutGroup?.Enabled = true;
        _cardButton?.Interactable = true;
        _isStepActive = false;
    }
}
