/*
 * Fills the details screen from the data injected into it: portrait, progress, stats, offers and
 * the buttons that suit the hero's state. A further injection refreshes the screen, and the hero
 * kept from the one before tells an upgrade from a mere change of hero. The button handlers are
 * attached once and read the current data when clicked, so they follow the latest injection.
 */
using Kestrune.FeatureHeroes.Model;

namespace Kestrune.FeatureHeroes.View;

/// <summary>One hero on the stage, beside what they can do and what can be done for them.</summary>
public sealed class HeroDetailsView : ViewBase<HeroDetailsView.Data>, IHeroStageScreen, ISharedHeaderScreen
{
    public PurchaseButtonView upgradeButton = null!;
    public PurchaseButtonView buyButton = null!;
    public Button selectButton = null!;
    public Button heroPathButton = null!;
    internal HeroPortraitView _portrait = null!;
    internal Label _description = null!;
    internal Label _tip = null!;
    internal StatRowView[] _statRows = [];
    internal ProgressBar _progress = null!;
    internal SceneObject _selectedVisual = null!;
    internal Label _statusLabel = null!;
    internal HeroTurntable _turntable = null!;
    internal AudioEventData? _upgradeSound;

    private HeroEntry? _shown;

    public HeroStageShot heroShot => HeroStageShot.Details;
    public string title => "Heroes";
    public HeaderTopic topic => HeaderTopic.Heroes;

    protected override void OnInitialize()
    {
        selectButton.Clicked += () => data.onSelect();
        heroPathButton.Clicked += () => data.onHeroPath();
    }

    protected override void OnInjectData(Data data)
    {
        var summary = data.hero.summary;
        // An upgrade is the same definition at a higher level than last time, say 3 and then 4.
        // The first injection has no earlier hero and so is no upgrade. This must be worked out
        // before _shown is overwritten.
        var isUpgrade = _shown?.definition == data.hero.definition
            && summary.characterLevelOneBased > _shown.summary.characterLevelOneBased;
        _shown = data.hero;
        if (isUpgrade)
            AudioServiceController.singleton?.EnqueueSfx(_upgradeSound);

        _turntable.events = data.events;
        _portrait.Show(data.hero);
        _progress.SetData(data.hero.progress);
        (_description.Text, _tip.Text, _statusLabel.Text) = (summary.description, summary.descriptionTip, data.status);
        // Zip stops at the shorter side: surplus rows are left untouched and surplus stats are not
        // shown.
        foreach (var (row, line) in _statRows.Zip(data.stats))
            row.Show(line, isUpgrade);

        upgradeButton.Show(data.upgrade);
        buyButton.Show(data.purchase);
        _statusLabel.SceneObject.ActiveSelf = data is { upgrade: null, purchase: null };
        _selectedVisual.ActiveSelf = summary.isSelected;
        // Selecting needs an unlocked hero who is not selected yet, the path button a locked one
        // whom the path unlocks, so the two never show together.
        selectButton.SceneObject.ActiveSelf = summary is { isLocked: false, isSelected: false };
        heroPathButton.SceneObject.ActiveSelf = summary is { isLocked: true, isUnlockedInHeroPath: true };
    }

    /// <param name="status">Stands in the place of the offers when there is neither.</param>
    public sealed record Data(
        HeroEntry hero, IReadOnlyList<StatLine> stats, Offer? upgrade, Offer? purchase, string status,
        HeroSelectionEvents events, Action onSelect, Action onHeroPath);
}
