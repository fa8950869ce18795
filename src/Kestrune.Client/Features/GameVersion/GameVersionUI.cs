namespace Kestrune.FeatureGameVersion;

/// <summary>Hides a screen's version text: players are not shown the version.</summary>
public sealed class GameVersionUI : Behaviour
{
    internal Behaviour _text = null!;

    protected override void OnStart() => _text.SceneObject.ActiveSelf = false;
}
