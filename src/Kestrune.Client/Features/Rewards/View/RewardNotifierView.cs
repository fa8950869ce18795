using Kestrune.FeatureRewards.Model;

namespace Kestrune.FeatureRewards.View;

/// <summary>The popup in which a claim's items arrive one by one, out of their chest if they came in one.</summary>
public sealed class RewardNotifierView : ViewBase<RewardNotifierView.Data>, IHeroStageScreen
{
    private const float ShakeSeconds = 0.7f;
    private const float PopSeconds = 0.25f;
    private const float CountSeconds = 0.5f;

    // The shut chest rocks this many times while it shakes, leaning further each time, up to this many degrees.
    private const int ShakeSwings = 5;
    private const float ShakeDegrees = 12;

    // As its lid comes off, the chest swells by a quarter of its size, and is gone half a pop after it has swelled.
    private const float OpenedSwell = 0.25f;
    private const float OpenedSeconds = PopSeconds * 1.5f;

    internal Template _cardPrefab = null!;
    internal GridLayout _cards = null!;
    internal int _cardsToARow = 5;
    internal UiImage _chest = null!;
    internal UiImage _rays = null!;
    internal Button _collect = null!;
    internal AudioEventData? _shakeSound;
    internal AudioEventData? _revealSound;
    internal CountingSoundPlayer.Settings _countingSounds = new();

    /// <summary>
    /// Whether the rewards are out in the open: false while their chest is still shut, true as its lid comes off or,
    /// for a claim without a chest, as soon as the popup is set out.
    /// </summary>
    public event Action<bool>? onRevealed;

    public HeroStageShot heroShot => HeroStageShot.Unchanged;

    protected override void OnInitialize() => _collect.Clicked += () => data.onCollect();

    protected override void OnBeforeShow()
    {
        _cards.SceneObject.RemoveChildrenNow();

        // The button comes last, so that the second half of a double click cannot dismiss the popup unseen.
        _collect.SceneObject.ActiveSelf = false;
        _chest.SceneObject.ActiveSelf = data.chest is not null;
        _rays.Color = (data.chest ?? data.rewards[0].art).color;
        onRevealed?.Invoke(data.chest is null);
        StartRoutine(Present());
    }

    private static void Play(AudioEventData? sound) => AudioServiceController.singleton?.EnqueueSfx(sound);

    private IEnumerable<Wait> Present()
    {
        if (data.chest is { } chest)
            yield return Wait.For(Open(chest));

        // Beyond two rows the cards would cover the button, so the rows grow longer instead.
        _cards.Columns = Math.Max(Math.Min(data.rewards.Count, _cardsToARow), (data.rewards.Count + 1) / 2);
        Play(_revealSound);
        var cards = data.rewards.ConvertAll(Deal);
        foreach (var (card, reward) in cards.Zip(data.rewards))
        {
            Tween.Run(card, PopSeconds, size => card.LocalScale = new Vector3(size), Ease.OutBack);
            var face = card.GetInChildren<RewardView>(includeInactive: true)!;
            StartRoutine(face.CountUp(reward, CountSeconds, new(_countingSounds, 1)));
            yield return Wait.Seconds(PopSeconds);
        }

        yield return Wait.Seconds(CountSeconds - PopSeconds);
        _collect.SceneObject.ActiveSelf = true;
    }

    private IEnumerable<Wait> Open(RewardArt chest)
    {
        var body = _chest.SceneObject;
        (_chest.Sprite, body.LocalScale) = (chest.icon, Vector3.One);
        Play(_shakeSound);
        Tween.Run(
            body, ShakeSeconds,
            time => body.LocalRotation =
                Quaternion.FromEuler(new(0, 0, MathF.Sin(time * MathF.Tau * ShakeSwings) * time * ShakeDegrees)),
            Ease.Linear);
        yield return Wait.Seconds(ShakeSeconds);
        _chest.Sprite = chest.opened;
        onRevealed?.Invoke(true);
        Tween.Run(body, PopSeconds, time => body.LocalScale = new Vector3(1 + time * OpenedSwell), Ease.OutBack);
        yield return Wait.For(UIAnimationUtilities.HideAfterDelay(OpenedSeconds, body));
    }

    private SceneObject Deal(RewardDisplay reward)
    {
        var card = _cardPrefab.Instantiate(_cards.SceneObject);
        card.GetInChildren<RewardView>(includeInactive: true)!.Show(reward);
        card.LocalScale = Vector3.Zero;
        return card;
    }

    public sealed record Data(List<RewardDisplay> rewards, RewardArt? chest, Action onCollect);
}
