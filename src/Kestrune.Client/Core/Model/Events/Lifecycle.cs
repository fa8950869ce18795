using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>
/// The phases of one component or scene controller. Its group decides when it is enabled; the owner and its
/// subcomponents subscribe to the phases, which are declared here in the order they run.
/// </summary>
public sealed partial class Lifecycle(ILifecycleControlledObject owner) : Events
{
    private const string LIFECYCLE = "Lifecycle";

    private static int nextID;

    public readonly int lifecycleId = nextID++;

    /// <summary>Scene controllers only: the engine has woken their object.</summary>
    public Event onAwake = new($"{LIFECYCLE}.{nameof(onAwake)}");

    /// <summary>On joining a group: the place to declare dependencies. Each subscriber runs once.</summary>
    public Event onSetupDependencies = new($"{LIFECYCLE}.{nameof(onSetupDependencies)}");

    /// <summary>At the first enable only.</summary>
    public Event onCreateSubcomponents = new($"{LIFECYCLE}.{nameof(onCreateSubcomponents)}");

    public Event onCacheReferences = new($"{LIFECYCLE}.{nameof(onCacheReferences)}");

    /// <summary>At the first enable only.</summary>
    public Event onInitialize = new($"{LIFECYCLE}.{nameof(onInitialize)}");

    /// <summary>
    /// At the first enable only: for subscriptions that last until <see cref="onUnobserveLifetime"/>.
    /// </summary>
    public Event onObserveLifetime = new($"{LIFECYCLE}.{nameof(onObserveLifetime)}");

    public Event onPreObserve = new($"{LIFECYCLE}.{nameof(onPreObserve)}");

    /// <summary>The place to observe other objects' events.</summary>
    public Event onObserve = new($"{LIFECYCLE}.{nameof(onObserve)}");

    /// <summary>Work left by others for the next enable. Each subscriber runs once.</summary>
    public Event onThirdPartyEventWhenDisabled = new($"{LIFECYCLE}.{nameof(onThirdPartyEventWhenDisabled)}");

    public Event onEnable = new($"{LIFECYCLE}.{nameof(onEnable)}");
    public Event onUnobserve = new($"{LIFECYCLE}.{nameof(onUnobserve)}");

    /// <summary>
    /// At every unobserve, once the observe operations have taken back what they made. Each subscriber runs once.
    /// </summary>
    public Event onAutoUnobserve = new($"{LIFECYCLE}.{nameof(onAutoUnobserve)}");

    public Event onDisable = new($"{LIFECYCLE}.{nameof(onDisable)}");

    /// <summary>At destruction, if the owner was ever enabled.</summary>
    public Event onUnobserveLifetime = new($"{LIFECYCLE}.{nameof(onUnobserveLifetime)}");

    /// <summary>At destruction, if the owner was ever enabled.</summary>
    public Event onDestroy = new($"{LIFECYCLE}.{nameof(onDestroy)}");

    private IComponentGroup? _componentGroup;
    private bool _destroyed;

    public bool initialized { get; private set; }

    /// <summary>
    /// Whether the owner is enabled: true in every enable phase, false again by <see cref="onDisable"/>.
    /// </summary>
    public bool attached { get; private set; }

    /// <summary>Joins a group. An earlier one is not left, but requests now go to this one.</summary>
    public void RegisterWithComponentGroup(IComponentGroup componentGroup, bool autoEnable, Type? dependencyType = null)
    {
        _componentGroup = componentGroup;
        var type = owner.GetType();
        componentGroup.Register(
            lifecycleId,
            type,
            SetEnabled,
            autoEnable,
            owner is Component ? GetOwner : null,
            dependencyType == type ? null : dependencyType);
        SetupDependencies(componentGroup);
        if (autoEnable)
            componentGroup.RequestSetEnabled(lifecycleId, true);
    }

    public void UnregisterFromComponentGroup() => _componentGroup?.Unregister(lifecycleId);

    /// <summary>False when the owner is enabled already, or its dependencies refuse.</summary>
    public bool TryEnable()
    {
        EnsureNotDestroyed();
        if (_componentGroup is not null)
            return _componentGroup.RequestSetEnabled(lifecycleId, true);
        warning("Trying to enable component that is not registered with any component group");
        return false;
    }

    /// <summary>Disables the owner, and after it everything that requires it.</summary>
    public void Disable()
    {
        if (_destroyed)
            return;
        if (attached)
        {
            OnUnobserve();
            onDisable.Invoke();
        }

        _componentGroup?.RequestSetEnabled(lifecycleId, false);
        OnUnobserve();
    }

    /// <summary>Drops every observation and runs the observe phases again. The owner stays enabled.</summary>
    public void Reobserve()
    {
        EnsureNotDestroyed();
        if (!ensure(attached))
            return;
        Dispose();
        onPreObserve.Invoke();
        onObserve.Invoke();
    }

    /// <summary>Drops every observation without changing <see cref="attached"/>.</summary>
    public void Dispose()
    {
        onUnobserve.Invoke();
        TakeBackObservations();
        RaiseAndClear(onAutoUnobserve);
    }

    public void OnAwake()
    {
        EnsureNotDestroyed();
        onAwake.Invoke();
    }

    public void OnInitialize()
    {
        EnsureNotDestroyed();
        onInitialize.Invoke();
        onObserveLifetime.Invoke();
    }

    public void OnUnobserve()
    {
        if (!attached)
            return;
        Dispose();
        attached = false;
    }

    public void OnDestroy()
    {
        if (attached)
            Detach();
        UnregisterFromComponentGroup();
        _componentGroup = null;

        // Tested last, since a disable handler may have destroyed the owner just now.
        if (_destroyed)
            return;
        _destroyed = true;
        if (!initialized)
            return;
        onUnobserveLifetime.Invoke();
        onDestroy.Invoke();
    }

    private static void RaiseAndClear(Event phase)
    {
        phase.Invoke();
        phase.Clear();
    }

    private Component? GetOwner() => owner as Component;

    private void SetEnabled(bool enabled, IReadOnlyDictionary<Type, Component?> injectedDependencies)
    {
        if (enabled == attached)
            return;
        if (enabled)
        {
            Inject(injectedDependencies);
            Attach();
        }
        else
        {
            Detach();
        }
    }

    private void Attach()
    {
        EnsureNotDestroyed();
        attached = true;
        if (!initialized)
            onCreateSubcomponents.Invoke();
        onCacheReferences.Invoke();
        if (!initialized)
        {
            initialized = true;
            OnInitialize();
        }

        onPreObserve.Invoke();
        onObserve.Invoke();
        RaiseAndClear(onThirdPartyEventWhenDisabled);
        onEnable.Invoke();
    }

    private void Detach()
    {
        EnsureNotDestroyed();
        Disable();
        OnUnobserve();
    }

    private void EnsureNotDestroyed([CallerMemberName] string operation = "") =>
        ensure(!_destroyed, $"{operation} on the destroyed lifecycle of {owner.GetType().Name}");
}
