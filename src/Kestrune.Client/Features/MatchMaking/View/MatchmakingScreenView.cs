namespace Kestrune.FeatureMatchMaking.View;

/// <summary>Covers the way from the menu into an arena: first the search for players, then the loading.</summary>
public sealed class MatchmakingScreenView : ViewBase
{
    private const float RevealSeconds = 0.35f;

    /// <summary>Milliseconds up to which a connection counts as good, and as fair.</summary>
    private const int GoodPing = 100, FairPing = 200;

    /// <summary>The share of the loading past which the match can no longer be left from here.</summary>
    private const float LeavableUntilLoaded = 0.2f;

    public Button leaveButton = null!;
    public Button nextTipButton = null!;
    public AudioEventData matchmakingMusicEvent = null!;

    internal AudioEventData _matchFoundEvent = null!;
    internal UiImage _modeIcon = null!;
    internal Label _modeName = null!;
    internal Label _flavorText = null!;
    internal SceneObject _playerCounts = null!;
    internal Label _playerCount = null!;
    internal Label _targetPlayerCount = null!;
    internal Seat[] _seats = [];
    internal UiImage _progress = null!;
    internal Label _percentage = null!;
    internal Label _status = null!;
    internal Label _tip = null!;
    internal Label _ping = null!;
    internal Color[] _pingColors = [];

    /// <summary>Under the leave button, and shown only while it is out of use: why it is.</summary>
    internal SceneObject? _leaveLocked;

    private bool _isRevealing;

    public void SetRootObjectsAsDontDestroy() => SceneObject.KeepAcrossScenes();

    public void SetStaticDisplayInfo(string gameMode)
    {
        if (GameModeUIAsset.Find(gameMode) is { } mode)
            (_modeIcon.Sprite, _modeName.Text, _flavorText.Text) = (mode.iconLarge, mode.displayName, mode.flavorText);
    }

    public void HidePlayerCountTexts() => _playerCounts.ActiveSelf = false;

    public void ShowPlayerCountTexts() => _playerCounts.ActiveSelf = true;

    public void SetPlayerCountText(int count, bool nearlyReadyToStart)
    {
        _playerCount.Text = $"{count}";
        SetLeavable(!nearlyReadyToStart);
    }

    public void SetTargetPlayerCountText(int count)
    {
        _targetPlayerCount.Text = $"/{count}";
        foreach (var (index, seat) in _seats.Index())
            seat.root.ActiveSelf = index < count;
    }

    /// <summary>Puts a hero's picture on the seat of a player who has joined.</summary>
    public void FillSeat(int index, Sprite portrait)
    {
        if (index >= _seats.Length)
            return;

        _seats[index].portrait.Sprite = portrait;
        _seats[index].occupant.ActiveSelf = true;
    }

    public void SetMatchmakingProgress(float fraction) => _progress.FillAmount = fraction;

    public void SetLookingForPlayersText(string text) => _status.Text = text;

    public void ShowTip(string text) => _tip.Text = text;

    public void SetPing(int milliseconds)
    {
        _ping.Text = $"{milliseconds} ms";
        _ping.Color = _pingColors[milliseconds < GoodPing ? 0 : milliseconds < FairPing ? 1 : 2];
    }

    public void TransitionToLoading()
    {
        AudioServiceController.singleton?.EnqueueSfx(_matchFoundEvent);
        SetLeavable(false);
        SetLoadingProgress(0);
        SetLookingForPlayersText("Loading arena...");
    }

    public void SetLoadingProgress(float fraction)
    {
        _progress.FillAmount = fraction;
        _percentage.Text = $"{MathF.Round(fraction * 100)}%";
        if (fraction > LeavableUntilLoaded)
            leaveButton.SceneObject.ActiveSelf = false;
    }

    /// <summary>Fades away to show the arena. Only the first call counts.</summary>
    public void DoTransitionToArena(Action onComplete)
    {
        if (_isRevealing)
            return;

        _isRevealing = true;
        StartRoutine(Reveal(onComplete));
    }

    private IEnumerable<Wait> Reveal(Action onComplete)
    {
        var group = SceneObject.GetOrAdd<UiGroup>();
        for (; group.Alpha > 0; group.Alpha = Math.Max(0, group.Alpha - (Clock.Delta / RevealSeconds)))
            yield return Wait.NextFrame;
        onComplete();
    }

    // Once the match is nearly full it is about to start, and can no longer be left from here.
    private void SetLeavable(bool leavable)
    {
        leaveButton.Interactable = leavable;
        _leaveLocked?.ActiveSelf = !leavable;
    }

    internal sealed record Seat(SceneObject root, SceneObject occupant, UiImage portrait);
}
