/*
 * Fills a view for each ability slot and reports presses by slot number. Initialize has to supply
 * the data before UpdateView or a press.
 */
namespace Kestrune.FeatureMainUI.View;

/// <summary>The row of equipped abilities.</summary>
public sealed class MainMenuAbilitiesSectionView : Behaviour
{
    internal MainMenuAbilityView[] _abilityViews = [];

    private MainMenuView.Data _data = null!;

    public event Action<int>? onQuickAbilityPress;

    public void Initialize(MainMenuView.Data data) => _data = data;

    public void UpdateView()
    {
        foreach (var (slot, view) in _abilityViews.Index())
        {
            // A slot without an ability yields null, and its view is disabled.
            if (_data.abilitySelection.GetLocalAbility(slot) is { } ability)
                view.UpdateView(ability, _data.abilityDefinitions.GetMetaData(ability));
            else
                view.SetDisabled();
        }
    }

    public void HandleQuickAbilityButtonPress(int index)
    {
        // The handler in the data is optional and runs before the event's subscribers.
        _data.quickAbilityButtonPressedHandler?.Invoke(index);
        onQuickAbilityPress?.Invoke(index);
    }

    protected override void OnWake()
    {
        // The position in the array is the slot, captured for each view, so the third button
        // reports 2.
        foreach (var (slot, view) in _abilityViews.Index())
            view.button.Clicked += () => HandleQuickAbilityButtonPress(slot);
    }
}
