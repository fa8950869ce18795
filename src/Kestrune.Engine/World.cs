using System.Runtime.CompilerServices;

namespace Kestrune.Engine;

/// <summary>The running engine: its scenes, its systems and the order of a frame. There is one at a time.</summary>
public sealed class World : IDisposable
{
    private const string DeviceIdFile = "device-id";

    private static World? _current;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Thread _thread = Thread.CurrentThread;
    private EngineSystem[] _systems = [];

    // What each type asked of Find found first, by the type's number: the physics and the navigation map are asked
    // for thousands of times a frame. A new system may come first for a type, so adding one forgets them all.
    private EngineSystem?[] _found = [];

    private static int _slotCount;

    /// <summary>The calling thread becomes the main thread.</summary>
    public World(WorldOptions options)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another world is still running.");
        Options = options;
        Random = new Random(options.Seed);
        Looks = new Random(~options.Seed);
        Data = new DataFolder(options.DataPath);
        Preferences = new Preferences(Data);
        Scenes = new SceneSet(Library);
        Clock.Reset(options.Time);
        SynchronizationContext.SetSynchronizationContext(MainThread);
        _current = this;
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world is running.");

    public WorldOptions Options { get; }
    public ContentLibrary Library { get; } = new();
    public Layers Layers { get; } = new();
    public SceneSet Scenes { get; }
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public DataFolder Data { get; }
    public Preferences Preferences { get; }
    public MainThread MainThread { get; } = new();
    public bool IsMainThread => Thread.CurrentThread == _thread;
    public Platform Platform { get; set; } = new();

    /// <summary>For whatever needs no stream of its own.</summary>
    public Random Random { get; }

    /// <summary>
    /// For what is only seen or heard, such as particles and the spread of a sound's pitch, so that a change of look
    /// shifts no other draw of a seeded run.
    /// </summary>
    public Random Looks { get; }

    /// <summary>Random, and the same at every start from this data folder, as long as the folder can keep it.</summary>
    public string DeviceId => field ??= ReadDeviceId();

    /// <summary>The next start from this data folder takes a new identity; this run keeps the one it has.</summary>
    public void ForgetDeviceId()
    {
        _ = DeviceId;
        Data.Delete(DeviceIdFile);
    }

    /// <summary>Set once something has asked the program to end.</summary>
    public int? ExitCode { get; private set; }

    internal BehaviourLoop Behaviours { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal Graveyard Graveyard { get; } = new();

    /// <summary>The world's system of that type, started on first use.</summary>
    public T Get<T>() where T : EngineSystem, new() => Find<T>() ?? Add(new T());

    public T? Find<T>() where T : EngineSystem
    {
        var slot = SystemSlot<T>.Number;
        if (slot < _found.Length && _found[slot] is { } known)
            return Unsafe.As<T>(known);
        foreach (var system in _systems)
        {
            if (system is T match)
                return Remember(slot, match);
        }

        return null;
    }

    public T Add<T>(T system) where T : EngineSystem
    {
        // A new array, since a system may start in the middle of a pass over the old one.
        _systems = [.. _systems.Append(system).OrderBy(each => each.Order)];
        Array.Clear(_found);
        return system;
    }

    /// <summary>Ends <see cref="Run"/> after this frame.</summary>
    public void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    public int Run()
    {
        while (ExitCode is null)
            Step();
        return ExitCode.Value;
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        Each(static system => system.PollInput());
        BeginFrame();

        while (Clock.NextFixedStep())
        {
            Behaviours.FixedUpdate();
            Each(static system => system.FixedStep());
            Scheduler.Run(FramePhase.FixedStep);
        }

        Each(static system => system.BeforeUpdate());
        Behaviours.Update();
        Scheduler.Run(FramePhase.Update);
        Each(static system => system.Update());

        Behaviours.LateUpdate();
        Each(static system => system.LateUpdate());
        Each(static system => system.Render());

        Scheduler.Run(FramePhase.EndOfFrame);
        Graveyard.DestroyDue();
        Preferences.Save();
    }

    public void Dispose()
    {
        if (_current != this)
            return;
        Quit();
        Scenes.CloseAll();
        Each(static system => system.Shutdown());
        Preferences.Save(last: true);
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _current = null;
    }

    private void BeginFrame()
    {
        var virtualTime = Options.Time as VirtualTime;
        virtualTime?.Advance(virtualTime.FrameLength);
        Clock.BeginFrame();
        Input.BeginFrame();
        Each(static system => system.BeginFrame());
        if (virtualTime is null)
            MainThread.RunPosted();
        else
            MainThread.RunUntilReleased();
        Scenes.AdvanceLoads();
    }

    private void Each(Action<EngineSystem> phase)
    {
        foreach (var system in _systems)
        {
            try
            {
                phase(system);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, system);
            }
        }
    }

    // A file of its own: losing the preferences must not cost the player their account.
    private string ReadDeviceId()
    {
        if (Data.ReadText(DeviceIdFile)?.Trim() is { Length: > 0 } stored)
            return stored;
        var id = Guid.NewGuid().ToString("N");
        try
        {
            Data.WriteText(DeviceIdFile, id);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The sign-in waits on the id: this run keeps the one it made, and the next start tries to store another.
            EngineLog.Error(
                $"This device's id could not be kept in {Data.PathOf(DeviceIdFile)}, and serves this run alone: " +
                failure.Message);
        }

        return id;
    }

    private T Remember<T>(int slot, T system) where T : EngineSystem
    {
        if (slot >= _found.Length)
            Array.Resize(ref _found, Math.Max(slot + 1, 2 * _found.Length));
        _found[slot] = system;
        return system;
    }

    /// <summary>A number for each type that systems are looked up by, the same in every world.</summary>
    private static class SystemSlot<T>
    {
        public static readonly int Number = Interlocked.Increment(ref _slotCount) - 1;
    }
}
