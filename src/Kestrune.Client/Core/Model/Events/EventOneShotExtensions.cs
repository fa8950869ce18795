namespace Kestrune.Core.Model;

public static class EventOneShotExtensions
{
    /// <summary>
    /// Subscribes the handler. As a one-shot it runs at the next raise only and cannot be taken back.
    /// </summary>
    public static void Add<TDelegate>(this EventBase<TDelegate> e, TDelegate? handler, bool oneShot)
        where TDelegate : Delegate
    {
        if (oneShot)
            e.SubscribeOneShot(handler, EventExecutionOrder.Normal, default);
        else
            e.Subscribe(handler);
    }
}
