namespace Kestrune.FeatureGameVersion;

/// <summary>Writes the build's version to the log, then removes itself.</summary>
public sealed class EnvironmentInfoLogBehaviour : Behaviour
{
    protected override void OnStart()
    {
        ensure(EnvironmentInfoAsset.LoadOrCreate())?.LogAll();
        Destroy();
    }
}
