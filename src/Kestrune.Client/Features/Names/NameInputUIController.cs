namespace Kestrune.FeatureNames;

/// <summary>Asks a new player for a name until the backend has accepted one.</summary>
public sealed class NameInputUIController : NameFormController<NameInputView>
{
    private IAnalytics _analytics = null!;

    public NameInputUIController(Game game) : base(game)
    {
        lifecycle.AddDependency<IAnalytics>(found => _analytics = found);
        lifecycle.onEnable += () =>
        {
            _analytics.SendTutorialStepEvent("Tutorial_Menu_1_EnterName");
            ShowForm("");
        };
    }
}
