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

    // Each phase is made when first asked for: most components subscribe to a few, and a match enables thousands.
    // A phase is given by reference, because += needs a variable.
    private Event? _onAwake;
    private Event? _onSetupDependencies;
    private Event? _onCreateSubcomponents;
    private Event? _onCacheReferences;
    private Event? _onInitialize;
    private Event? _onObserveLifetime;
    private Event? _onPreObserve;
    private Event? _onObserve;
    private Event? _onThirdPartyEventWhenDisabled;
    private Event? _onEnable;
    private Event? _onUnobserve;
    private Event? _onAutoUnobserve;
    private Event? _onDisable;
    private Event? _onUnobserveLifetime;
    private Event? _onDestroy;

    /// <summary>Scene controllers only: the engine has woken their object.</summary>
    public ref Event onAwake => ref Phase(ref _onAwake, $"{LIFECYCLE}.{nameof(onAwake)}");

    /// <summary>On joining a group: the place to declare dependencies. Each subscriber runs once.</summary>
    public ref Event onSetupDependencies =>
        ref Phase(ref _onSetupDependencies, $"{LIFECYCLE}.{nameof(onSetupDependencies)}");

    /// <summary>At the first enable only.</summary>
    public ref Event onCreateSubcomponents =>
        ref Phase(ref _onCreateSubcomponents, $"{LIFECYCLE}.{nameof(onCreateSubcomponents)}");

    public ref Event onCacheReferences => ref Phase(ref _onCacheReferences, $"{LIFECYCLE}.{nameof(onCacheReferences)}");

    /// <summary>At the first enable only.</summary>
    public ref Event onInitialize => ref Phase(ref _onInitialize, $"{LIFECYCLE}.{nameof(onInitialize)}");

    /// <summary>
    /// At the first enable only: for subscriptions that last until <see cref="onUnobserveLifetime"/>.
    /// </summary>
    public ref Event onObserveLifetime => ref Phase(ref _onObserveLifetime, $"{LIFECYCLE}.{nameof(onObserveLifetime)}");

    public ref Event onPreObserve => ref Phase(ref _onPreObserve, $"{LIFECYCLE}.{nameof(onPreObserve)}");

    /// <summary>The place to observe other objects' events.</summary>
    public ref Event onObserve => ref Phase(ref _onObserve, $"{LIFECYCLE}.{nameof(onObserve)}");

    /// <summary>Work left by others for the next enable. Each subscriber runs once.</summary>
    public ref Event onThirdPartyEventWhenDisabled =>
        ref Phase(ref _onThirdPartyEventWhenDisabled, $"{LIFECYCLE}.{nameof(onThirdPartyEventWhenDisabled)}");

    public ref Event onEnable => ref Phase(ref _onEnable, $"{LIFECYCLE}.{nameof(onEnable)}");
    public ref Event onUnobserve => ref Phase(ref _onUnobserve, $"{LIFECYCLE}.{nameof(onUnobserve)}");

    /// <summary>
    /// At every unobserve, once the observe operations have taken back what they made. Each subscriber runs once.
    /// </summary>
    public ref Event onAutoUnobserve => ref Phase(ref _onAutoUnobserve, $"{LIFECYCLE}.{nameof(onAutoUnobserve)}");

    public ref Event onDisable => ref Phase(ref _onDisable, $"{LIFECYCLE}.{nameof(onDisable)}");

    /// <summary>At destruction, if the owner was ever enabled.</summary>
    public ref Event onUnobserveLifetime =>
        ref Phase(ref _onUnobserveLifetime, $"{LIFECYCLE}.{nameof(onUnobserveLifetime)}");

    /// <summary>At destruction, if the owner was ever enabled.</summary>
    public ref Event onDestroy => ref Phase(ref _onDestroy, $"{LIFECYCLE}.{nameof(onDestroy)}");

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
            _onDisable?.Invoke();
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
        _onPreObserve?.Invoke();
        _onObserve?.Invoke();
    }

    /// <summary>Drops every observation without changing <see cref="attached"/>.</summary>
    public void Dispose()
    {
        _onUnobserve?.Invoke();
        TakeBackObservations();
        RaiseAndClear(_onAutoUnobserve);
    }

    public void OnAwake()
    {
        EnsureNotDestroyed();
        _onAwake?.Invoke();
    }

    public void OnInitialize()
    {
        EnsureNotDestroyed();
        _onInitialize?.Invoke();
        _onObserveLifetime?.Invoke();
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
        _onUnobserveLifetime?.Invoke();
        _onDestroy?.Invoke();
    }

    private static ref Event Phase(ref Event? phase, string name)
    {
        phase ??= new(name);
        return ref phase!;
    }

    private static void RaiseAndClear(Event? phase)
    {
        if (phase is null)
            return;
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
            _onCreateSubcomponents?.Invoke();
        _onCacheReferences?.Invoke();
        if (!initialized)
        {
            initialized = true;
            OnInitialize();
        }

        _onPreObserve?.Invoke();
        _onObserve?.Invoke();
        RaiseAndClear(_onThirdPartyEventWhenDisabled);
        _onEnable?.Invoke();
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
