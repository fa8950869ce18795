namespace Kestrune.Audio;

/// <summary>An audio controller that registers with the arena, and is attached only while that is enabled.</summary>
public abstract class ArenaAudioController : BaseAudioController
{
    protected ArenaAudioController()
    {
        lifecycle.onAwake += () => arena = game.components.Get<Arena>();
        lifecycle.AddDependency<Arena>();
    }

    public Arena arena { get; private set; } = null!;

    protected void DependsOnArenaComponent<T>() => lifecycle.DependsOn(typeof(T));

    protected override ComponentContainer GetContainer() => arena.components;
}
