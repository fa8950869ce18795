/*
 * Gates the login behind five start-up triggers, in whatever order they are set. Enabling the
 * state adds one analytics component, a dummy when headless, and starts it; its callback supplies
 * one of the five.
 */
using static Kestrune.Core.Model.MetaStateTrigger;

namespace Kestrune.Core.Model;

/// <summary>Waits for everything that must be there before the player can sign in.</summary>
public sealed class MetaStateInitial : MetaStateBase, IMetaStateInitial
{
    public MetaStateInitial(MetaStateMachine machine, Game game) : base(machine, game)
    {
        RegisterInterface<IMetaStateInitial>();
        ReportOnFirstEntry(AppLoadingManager.AppLoadingStep.Initial);
        LeaveFor<IMetaStateLogin>(
            eulaAccepted, onlineAuthInitialized, titleDataLoaded, assetCatalogReady, startupAssetsDownloaded);
        lifecycle.onEnable += HandleEnable;
    }

    private void HandleEnable()
    {
        IAnalytics analytics = game.commandLineArgs.isHeadless
            ? game.components.AddEnabled(new DummyAnalytics(game))
            : game.components.AddEnabled(new ThirdPartyAnalyticsHandler(game));
        // eulaAccepted is set in the callback, so the state lasts at least until analytics calls
        // back.
        analytics.StartAnalytics(() =>
        {
            Attribution.Start();
            machine.SetTrigger(eulaAccepted);
        });
    }
}
