namespace Kestrune.Engine.BehaviourTrees;

/// <summary>Ticks every started tree: once a frame, or only when told to.</summary>
public sealed class TreeSystem : EngineSystem
{
    public static TreeSystem Current => World.Current.Get<TreeSystem>();

    public override SystemOrder Order => SystemOrder.Navigation;

    /// <summary>While set, trees move only by <see cref="Tick"/>.</summary>
    public bool IsManual { get; set; }

    internal RunningSet<TreeRunner> Runners { get; } = new();

    /// <summary>A tree whose node throws is logged and aborted; the others go on.</summary>
    public void Tick() => Runners.ForEach(static runner => runner.Tick());

    protected internal override void Update()
    {
        if (!IsManual)
            Tick();
    }
}
