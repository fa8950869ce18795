namespace Kestrune.FeatureProgression.View;

/// <summary>A page of the player's profile, with a tab in its header that leads to the other page.</summary>
public abstract class PlayerProfileView<TData> : ViewBase<TData> where TData : PlayerProfileData
{
    internal Button _otherPageButton = null!;
    internal NotificationBubble _unclaimedBubble = null!;
    internal Label _playerName = null!;
    internal ProgressBar _experience = null!;

    protected override void OnInitialize() => _otherPageButton.Clicked += () => data.onOtherPage();

    protected override void OnInjectData(TData data)
    {
        _playerName.Text = data.player.name;
        _unclaimedBubble.SetNumber(data.player.unclaimedRewards);
        _experience.SetData(data.player.experience);
    }
}

public abstract record PlayerProfileData(PlayerProfileData.Summary player, Action onOtherPage)
{
    public sealed record Summary(string name, ProgressBar.Data experience, int unclaimedRewards);
}
