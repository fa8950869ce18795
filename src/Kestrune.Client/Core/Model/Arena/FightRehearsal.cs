using Kestrune.Core.Controller;
using Kestrune.Core.Serialization;
using Kestrune.Engine.Physics;
using Kestrune.FeatureConsumables.Controller;
using Kestrune.FeatureConsumables.Model;
using Kestrune.FeatureVisualEffects.Controller;

namespace Kestrune.Core.Model;

/// <summary>
/// Uses, once and on objects of its own, the code that a fight's first pick-up, hit and shot need for the game's own
/// values: the lists, queues and dictionaries they wait in, the messages they travel as and the events they raise. The
/// runtime compiles each of them for its kind of value at its first use: a frame's worth of work in all, paid in the
/// frame of the first hit or shot unless it is paid here, behind a loading screen. Nothing of a match is read or
/// changed.
/// </summary>
public static class FightRehearsal
{
    private static bool _rehearsed;

    public static void Run()
    {
        if (_rehearsed)
            return;
        _rehearsed = true;
        Rehearse();
    }

    /// <remarks>Every value here is an empty one: the code that it readies runs on values of the same kinds.</remarks>
    internal static void Rehearse()
    {
        // The first hit: the combat events travel and wait in queues, the characters' visibility is asked for, and
        // the hit points and the floating text are told.
        RehearseTravel<Combat.EventInfo>();
        RehearseTravel<CastingInfo>();
        RehearseEvent(new Event<float, float>());
        RehearseEvent(new Event<object, float>());
        RehearseEvent(new Event<string, Color, float, object>());
        RehearseQueue<(Combat.EventInfo, bool)>();
        RehearseQueue<Combat.EventInfo>();
        RehearseQueue<(object, float)>();
        RehearseDictionary<string, float>("");
        RehearseDictionary<int, Vector3>(0);
        Character.RehearseVisibility();

        // The first shot: the projectiles are asked for and kept, and their effects queued.
        RehearseQueue<SimpleProjectileController.ProjectileInfoArgs>();
        RehearseList<ProjectileInfo>();
        RehearseList<(Vector3, float)>();
        RehearseTravel<SimpleProjectileController.ProjectileInfoArgs>();
        RehearseEvent(new EventRef<ProjectileInfo>());
        RehearseEvent(new Event<SimpleVector3, object, object, object, object>());
        RehearseHits(new RayHit[2]);
        RehearseDictionary<ForgeVFX, object>(default);
        Arena.RehearseVisualEffects();

        // The bots' first moves in a fight: what their abilities can do, where to go, how their puppets move.
        RehearseDictionary<AttributeName, object>(AttributeName.damage);
        RehearseDictionary<MultiTimelineAggregator.TimelineState, object>(default);
        RehearseDictionary<ResourceNames, object>(default);
        RehearseSort<Vector3>(static (a, b) => a.X.CompareTo(b.X));

        // The first pick-ups of the fight.
        RehearseList<ConsumablePickupRpcArgs>();
        RehearseQueue<ConsumablePickupRpcArgs>();
        RehearseTravel<ConsumablePickupRpcArgs>();
        ConsumablesArenaController.RehearseSpawns();
    }

    internal static void RehearseList<T>()
    {
        List<T> list = [];
        for (var i = 0; i < 5; i++)
            list.Add(default!);
        _ = list.Contains(default!);
        _ = list.IndexOf(default!);
        foreach (var _ in list)
        {
        }

        for (var i = list.Count - 1; i >= 0; i--)
            _ = list[i];
        list.RemoveAt(0);
        list.RemoveAll(_ => true);
        list.Clear();
    }

    internal static void RehearseQueue<T>()
    {
        Queue<T> queue = [];
        for (var i = 0; i < 5; i++)
            queue.Enqueue(default!);
        foreach (var _ in queue)
        {
        }

        _ = queue.TryPeek(out _);
        _ = queue.Dequeue();
        while (queue.TryDequeue(out _))
        {
        }
    }

    internal static void RehearseDictionary<TKey, TValue>(TKey key) where TKey : notnull
    {
        Dictionary<TKey, TValue> dictionary = [];
        _ = dictionary.TryAdd(key, default!);
        dictionary[key] = dictionary[key];
        _ = dictionary.TryGetValue(key, out _);
        _ = dictionary.ContainsKey(key);
        _ = dictionary.GetValueOrDefault(key);
    }

    private static void RehearseSort<T>(Comparison<T> comparison)
    {
        List<T> list = [default!, default!, default!];
        list.Sort(comparison);
    }

    /// <summary>Writes the message's empty form, and reads it back.</summary>
    private static void RehearseTravel<T>() where T : struct, ISerialize
    {
        var writer = new VeskWriter();
        default(T).Serialize(writer);
        _ = new VeskReader(writer.buffer, writer.count).ReadSerializable<T>();
    }

    private static void RehearseEvent<T1, T2>(Event<T1, T2> moment)
    {
        moment.Subscribe(static (_, _) => { });
        moment.Invoke(default!, default!);
    }

    private static void RehearseEvent<T1, T2, T3, T4>(Event<T1, T2, T3, T4> moment)
    {
        moment.Subscribe(static (_, _, _, _) => { });
        moment.Invoke(default!, default!, default!, default!);
    }

    private static void RehearseEvent<T1, T2, T3, T4, T5>(Event<T1, T2, T3, T4, T5> moment)
    {
        moment.Subscribe(static (_, _, _, _, _) => { });
        moment.Invoke(default!, default!, default!, default!, default!);
    }

    private static void RehearseEvent<T>(EventRef<T> moment) where T : struct
    {
        moment.Subscribe(static (ref _) => { });
        var payload = default(T);
        moment.Invoke(ref payload);
    }

    private static void RehearseHits(Span<RayHit> hits)
    {
        ReadOnlySpan<RayHit> found = hits;
        _ = found.Slice(0, 1);
        hits.Slice(0, 1).Clear();
    }
}
