namespace Kestrune.Core.Model;

/// <summary>The milestones of start-up. Once set, a trigger stays set for the life of the game.</summary>
public enum MetaStateTrigger
{
    None,
    eulaAccepted,
    onlineAuthInitialized,
    titleDataLoaded,
    userDataLoaded,
    economyCatalogLoaded,
    economyInventoryLoaded,
    coreBootstrapsDeployed,
    featureBootstrapsDeployed,
    assetCatalogReady,
    startupAssetsDownloaded,
    mainMenuAssetsDownloaded,
}
