using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>
/// Runs each subscriber when its schedule falls due, at most once a raise: periods missed in a long frame are dropped.
/// A handler that throws stays due.
/// </summary>
public sealed class TimerEvent(string? eventName = null, int capacity = 0)
    : EventBase<Action, TimerData>(eventName, capacity)
{
    /// <summary>Adds a timer that is first due at the synced time given. One handler may hold several.</summary>
    public void Subscribe(
        Action? subscriber,
        float invocationTime,
        int repeatCount = TimerData.Forever,
        float repeatInterval = 1,
        float randomizeIntervalPercent = 0,
        Action? onFinished = null,
        EventExecutionOrder order = EventExecutionOrder.Normal)
    {
        var data = new TimerData
        {
            invocationTime = invocationTime,
            repeatCount = repeatCount,
            repeatInterval = repeatInterval,
            randomizeIntervalPercent = randomizeIntervalPercent,
            onFinished = onFinished,
        };
        Subscribe(subscriber, order, data, allowMultiple: true);
    }

    public void Invoke() => RaiseWhenDue();

    private protected override bool ShouldInvokeHandlerNow(ref TimerData data)
    {
        var isDue = data.invocationTime <= SyncedTime.time;
        if (isDue)
            SetDeltaT(data);
        return isDue;
    }

    private protected override void PostInvokeHandler(EventSubscription<Action, TimerData> subscription)
    {
        SyncedTime.SetDeltaT(Clock.Delta);
        ref var data = ref subscription.Data;
        if (data.repeatCount != TimerData.Forever && data.repeatCount-- <= 1)
        {
            Finish(subscription);
            data.onFinished.SafeInvoke(logException);
            return;
        }

        data.lastInvocationTime = data.invocationTime;
        data.invocationTime = SyncedTime.time + data.repeatInterval;
        if (data.randomizeIntervalPercent > 0)
        {
            var reach = data.repeatInterval * (data.randomizeIntervalPercent * 0.5f);
            data.invocationTime += QVRandom.NextFloat(-reach, reach);
        }
    }

    private static void SetDeltaT(in TimerData data)
    {
        var isRegular = data.randomizeIntervalPercent == 0 || data.lastInvocationTime == 0;
        SyncedTime.SetDeltaT(isRegular ? data.repeatInterval : data.invocationTime - data.lastInvocationTime);
    }

    // Kept below the random draw of a repeat: draws are keyed by the line they are made on.
    private float _nextDue = float.NegativeInfinity;

    // Most raises find nothing due: the earliest time of the last raise answers that without asking every timer.
    // A change of the subscriptions, or a handler that threw and so stays due, leaves it no later than the truth.
    private void RaiseWhenDue()
    {
        if (SyncedTime.time < _nextDue && TryGetComposition(out _))
            return;
        _nextDue = float.NegativeInfinity;
        Raise<ValueTuple, Caller>(default);
        _nextDue = EarliestDue();
    }

    private protected override void HandleRebuilt() => _nextDue = float.NegativeInfinity;

    private float EarliestDue()
    {
        if (!TryGetComposition(out var subscriptions))
            return float.NegativeInfinity;
        var earliest = float.PositiveInfinity;
        foreach (ref readonly var planned in subscriptions)
        {
            if (!planned.Subscription.IsFinished)
                earliest = MathF.Min(earliest, planned.Subscription.Data.invocationTime);
        }

        return earliest;
    }

    private readonly struct Caller : IEventCaller<ValueTuple>
    {
        public static void Call(Delegate subscriber, ValueTuple arguments) => Unsafe.As<Action>(subscriber)();
    }
}
