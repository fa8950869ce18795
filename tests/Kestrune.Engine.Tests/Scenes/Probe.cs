namespace Kestrune.Engine.Tests.Scenes;

/// <summary>Writes each callback it gets into a shared list.</summary>
internal class Probe(string name, List<string> calls) : Behaviour
{
    public Action<string>? Reaction { get; set; }

    protected override void OnWake() => Note("wake");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate() => Note("update");
    protected override void OnLateUpdate() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");

    private void Note(string callback)
    {
        calls.Add($"{name}.{callback}");
        Reaction?.Invoke(callback);
    }
}

[ExecutionOrder(-10)]
internal sealed class EarlyProbe(string name, List<string> calls) : Probe(name, calls);

/// <summary>A probe that leaves the late-update list after each late update while it is told to rest.</summary>
internal sealed class RestingProbe(string name, List<string> calls) : Probe(name, calls)
{
    public bool Rests { get; set; } = true;

    /// <summary>Whether it also leaves the update list after each update while it is told to rest.</summary>
    public bool RestsFromUpdate { get; set; }

    public void Resume() => ResumeLateUpdate();

    public void ResumeUpdates() => ResumeUpdate();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (RestsFromUpdate)
            RestFromUpdate();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Rests)
            RestFromLateUpdate();
    }
}
