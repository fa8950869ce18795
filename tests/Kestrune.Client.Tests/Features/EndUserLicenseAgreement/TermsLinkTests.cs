using Kestrune.FeatureEndUserLicenseAgreement;

namespace Kestrune.Client.Tests;

public sealed class TermsLinkTests : ShellTest
{
    [Theory]
    [InlineData("http://backend.test:8080/regions.json")]
    [InlineData("http://player:secret@backend.test:8080/regions.json")]
    public void A_page_that_no_browser_opens_is_named_without_the_backends_name_and_password(string manifest)
    {
        Add(new AnalyticsRecorder(Game));
        Game.environmentConfig = new() { RegionManifestFullUri = manifest };
        var toasts = new List<(string Message, string? SubMessage)>();
        Game.events.onShowToastyMessage.Subscribe((_, message, subMessage, _) => toasts.Add((message, subMessage)));
        var label = new Label();
        Place(label, new EndUserLicenseAgreementController { _textMessage = label });
        Play(0.1f);

        Game.UrlClicked(EndUserLicenseAgreementController.PRIVACY_POLICY_KEY);
        Assert.Equal(
            ("The page could not be opened here", "http://backend.test:8080/privacy.html"), Assert.Single(toasts));
        Assert.Equal(["No browser to open http://backend.test:8080/privacy.html in."], TakeInformation());
    }
}
