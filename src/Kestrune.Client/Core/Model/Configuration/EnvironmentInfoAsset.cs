/*
 * Keeps a build's version record and the text of its last applied build config together as one
 * named library asset, and writes both to the log.
 */
namespace Kestrune.Core.Model;

public sealed class EnvironmentInfoAsset
{
    public const string RESOURCE_NAME = "EnvironmentInfo";

    public EnvironmentInfo environmentInfo;
    public string lastAppliedBuildConfig = "";

    /// <summary>
    /// Searches the library by name and makes nothing, so callers must be ready for null.
    /// </summary>
    public static EnvironmentInfoAsset? LoadOrCreate() =>
        World.Current.Library.Find<EnvironmentInfoAsset>(RESOURCE_NAME);

    public void Set(EnvironmentInfo value) => environmentInfo = value;

    public void LogAll()
    {
        EngineLog.Info($"FullVersion: {environmentInfo.GetFullVersionName}");
        EngineLog.Info($"Last applied BuildConfig:\n{lastAppliedBuildConfig}");
    }
}
