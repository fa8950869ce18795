namespace Kestrune.Core.Controller;

public interface ILoadingAssetsView
{
    /// <summary>Set once all the assets are on the device.</summary>
    MetaStateTrigger metaStateTriggerToSet { get; }

    List<AssetIdentifier> assets { get; }

    void SetProgress(float progress);
}
