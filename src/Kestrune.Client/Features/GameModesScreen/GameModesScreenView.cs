namespace Kestrune.FeatureGameModesScreen;

public sealed class GameModeEntry(GameModeCardView view, GameModeUIAsset gameModeAsset)
{
    public GameModeCardView view { get; } = view;
    public GameModeUIAsset gameModeAsset { get; } = gameModeAsset;
    public bool isLocked { get; set; }
}

public sealed class GameModesScreenView : ViewBase<GameModesScreenView.Data>
{
    internal GameModeEntry[] _gameModeEntries = [];
    internal MenuHeaderView _headerView = null!;

    /// <summary>
    /// Holds the hint on how to unlock modes, shown only while one is locked. Which of its panels suits the
    /// screen's shape is chosen inside it, so the two choices never undo each other.
    /// </summary>
    internal SceneObject? _unlockHint;

    public void RefreshVisuals()
    {
        var anyLocked = false;
        foreach (var entry in _gameModeEntries)
        {
            var isNew = GameModesScreenUIController.IsNewlyUnlocked(entry.gameModeAsset.codeName);
            entry.isLocked = data.updateVisuals(entry.view, entry.gameModeAsset, isNew);
            anyLocked |= entry.isLocked;
        }

        _unlockHint?.ActiveSelf = anyLocked;
    }

    protected override void OnInitialize()
    {
        foreach (var entry in _gameModeEntries)
            entry.view.Initialize(() => Select(entry));
    }

    protected override void OnBeforeShow()
    {
        _headerView.SetTitle("GAME MODES", "");
        RefreshVisuals();
    }

    private void Select(GameModeEntry entry)
    {
        if (entry.isLocked)
            return;

        data.onSelectGameMode(entry.gameModeAsset.codeName);
        RefreshVisuals();
    }

    /// <param name="updateVisuals">Told whether the mode is new; answers whether it is locked.</param>
    public sealed record Data(
        Func<GameModeCardView, GameModeUIAsset, bool, bool> updateVisuals, Action<string> onSelectGameMode);
}
