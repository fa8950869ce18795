/*
 * Shows one ability with its stats, its equip buttons and either an upgrade offer or a status
 * text. OnInitialize wires the buttons, and OnInjectData redraws the screen from each new Data. It
 * compares the new entry with the one shown before, so that an upgrade gets its burst, sound and
 * stat row effect.
 */
using Kestrune.FeatureLoadout.Model;

namespace Kestrune.FeatureLoadout.View;

public sealed class AbilityDetailsView : ViewBase<AbilityDetailsView.Data>, ISharedHeaderScreen
{
    public PurchaseButtonView upgradeButton = null!;

    /// <summary>One for each slot.</summary>
    public Button[] equipButtons = [];
    internal SceneObject[] _equippedMarks = [];
    internal SceneObject _equipSection = null!;
    internal AbilityFaceView _face = null!;
    internal Label _description = null!;
    internal SceneObject _passiveTag = null!;
    internal Label _statusLabel = null!;
    internal CardList<StatRowView> _stats = null!;
    internal Animator _upgradeBurst = null!;
    internal AudioEventData? _upgradeSound;

    /// <summary>
    /// The entry from the previous data, null until the first arrives.
    /// </summary>
    private AbilityEntry? _shown;

    public static AnimationName Burst { get; } = "Burst";

    public string title => "Ability Details";
    public HeaderTopic topic => HeaderTopic.Abilities;

    protected override void OnInitialize()
    {
        // A button's index is its slot. The callback is read from data at the click, so it belongs
        // to the ability shown then.
        foreach (var (slot, button) in equipButtons.Index())
            button.Clicked += () => data.onEquip(slot);
    }

    protected override void OnInjectData(Data data)
    {
        var ability = data.ability;
        // True only for the same ability at a higher level: going from 3 to 4 counts, while a
        // first showing or a switch to another ability does not.
        var isUpgrade = _shown?.definition == ability.definition
            && ability.meta.abilityLevel > _shown.meta.abilityLevel;
        // Replaced only after the comparison, which needs the old entry.
        _shown = ability;
        if (isUpgrade)
        {
            _upgradeBurst.SetTrigger(Burst);
            AudioServiceController.singleton?.EnqueueSfx(_upgradeSound);
        }

        _face.Show(ability);
        (_description.Text, _statusLabel.Text) = (ability.definition.description, data.status);
        _stats.Fill(data.stats, (row, line) => row.Show(line, isUpgrade));
        upgradeButton.Show(data.upgrade);
        _statusLabel.SceneObject.ActiveSelf = data.upgrade is null;
        _passiveTag.ActiveSelf = ability.meta.isPassive;
        _equipSection.ActiveSelf = !ability.meta.isLocked;
        // An ability that is not equipped has a null slot, which equals no index, so all marks go
        // off.
        foreach (var (slot, mark) in _equippedMarks.Index())
            mark.ActiveSelf = slot == ability.slot;
    }

    /// <param name="status">Stands in the place of the upgrade when there is none.</param>
    public sealed record Data(
        AbilityEntry ability, IReadOnlyList<StatLine> stats, Offer? upgrade, string status, Action<int> onEquip);
}
