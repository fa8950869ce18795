namespace Kestrune.FeatureEndUserLicenseAgreement;

/// <summary>
/// The notice of the terms. It also opens their pages for every other link, so the menus keep one too.
/// </summary>
public sealed class EndUserLicenseAgreementController : ClickableLinkController
{
    public const string TERMS_AND_CONDITIONS_KEY = "TERMS_AND_CONDITIONS_SEEN";
    public const string PRIVACY_POLICY_KEY = "PRIVACY_POLICY_SEEN";
    public const string NOT_SEEN_COLOR = "8deaff";
    public const string SEEN_COLOR = "4007b7";

    // Whoever runs the backend sets the terms, so the pages are found beside its region manifest.
    public const string TERMS_AND_CONDITIONS_LINK = "terms.html";
    public const string PRIVACY_POLICY_LINK = "privacy.html";

    private const float UNOPENED_PAGE_SECONDS = 10;

    internal Button? _acceptButton;

    private IAnalytics _analytics = null!;

    public EndUserLicenseAgreementController()
    {
        lifecycle.AddDependency<IAnalytics>(found => _analytics = found);
        lifecycle.onInitialize += () => _acceptButton?.Clicked += Accept;
        lifecycle.onObserve += () => lifecycle.Observe(game.events.onUrlClicked, HandleUrlClicked);
        lifecycle.onEnable += RegenerateText;
    }

    private static Preferences preferences => World.Current.Preferences;

    public void Accept()
    {
        _acceptButton?.Interactable = false;
        _acceptButton?.Clicked -= Accept;
        preferences.Set(Game.EULA_ACCEPTED, "true");
        _analytics.FlowGatePassed(AnFlowGate.Eula);
        game.metaStateMachine.SetTrigger(MetaStateTrigger.eulaAccepted);
        SceneObject.ActiveSelf = false;
    }

    private static string Link(string key, string words) =>
        $"<color=#{(preferences.Has(key) ? SEEN_COLOR : NOT_SEEN_COLOR)}><u><link=\"{key}\">{words}</link></u></color>";

    private void RegenerateText() => _textMessage.Text = "By tapping <b>CONTINUE</b> you agree to our "
        + $"{Link(TERMS_AND_CONDITIONS_KEY, "Terms of Service")} and {Link(PRIVACY_POLICY_KEY, "Privacy Policy")}.";

    private void HandleUrlClicked(string urlKey)
    {
        if (urlKey is not (TERMS_AND_CONDITIONS_KEY or PRIVACY_POLICY_KEY))
            return;

        preferences.Set(urlKey, "true");
        RegenerateText();
        var page = urlKey == TERMS_AND_CONDITIONS_KEY ? TERMS_AND_CONDITIONS_LINK : PRIVACY_POLICY_LINK;
        // The browser shows and keeps what it opens, and the page is the same for everyone: it is given no name and
        // password that the backend's address may carry.
        var backend = new Uri(Web.WithoutUserInfo(game.environmentConfig.RegionManifestFullUri));
        var address = new Uri(backend, page);
        // Without a browser the click would seem to do nothing, so the player is given the address to open elsewhere.
        if (!World.Current.Platform.OpenInBrowser(address))
            game.ShowNeutralMessage("The page could not be opened here", address.AbsoluteUri, UNOPENED_PAGE_SECONDS);
    }
}
