using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Core;

/// <summary>
/// Everything about an event but its argument list. A raise calls the subscribers as they stood when it began, and
/// changes asked for meanwhile take effect when it ends. A subscriber that throws is logged and the rest still run.
/// </summary>
/// <remarks>An event is held in a public field that is not read-only, because <c>+=</c> needs a variable.</remarks>
public abstract partial class EventBase<TDelegate, TFeatureData>(string? eventName = null, int capacity = 0)
    : IObservedEvent
    where TDelegate : Delegate
    where TFeatureData : struct
{
    private readonly string _eventName = eventName ?? "Event";
    private List<Planned>? _composition;
    private bool _isInvoking;
    private int _raiseDepth;
    private bool _preventRebuild;
    private bool _hasRebuildChanges;

    /// <summary>A subscription in a raise's calling order.</summary>
    /// <param name="Callee">What is called straight away, or null where the subscription is asked first.</param>
    private protected readonly record struct Planned(
        EventSubscription<TDelegate, TFeatureData> Subscription, TDelegate? Callee);

    /// <summary>Whether its subscribers are meant to raise it again; otherwise that is warned of.</summary>
    public bool ExpectsNesting { get; init; }

    /// <summary>Hears what a subscriber throws, in place of the error log.</summary>
    public Action<Exception>? onSubscriberFault { get; set; }

    /// <summary>Until <see cref="AllowRebuild"/>, raises go on calling the subscribers of this moment.</summary>
    public void PreventRebuild()
    {
        BuildInvoke();
        _preventRebuild = true;
    }

    public void AllowRebuild()
    {
        _preventRebuild = false;
        ForgetStaleComposition();
    }

    // The arguments travel as one value beside a static caller, so one loop serves every signature without garbage.
    protected void Raise<TArguments, TCaller>(TArguments arguments)
        where TArguments : allows ref struct
        where TCaller : IEventCaller<TArguments>
    {
        // A third of the raises in a match are heard by nobody: with nothing waiting to change, they end here.
        if (_composition is not { Count: > 0 } && !_hasRebuildChanges && !_isInvoking)
            return;
        var subscriptions = InternalPreInvoke();
        try
        {
            // A subscriber's fault ends one run of the inner loop, and the next run carries on after it. Both loops
            // are here, not in a method of their own, which shared code would reach only through a go-between.
            for (var current = 0; current < subscriptions.Length;)
            {
                try
                {
                    for (; current < subscriptions.Length; current++)
                    {
                        ref readonly var planned = ref subscriptions[current];
                        if (planned.Callee is { } callee)
                            TCaller.Call(callee, arguments);
                        else
                            CallOne<TArguments, TCaller>(planned.Subscription, arguments);
                    }
                }
                catch (Exception exception) when (subscriptions[current].Subscription.IsSafe)
                {
                    (onSubscriberFault ?? logException)(exception);
                    current++;
                }
            }
        }
        finally
        {
            InternalPostInvoke();
        }
    }

    /// <summary>Whether a raise has begun and not yet ended.</summary>
    private protected bool isRaising => _raiseDepth > 0;

    /// <summary>Whether this raise is one that the subscription is waiting for.</summary>
    /// <remarks>Only asked of events whose subscriptions carry data of their own.</remarks>
    private protected virtual bool ShouldInvokeHandlerNow(ref TFeatureData data) => true;

    /// <summary>Runs after a subscriber that did not throw.</summary>
    /// <remarks>Only run for events whose subscriptions carry data of their own.</remarks>
    private protected virtual void PostInvokeHandler(EventSubscription<TDelegate, TFeatureData> subscription) { }

    // Known when the code for a kind of data is compiled: plain events skip both steps around each subscriber.
    private static bool hasSteps => typeof(TFeatureData) != typeof(NoEventFeature);

    /// <summary>Runs when later raises will call other subscribers than earlier ones did.</summary>
    private protected virtual void HandleRebuilt() { }

    /// <summary>The subscriptions that the next raise will call, unless they have changed since the last one.</summary>
    /// <returns>False while a change waits for the next raise, which then calls others than these.</returns>
    private protected bool TryGetComposition(out ReadOnlySpan<Planned> subscriptions)
    {
        subscriptions = CollectionsMarshal.AsSpan(_composition);
        return !_hasRebuildChanges;
    }

    /// <summary>Begins a raise, and gives its subscriptions in calling order.</summary>
    // Compiled into every raise: what most raises do here is only to read a few fields.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected ReadOnlySpan<Planned> InternalPreInvoke()
    {
        if (_isInvoking && !ExpectsNesting)
            WarnOfNesting();
        if (_hasRebuildChanges && !_preventRebuild)
            BuildInvoke();
        _isInvoking = true;
        _raiseDepth++;
        return CollectionsMarshal.AsSpan(_composition);
    }

    private void WarnOfNesting() =>
        softWarning(
            $"Invoke was called during {_eventName}'s own invoke. This may lead to unexpected results. "
            + "Especially if deferred un/subscription are used.");

    private protected void Call<TArguments, TCaller>(
        EventSubscription<TDelegate, TFeatureData> subscription, TArguments arguments)
        where TArguments : allows ref struct
        where TCaller : IEventCaller<TArguments>
    {
        try
        {
            CallOne<TArguments, TCaller>(subscription, arguments);
        }
        catch (Exception exception) when (subscription.IsSafe)
        {
            (onSubscriberFault ?? logException)(exception);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void CallOne<TArguments, TCaller>(
        EventSubscription<TDelegate, TFeatureData> subscription, TArguments arguments)
        where TArguments : allows ref struct
        where TCaller : IEventCaller<TArguments>
    {
        if (subscription.IsFinished || (hasSteps && !ShouldInvokeHandlerNow(ref subscription.Data)))
            return;
        if (subscription.IsOneShot)
            Finish(subscription);
        if (subscription.Feature is { } subscriber)
            TCaller.Call(subscriber, arguments);
        if (hasSteps)
            PostInvokeHandler(subscription);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected void InternalPostInvoke()
    {
        _raiseDepth--;
        _isInvoking = false;
        if (_deferredSubscriptions is not null)
            ApplyDeferredSubscriptions();
    }

    private void ApplyDeferredSubscriptions()
    {
        PreventRebuild();
        while (_deferredSubscriptions!.TryDequeue(out var request))
            Apply(request);
        AllowRebuild();
    }

    private protected void Finish(EventSubscription<TDelegate, TFeatureData> subscription)
    {
        subscription.IsFinished = true;
        Cancel(subscription);
    }

    /// <summary>
    /// Drops the calling list of the last raise once the subscriptions have changed. An event that is seldom raised,
    /// as one of the game's, would otherwise hold the subscribers that left it alive until its next raise: a match's
    /// controllers, and with them the whole arena, long after the match.
    /// </summary>
    private protected void ForgetStaleComposition()
    {
        if (!_hasRebuildChanges || _raiseDepth > 0 || _preventRebuild || _composition is not { Count: > 0 })
            return;
        _composition.Clear();
        HandleRebuilt();
    }

    private void BuildInvoke()
    {
        if (!_hasRebuildChanges || _preventRebuild)
            return;
        _hasRebuildChanges = false;

        // A raise further up the stack is still walking the old list.
        if (_composition is null || _raiseDepth > 0)
            _composition = [];
        _composition.Clear();
        _composition.EnsureCapacity(_buckets!.Count);
        foreach (var subscription in _buckets)
        {
            // Only a one-shot, or a subscription with steps of its own, can be passed over or finished by a raise.
            var isPlain = !hasSteps && !subscription.IsOneShot;
            if (subscription.Order is >= EventExecutionOrder.Earliest and <= EventExecutionOrder.Latest)
                _composition.Add(new(subscription, isPlain ? subscription.Feature : null));
        }

        HandleRebuilt();
    }
}

/// <summary>The base of events whose subscriptions carry no data.</summary>
public abstract class EventBase<TDelegate>(string? eventName = null, int capacity = 0)
    : EventBase<TDelegate, NoEventFeature>(eventName, capacity)
    where TDelegate : Delegate;
