using Kestrune.FeatureHeroes.Model;

namespace Kestrune.FeatureHeroes.View;

public enum HeroPathStep
{
    Unlocked,

    /// <summary>The next hero, with all the tokens collected.</summary>
    Ready,

    /// <summary>The next hero, with tokens still to collect.</summary>
    Unlocking,
    Later,
}

/// <summary>One hero on the path, above their stretch of its track.</summary>
public sealed class HeroPathCardView : Behaviour
{
    public Button interactionArea = null!;
    internal HeroPortraitView _portrait = null!;
    internal UiImage _trackFill = null!;
    internal Label _tokensLabel = null!;
    internal ProgressionButtonView _looks = null!;

    /// <summary>
    /// On the track of the next hero once the tokens are all there, however many more the player holds.
    /// </summary>
    internal string _readyText = "";

    internal Color _fillColor = Color.White;
    internal Color _readyFillColor = Color.White;

    private Action? _onPressed;

    public HeroPathStep step { get; private set; }

    /// <summary>None until the card is first shown.</summary>
    public HeroEntry? hero { get; private set; }

    public void Show(HeroEntry hero, HeroPathStep shownStep, Action onPressed)
    {
        (this.hero, step, _onPressed) = (hero, shownStep, onPressed);
        var (tokens, required) = (hero.summary.currentHeroTokens, hero.summary.requiredHeroTokens);
        _portrait.Show(hero);
        _trackFill.FillAmount = step == HeroPathStep.Unlocked ? 1 : Scalar.InverseLerp(0, required, tokens);
        _trackFill.Color = step == HeroPathStep.Ready ? _readyFillColor : _fillColor;
        _tokensLabel.Text = step switch
        {
            HeroPathStep.Unlocked => "",
            HeroPathStep.Ready => _readyText,
            HeroPathStep.Later => $"{required}",
            _ => $"{tokens}/{required}",
        };
        _looks.SetState(step switch
        {
            HeroPathStep.Unlocked => ProgressionBarState.maxed,
            HeroPathStep.Ready => ProgressionBarState.upgradable,
            HeroPathStep.Unlocking => ProgressionBarState.lockedWithProgress,
            _ => ProgressionBarState.locked,
        });
    }

    protected override void OnWake() => interactionArea.Clicked += () => _onPressed?.Invoke();
}
