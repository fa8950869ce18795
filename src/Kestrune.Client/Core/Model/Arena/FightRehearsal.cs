using System.Collections.ObjectModel;
using System.Runtime.CompilerServices;
using Kestrune.Core.Controller;
using Kestrune.Core.Serialization;
using Kestrune.Engine.BehaviourTrees;
using Kestrune.Engine.Physics;
using Kestrune.Engine.Rendering;
using Kestrune.FeatureAI.Model;
using Kestrune.FeatureConsumables.Controller;
using Kestrune.FeatureConsumables.Model;
using Kestrune.FeatureFloatingText.View;
using Kestrune.FeatureLandMine.Model;
using Kestrune.FeatureVisualEffects.Controller;

namespace Kestrune.Core.Model;

/// <summary>
/// Uses, once and on objects of its own, the code that a fight's first hit, shot, fall, pick-up and bot moves need for
/// the game's own values: the lists, queues and dictionaries they wait in, the messages they travel as and the events
/// they raise. The runtime compiles each of them for its kind of value at its first use: a frame's worth of work in
/// all, paid in the frames of the first hits and shots unless it is paid here, behind a loading screen. Nothing of a
/// match is read or changed.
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
        RehearseFirstHit();
        RehearseFirstShot();
        RehearseBotMoves();
        RehearseFirstHudMessage();
        RehearseFirstContacts();
        RehearseFirstFall();
        RehearseFirstPickUps();
    }

    /// <summary>
    /// The first hit: the combat events travel and wait in queues, the characters' visibility is asked for, and the hit
    /// points and the floating text are told. The damage is packed small, weighed by the height between the two, and
    /// the effects and texts that show it are taken from their pools and given back.
    /// </summary>
    private static void RehearseFirstHit()
    {
        RehearseTravel<Combat.EventInfo>();
        RehearseTravel<CastingInfo>();
        RehearseEvent(new Event<float, float>());
        RehearseEvent(new Event<object, float>());
        RehearseEvent(new Event<string, Color, float, object>());
        RehearseEvent(new EventRef<CastingInfo>());
        RehearseEvent(new EventRef<TriggerState>());
        RehearseQueue<(Combat.EventInfo, bool)>();
        RehearseQueue<Combat.EventInfo>();
        RehearseQueue<(object, float)>();
        _ = RehearseTuple<Combat.EventInfo, bool>();
        _ = RehearseTuple<object, TextStack>();
        RehearseDictionary<string, float>("");
        RehearseDictionary<int, Vector3>(0);
        _ = 0f.ToShort() + 0.ToShort() + 0f.ToByte();
        _ = RehearseSpan<HeightDamageInfo>();
        RehearsePools();
        Character.RehearseVisibility();
    }

    /// <summary>
    /// The first shot: the projectiles are asked for and kept, their effects queued, and the archer's bow drawn.
    /// </summary>
    private static void RehearseFirstShot()
    {
        RehearseQueue<SimpleProjectileController.ProjectileInfoArgs>();
        RehearseList<ProjectileInfo>();
        RehearseList<(Vector3, float)>();
        RehearseTravel<SimpleProjectileController.ProjectileInfoArgs>();
        new VeskWriter().WriteSimpleQuaternion(default);
        RehearseEvent(new EventRef<ProjectileInfo>());
        RehearseEvent(new Event<SimpleVector3, object, object, object, object>());
        RehearseHits(new RayHit[2]);
        RehearseDictionary<ForgeVFX, object>(default);
        Arena.RehearseVisualEffects();
        _ = RehearseTuple<CustomArcherProjectileVFXController.ProjectileState,
            CustomArcherProjectileVFXController.BowStringState>();
    }

    /// <summary>
    /// The bots' first moves in a fight: what their abilities can do, what they have noticed, where to go, how their
    /// puppets move, and the arena's ways rebuilt around what opened or closed.
    /// </summary>
    private static void RehearseBotMoves()
    {
        RehearseDictionary<AttributeName, object>(AttributeName.damage);
        RehearseDictionary<MultiTimelineAggregator.TimelineState, object>(default);
        RehearseDictionary<ResourceNames, object>(default);
        RehearseDictionary<string, int>("");
        RehearseList<AbilityId>();
        _ = ((ReadOnlySpan<AbilityId>)[default]).Contains(default);
        _ = new SharedVariable<bool>(false).Value;
        ArenaFeatureTracker.RehearseTimings();
        RehearseSort<Vector3>(static (a, b) => a.X.CompareTo(b.X));
        _ = RehearseTuple<Vector3?, float>();
        _ = RehearseTuple<int, int>();
        _ = RehearseTuple<bool, float, float, int>();
        _ = new List<object>().ConvertAll(static _ => 0);
        RehearseSortedSet();
    }

    /// <summary>The first message on the HUD, which waits its turn and is cleared at a fall.</summary>
    private static void RehearseFirstHudMessage()
    {
        RehearseEvent(new Event<HUDMessageTypes, string>());
        RehearseDictionary<HUDMessageTypes, object>(default);
        RehearseQueue<(HUDMessageTypes, string)>();
        _ = RehearseTuple<HUDMessageTypes, string>();
    }

    /// <summary>The first contacts that the moving bodies report, each beside its body.</summary>
    private static void RehearseFirstContacts() => RehearseList<(object, Contact)>();

    /// <summary>
    /// The first fall: the spawn point is locked for a while, the status and its flags are told, the hero's look
    /// changes, and the abilities are enabled again at the return.
    /// </summary>
    private static void RehearseFirstFall()
    {
        RehearseQueue<(Guid, float)>();
        _ = RehearseTuple<Guid, float>();
        RehearseEvent(new Event<object, Guid>());
        RehearseEvent(new Event<object, object, CharacterStatusFlags>());
        RehearseDictionary<CharacterStatusFlags, object>(default);
        RehearseEvent(new EventRef<Vector3>());
        RehearseEvent(new Event<ShaderProperty, float>());
        RehearseSlots();
    }

    /// <summary>
    /// The first pick-ups of the fight, the times at which they come back, the first ability upgraded and the first
    /// mine laid.
    /// </summary>
    private static void RehearseFirstPickUps()
    {
        RehearseList<ConsumablePickupRpcArgs>();
        RehearseQueue<ConsumablePickupRpcArgs>();
        RehearseTravel<ConsumablePickupRpcArgs>();
        ConsumablesArenaController.RehearseSpawns();
        RehearseSortedList<float, RespawnArgs>(0);
        RehearseTravel<UpgradeAbilityRpcArgs>();
        RehearseLookUp(new LandMinesCollection(), 0);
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
            list[i] = list[i];
        _ = list.Remove(default!);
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

        queue.Clear();
    }

    /// <param name="key">
    /// Apart from <paramref name="more"/>, so that a lone <c>default</c> is taken for a key and not for no keys at all.
    /// </param>
    /// <param name="more">
    /// Further keys. A dictionary starts with room for three: a fourth key grows it, as a cache of every character's
    /// grows in play.
    /// </param>
    internal static void RehearseDictionary<TKey, TValue>(TKey key, params ReadOnlySpan<TKey> more)
        where TKey : notnull
    {
        Dictionary<TKey, TValue> dictionary = [];
        Use(key);
        foreach (var each in more)
            Use(each);
        foreach (var _ in dictionary.Values)
        {
        }

        void Use(TKey one)
        {
            _ = dictionary.TryAdd(one, default!);
            dictionary[one] = dictionary[one];
            _ = dictionary.TryGetValue(one, out _);
            _ = dictionary.ContainsKey(one);
            _ = dictionary.GetValueOrDefault(one);
            _ = dictionary.GetValueOrDefault(one, default!);
        }
    }

    /// <remarks>Falling numbers turn the set's tree one way, rising ones the other.</remarks>
    private static void RehearseSortedSet()
    {
        SortedSet<int> tiles = [];
        tiles.UnionWith([4, 3, 2, 1, 0, 5, 6, 7, 8]);
        foreach (var _ in tiles.GetViewBetween(0, 8))
        {
        }
    }

    private static void RehearseSortedList<TKey, TValue>(TKey key) where TKey : notnull
    {
        SortedList<TKey, TValue> list = [];
        list.Add(key, default!);
        _ = list.ContainsKey(key);
        _ = list.GetKeyAtIndex(0);
        _ = list.GetValueAtIndex(0);
        foreach (var _ in list.Values)
        {
        }

        list.RemoveAt(0);
    }

    private static void RehearseLookUp<TKey, TValue>(ReadOnlyDictionary<TKey, TValue> dictionary, TKey key)
        where TKey : notnull
    {
        _ = dictionary.ContainsKey(key);
        _ = dictionary.TryGetValue(key, out _);
    }

    /// <remarks>
    /// The abilities' slots as they are enabled again: the default ones, then a run of the coloured ones, each turned
    /// into its ability.
    /// </remarks>
    private static void RehearseSlots()
    {
        foreach (var _ in new[] { 0 }.Concat(Enumerable.Range(0, 1)).Select(static _ => (object?)null))
        {
        }
    }

    private static void RehearsePools()
    {
        var dynamic = new DynamicPoolBucket<object, ResourceNames>(default, static _ => new object(), 1);
        dynamic.Return(dynamic.Get());
        var cyclical = new CyclicalPoolBucket<object, ResourceNames>(default, static _ => new object(), 1);
        cyclical.Fill(0, 1);
        cyclical.Return(cyclical.Get());
    }

    // Built with the constructor that the game's code calls, which is compiled for each kind of tuple in turn.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (T1, T2) RehearseTuple<T1, T2>() => (default(T1)!, default(T2)!);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (T1, T2, T3, T4) RehearseTuple<T1, T2, T3, T4>() =>
        (default(T1)!, default(T2)!, default(T3)!, default(T4)!);

    private static Span<T> RehearseSpan<T>() => new T[1].AsSpan();

    private static void RehearseSort<T>(Comparison<T> comparison)
    {
        // Two or three are put in order by swaps alone; from four on, a list takes the insertion sort readied here.
        List<T> list = [default!, default!, default!, default!, default!];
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

    private static void RehearseEvent<T1, T2, T3>(Event<T1, T2, T3> moment)
    {
        moment.Subscribe(static (_, _, _) => { });
        moment.Invoke(default!, default!, default!);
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

    private static void RehearseHits(RayHit[] buffer)
    {
        Span<RayHit> hits = buffer;
        ReadOnlySpan<RayHit> found = hits;
        _ = found.Slice(0, 1);
        hits.Slice(0, 1).Clear();
        buffer.AsSpan(0, 1).Clear();
    }
}
