namespace Kestrune.Core.Assets;

/// <summary>
/// How a scene asset is to be loaded. Unless set otherwise it replaces the open scenes, and opens at once.
/// </summary>
public sealed class LoadSceneSettings
{
    public bool? additive;
    public bool? activateOnLoad;

    /// <summary>Set by the provider when it holds the scene back; lets it open.</summary>
    public Action? activateScene;
}
