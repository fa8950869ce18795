namespace Kestrune.FeatureAnalytics.Model;

/// <summary>Analytics for a headless host, which has no player to report on.</summary>
public sealed class DummyAnalytics : GameComponent, IAnalytics
{
    public DummyAnalytics(Game game) : base(game) => RegisterInterface<IAnalytics>();

    public void StartAnalytics(Action? onStarted) => onStarted?.Invoke();
    public void SetUserId(string? userId) { }

    void IAnalytics.LogEvent(string eventName, (string Name, object? Value)[] parameters) { }
}
