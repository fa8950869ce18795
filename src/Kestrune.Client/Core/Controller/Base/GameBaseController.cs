namespace Kestrune.Core.Controller;

/// <summary>
/// The base of every scene controller. It joins a container's group when it wakes; subclasses subscribe to its
/// lifecycle in their constructors. Switching it off detaches it, as does the loss of a dependency. The group cannot
/// tell the two apart, so a dependency that arrives attaches even a controller that is switched off.
/// </summary>
public abstract class GameBaseController : Behaviour, ILifecycleControlledObject
{
    protected GameBaseController()
    {
        context = new Context(GetType().Name, ArchitecturalDomain.controller);
        log = new Log(context);
        lifecycle = new Lifecycle(this);
    }

    public Lifecycle lifecycle { get; }
    public Context context { get; }
    public ILog log { get; }
    public BaseControllerEvents events => field ??= new BaseControllerEvents();

    /// <summary>Set when the controller wakes, so not yet in its constructor.</summary>
    public Game game { get; private set; } = null!;

    /// <inheritdoc cref="game"/>
    public GameServices gameServices { get; private set; } = null!;

    public Game gameBeforeAwake => Game.GetInstance();
    public bool attached => lifecycle.attached;
    public bool engineCallbackValidAndLifeCycleAttached => game is not null && attached;

    /// <summary>Whether it drives the frame events of the game, an arena or a character.</summary>
    public virtual bool isDomainController => false;

    /// <summary>A controller always asks to be enabled, whatever <paramref name="autoEnable"/> says.</summary>
    public virtual void RegisterWithComponentGroup(IComponentGroup componentGroup, bool autoEnable) =>
        lifecycle.RegisterWithComponentGroup(componentGroup, true, GetType());

    public virtual void UnregisterFromComponentGroup() => lifecycle.UnregisterFromComponentGroup();

    protected void DependsOnGameComponent<T>() => lifecycle.DependsOn(typeof(T));

    protected virtual void PreLifecycleEnable() => lifecycle.TryEnable();

    protected virtual void RegisterWithComponentGroup()
    {
        if (GetContainer() is { } container)
            container.RegisterNonComponentListener(this);
        else
            EngineLog.Error($"No container found for controller of type {GetType().FullName}");
    }

    /// <summary>The container in whose group the controller's dependencies are looked for.</summary>
    protected virtual ComponentContainer? GetContainer() => game.components;

    protected sealed override void OnWake()
    {
        game = Game.GetInstance();
        gameServices = GameServices.GetInstance(game);
        lifecycle.OnAwake();
        RegisterWithComponentGroup();
    }

    protected sealed override void OnEnable() => PreLifecycleEnable();
    protected sealed override void OnDisable() => lifecycle.Disable();
    protected sealed override void OnDestroy() => lifecycle.OnDestroy();
}
