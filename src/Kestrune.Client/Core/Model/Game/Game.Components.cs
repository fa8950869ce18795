/*
 * Assembles the game during its first enable, when HandleInitialize runs as a subscriber of
 * onInitialize. The environment config is loaded first, then the fixed and the dynamic components
 * are added, the local player's session parameters are made, and EnableAll starts the components
 * still waiting. Services are initialised last, once the components have been through EnableAll.
 */
using Kestrune.FeatureDailyRewards.Model;
using Kestrune.FeatureNotifications;
using Kestrune.FeatureRenderingQuality;
using Kestrune.FeatureTrophyRoad.Model;

namespace Kestrune.Core.Model;

// What the game is made of. The order of these lines is the order in which components are enabled and hear events.
// One added with AddEnabled starts as soon as its dependencies allow; one added with Add waits for EnableAll.
public sealed partial class Game
{
    private void HandleInitialize()
    {
        InitEnvironment();
        InitFixedComponents();
        InitDynamicComponents();
        // Still null while the AddEnabled calls above start their components, but set before
        // EnableAll, so the components that wait for it can read it.
        localPlayerSessionParameters = new PlayerSessionParameters { isPlayer = true, abilities = new AbilityId[3] };
        components.EnableAll();
        InitSystems();
    }

    private void InitSystems()
    {
        // Added last, so login is initialised after the services already in the list. Init must
        // not add to or remove from that list, since changing it during the loop makes the
        // enumeration throw.
        services.Add(login);
        foreach (var service in services)
            service.Init();
    }

    private void InitEnvironment()
    {
        // A missing resource stops the setup here, before any component has been added.
        environmentConfig = World.Current.Library.Find<EnvironmentConfig>(CURRENT_ENVIRONMENT_RESOURCE)
            ?? throw new InvalidOperationException(
                $"Unable to load environment config from resources.\nLocation:{CURRENT_ENVIRONMENT_RESOURCE}");
        log.Low($"Using environment config: {environmentConfig}");
    }

    private void InitFixedComponents()
    {
        // Each property is null until its line has run, so a component that AddEnabled starts at
        // once can read only those assigned above it. Moving a line changes what is available, as
        // well as the order of enabling and events.
        metaStateMachine = components.Add(new MetaStateMachine(this));
        localization = components.Add(new Localization(this));
        commandLineArgs = components.AddEnabled(new CommandLineArgs(this));
        serialization = components.Add(new SerializationController(this));

        // Requests and rooms.
        components.AddEnabled(new RemoteRequestMonitor(this));
        network = components.Add(new Network.Controller.NetworkController(this));
        realtimeNetwork = components.AddEnabled(new RealtimeNetwork(this));

        // Content.
        content = components.AddEnabled(new Content(this));
        assets = components.AddEnabled(new AssetController(this));
        // Takes the asset controller in its constructor, so assets must be assigned first.
        components.AddEnabled(new CatalogAssetProvider(this, assets));
        components.AddEnabled(new LoadingAssetsUIController(this));

        // The platform and its services.
        components.AddEnabled(new FakePlatform(this));
        components.AddEnabled(new OnlineServices(this));
        components.Add(new EventMapper(this));
        components.AddEnabled(new RenderingQualityService(this));
        components.Add(new LocalNotifications(this));
    }

    private void InitDynamicComponents()
    {
        // The player's belongings.
        components.Add(new PlayerHeroes(this));
        components.Add(new PlayerAbilities(this));
        components.AddEnabled(new PlayerSelection(this));
        components.AddEnabled(new DailyRewards(this));
        components.AddEnabled(new TrophyRoad(this));
        components.AddEnabled(new DeferredPayloads(this));

        // The application.
        components.Add(new DebugSettings(this));
        components.AddEnabled(new AppLoadingManager(this));

        // Matches.
        components.AddEnabled(new GameModeDataProvider(this));
        components.AddEnabled(new Ascension(this));
        components.AddEnabled(new CustomizableHUDController(this));
        components.AddEnabled(new MatchFlow(this));
        components.AddEnabled(new MatchLauncher(this));
        HeadlessAutoStarter.AddIfHeadless(this);
    }
}
