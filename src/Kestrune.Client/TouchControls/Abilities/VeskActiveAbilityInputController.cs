using System.Globalization;
using State = Kestrune.Core.Model.AbilityStateQuery.State;

namespace Kestrune.VeskInput;

/// <summary>The button of an ability that is cast by a tap.</summary>
[ExecutionOrder(InputOrder.AbilitiesExecutionOrder)]
public class VeskActiveAbilityInputController : VeskAbilityInputControllerBase
{
    /// <summary>The cooldown's texts by tenths of a second, each made once.</summary>
    private static readonly Dictionary<int, string> Times = [];

    internal CustomButton _activationButton = null!;
    internal KeyBinding _keyBinding = null!;

    private State _previousState;

    public override void Setup(
        VeskAbilitySlotController slotController, Ability ability, ArenaHUDElementSizesAsset settings)
    {
        base.Setup(slotController, ability, settings);
        (_keyBinding.keys, _keyBinding.element) = ([slotController.config.key], slotController.config.hudElement);
    }

    protected override void SubscribeToEvents()
    {
        base.SubscribeToEvents();
        _activationButton.onPointerDown += OnActivationButtonPressed;
    }

    protected override void UnsubscribeFromEvents()
    {
        base.UnsubscribeFromEvents();
        _activationButton.onPointerDown -= OnActivationButtonPressed;
    }

    protected virtual void OnActivationButtonPressed(Pointer pointer) => ability.ButtonPressed();

    protected override void OnUpdate()
    {
        var state = ability?.stateQuery ?? State.undefined;
        var isBusy = state is State.casting or State.cooldown or State.active;
        var takesPress = state == State.ready || (state == State.active && ability!.definition.tappableWhileActive);
        _activationButton.Interactable = takesPress && !ability!.IsInteractableDisabled();
        if (!isBusy || state != _previousState)
        {
            _abilityButtonView.SetInteractable(isBusy || _activationButton.Interactable);
            _abilityButtonView.SetActive(isBusy);
        }

        _abilityButtonView.progressRing.SetValue(isBusy ? ability!.normalizedDuration : 0);
        if (isBusy)
            _abilityButtonView.cooldownLabel.Text = TimeText(ability!.remainingTime);
        _previousState = state;
    }

    internal static string TimeText(float seconds)
    {
        // An ability that lasts until something ends it has no time worth showing, and neither has a cast held past
        // its casting time, whose remaining time runs below zero until the button is let go.
        var tenths = seconds > Ability.INFINITE_DURATION / 2 ? 0 : (int)MathF.Round(seconds * 10);
        if (tenths <= 0)
            return "";

        if (!Times.TryGetValue(tenths, out var text))
            Times[tenths] = text = (tenths / 10f).ToString("f1", CultureInfo.InvariantCulture);
        return text;
    }
}
