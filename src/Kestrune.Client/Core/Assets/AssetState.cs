namespace Kestrune.Core.Assets;

public enum AssetState
{
    /// <summary>The provider has not yet learnt whether the asset needs a download.</summary>
    Invalid,
    NotDownloaded,
    Downloading,
    Downloaded,
    Loading,
    Loaded,
    Unloading,
    Deleting,
}
