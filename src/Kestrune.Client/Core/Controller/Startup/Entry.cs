namespace Kestrune.Core.Controller;

/// <summary>The one behaviour of the first scene: it lets the window settle, then loads the scene it names.</summary>
public sealed class Entry : Behaviour
{
    private const float SettleSeconds = 0.25f;

    public string? Scene;

    protected override void OnStart() => StartRoutine(LoadScene());

    private IEnumerable<Wait> LoadScene()
    {
        yield return Wait.Seconds(SettleSeconds);
        yield return Wait.NextFrame;
        if (string.IsNullOrEmpty(Scene))
        {
            EngineLog.Info("Entry has no scene to load.");
            yield break;
        }

        EngineLog.Info($"Loading {Scene}...");
        World.Current.Scenes.Load(Scene);
    }
}
