using System.Text.RegularExpressions;
using Kestrune.Orvel.StaticData;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Kestrune.FeatureBackend.Model;

/// <summary>Finds this build's static data: built in, cached by an earlier run, or downloaded, in that order.</summary>
public sealed partial class OnlineGameData : GameComponent
{
    private const string ManifestResource = "Manifest";

    private string _dataVersion = "";

    public OnlineGameData(Game game) : base(game)
    {
        DependsOnGameComponent<IMetaStateMachine>();
        lifecycle.onEnable += () => FetchLiveData(null);
    }

    private static StaticDataManifest BuiltInManifest =>
        ParseManifest(World.Current.Library.Get<string>(ManifestResource));

    private string CacheFile => StaticDataUtils.GetFileNameForVersion(_dataVersion, withExtension: true);

    private string? BuiltInData =>
        World.Current.Library.Find<string>(StaticDataUtils.GetFileNameForVersion(_dataVersion, withExtension: false));

    public static string GetVersion() => DataVersionOf(BuiltInManifest).TrimStart('0');

    /// <summary>Static data is read once a run, so an update check has nothing to fetch.</summary>
    public Task RefreshManifest() => Task.CompletedTask;

    /// <summary>The game cannot start without its data, so every failure ends in the offer of a restart.</summary>
    public void FetchLiveData(Action? onFetched)
    {
        Fetch().Forget();

        async Task Fetch()
        {
            try
            {
                if (await TryLoad())
                    onFetched.SafeInvoke();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, this);
                game.LoginDatabaseFailed(exception.Message);
            }
        }
    }

    private async Task<bool> TryLoad()
    {
        var builtIn = BuiltInManifest;
        if (builtIn.UseLocalData)
        {
            LoadLocalData(builtIn);
            return true;
        }

        if (await DownloadManifest() is not { } manifest)
            return false;
        _dataVersion = DataVersionOf(manifest);
        if (BuiltInData is { } text)
        {
            log.Low($"Static data: Using built in data version {_dataVersion}");
            Publish(new StaticDataHandler(game, text));
        }
        else if (ReadCache() is { } cached)
        {
            Publish(cached);
        }
        else if (await DownloadData() is { } downloaded)
        {
            Publish(downloaded);
        }
        else
        {
            return false;
        }

        return true;
    }

    private void LoadLocalData(StaticDataManifest manifest)
    {
        _dataVersion = DataVersionOf(manifest);
        if (BuiltInData is not { Length: > 0 } text)
            throw new InvalidDataException(
                $"Problem loading built in data version {_dataVersion}. Data was empty or not found");
        Publish(new StaticDataHandler(game, text) { usingLocalData = true });
        log.Low($"Static data: Using LOCAL DATA version {_dataVersion}");
    }

    /// <summary>
    /// None, and no failure, once this is disabled, as at a restart: the data would be published into a game that is
    /// shut down, and its failure would offer a restart to nobody that is left. So too for the data's download.
    /// </summary>
    private async Task<StaticDataManifest?> DownloadManifest()
    {
        var (root, name) = (game.environmentConfig.StaticDataRootUri, game.environmentConfig.StaticDataManifestName);
        if (string.IsNullOrWhiteSpace(root) || string.IsNullOrWhiteSpace(name))
        {
            throw new InvalidOperationException("The static data url is incomplete. Cannot download." +
                $"\nStaticDataRoot:{Web.WithoutUserInfo(root)}\nStaticDataManifestName:{name}");
        }

        string text;
        try
        {
            text = await Web.DownloadText(AddressOf(name));
        }
        catch (HttpRequestException) when (!enabled)
        {
            return null;
        }
        catch (HttpRequestException failure)
        {
            EngineLog.Warning($"Problem downloading remote manifest: {failure.Message}");
            game.LoginDatabaseFailed(failure.Message);
            return null;
        }

        return enabled ? ParseManifest(text) : null;
    }

    private StaticDataHandler? ReadCache()
    {
        if (World.Current.Data.ReadText(CacheFile) is not { } text)
            return null;
        try
        {
            var handler = ReadWhole(text);
            log.Low($"Static data: Using previously downloaded version {_dataVersion}");
            return handler;
        }
        catch (Exception failure)
        {
            softWarning($"The cached {CacheFile} cannot be read and is downloaded again: {failure.Message}");
            World.Current.Data.Delete(CacheFile);
            return null;
        }
    }

    /// <summary>None once this is disabled, and then nothing is cached: the next game downloads it for itself.</summary>
    private async Task<StaticDataHandler?> DownloadData()
    {
        string text;
        try
        {
            text = await Web.DownloadText(AddressOf(CacheFile));
        }
        catch (HttpRequestException) when (!enabled)
        {
            return null;
        }
        catch (HttpRequestException failure)
        {
            throw new IOException($"Problem downloading static data: {failure.Message}", failure);
        }

        if (!enabled)
            return null;

        log.Low($"Static data: Using freshly downloaded version {_dataVersion}");

        // Read before it is cached: a bad download must not outlive this run.
        var handler = ReadWhole(text);
        World.Current.Data.WriteText(CacheFile, text);
        log.Low($"Downloaded data written to {World.Current.Data.PathOf(CacheFile)}");
        return handler;
    }

    // The reader skips whatever it cannot make out, and so would take a file that has lost its end.
    private StaticDataHandler ReadWhole(string text)
    {
        JObject.Parse(text);
        return new StaticDataHandler(game, text);
    }

    private void Publish(StaticDataHandler handler)
    {
        game.staticDataHandler = handler;
        game.components.AddEnabled(handler);
        game.metaStateMachine.SetTrigger(MetaStateTrigger.titleDataLoaded);
    }

    private string AddressOf(string file) =>
        $"{game.environmentConfig.StaticDataRootUri.Trim('/', ' ')}/{file.Trim('/', ' ')}";

    private static StaticDataManifest ParseManifest(string text) =>
        JsonConvert.DeserializeObject<StaticDataManifest>(text)
        ?? throw new InvalidDataException("The manifest is empty.");

    /// <summary>The version becomes part of a path and of an address, so it has to be a plain name.</summary>
    internal static string DataVersionOf(StaticDataManifest manifest)
    {
        var gameVersion = World.Current.Options.Version;
        var version = manifest.GetEntryForGameVersion(gameVersion)?.DataVersion
            ?? throw new InvalidDataException($"The static data manifest has no entry for version {gameVersion}.");
        return PlainName.IsMatch(version) && !version.Contains("..")
            ? version
            : throw new InvalidDataException("The static data manifest names a data version that is no plain name.");
    }

    [GeneratedRegex(@"\A[A-Za-z0-9._-]+\z")]
    private static partial Regex PlainName { get; }
}
