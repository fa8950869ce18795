/*
 * Pins down what raising an event promises: the order of calls, refused duplicates, changes made
 * in the middle of a raise, faults, garbage and the release of subscribers, for the plain,
 * by-reference and network kinds. Handlers usually come from Note, which adds a name to _calls,
 * and the test compares the joined names in Calls with the expected sequence. One test runs
 * thousands of random changes against a plain list as a model. Tests that provoke warnings or
 * errors take them out with TakeWarnings or TakeErrors and check them there.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Kestrune.Client.Tests;

public sealed class EventTests : WorldTest
{
    private readonly List<string> _calls = [];
    /// <summary>
    /// The name is part of the warnings and errors that the tests compare word for word.
    /// </summary>
    private Event _event = new("Test.onThing");

    private string Calls => string.Join(' ', _calls);

    /// <summary>
    /// c1 and c2 share order 3 and keep the order in which they came. Order 6 is outside the range
    /// that a raise calls, so "never" is not heard but still counts among the seven.
    /// </summary>
    [Fact]
    public void Subscribers_run_by_order_and_then_as_they_subscribed()
    {
        (string, int)[] arrivals = [("e", 5), ("a", 1), ("c1", 3), ("never", 6), ("d", 4), ("c2", 3), ("b", 2)];
        foreach (var (name, order) in arrivals)
            _event.Subscribe(Note(name), (EventExecutionOrder)order);
        _event.Invoke();
        Assert.Equal("a b c1 c2 d e", Calls);
        Assert.Equal(7, _event.SubscriberCount);
    }

    [Fact]
    public void A_duplicate_is_refused_at_any_order_and_removal_needs_the_right_one()
    {
        var (handler, changes) = (Note("h"), 0);
        // Only the first call changes anything. The += asks for the default order and is refused
        // with a warning, although the handler is held at Late, and the -= finds nothing at the
        // default order, so one notice is told.
        _event.SubscribersChanged = () => changes++;
        _event.Subscribe(handler, EventExecutionOrder.Late);
        _event += handler;
        _event -= handler;
        Assert.Equal(["Multiple subscribes detected for Test.onThing."], TakeWarnings());
        Assert.Equal(1, changes);

        // allowMultiple lets the second copy in, which is notice 2. UnsubscribeAll takes both
        // copies away but tells it once, as notice 3, and Clear on the empty event tells nothing.
        _event.Subscribe(handler, allowMultiple: true);
        _event.Invoke();
        _event.UnsubscribeAll(handler);
        _event.Invoke();
        _event.Clear();
        Assert.Equal(("h h", 3), (Calls, changes));
    }

    // A long list finds its subscribers in another way than a short one does; both must agree.
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void A_subscriber_is_known_by_its_method_and_target_however_many_others_there_are(int others)
    {
        for (var i = 0; i < others; i++)
            _event += Note($"o{i}");
        // Each mention of Heard makes a new delegate, so the second += can be recognised as a
        // duplicate only by comparing method and target, not references.
        _event += Heard;
        _event += Heard;
        // SubscriberCount counts different handlers and not subscriptions: Heard is now held at
        // two orders but adds only one to the count.
        _event.Subscribe(Heard, EventExecutionOrder.Early, allowMultiple: true);
        Assert.Equal(["Multiple subscribes detected for Test.onThing."], TakeWarnings());
        Assert.Equal(others + 1, _event.SubscriberCount);

        // This removes the copy at the default order and the count stays, because the Early copy
        // is left. The next -= finds nothing at the default order, and only the removal at Early
        // lowers the count.
        _event -= Heard;
        Assert.Equal(others + 1, _event.SubscriberCount);
        _event -= Heard;
        Assert.Equal(others + 1, _event.SubscriberCount);
        _event.Unsubscribe(Heard, EventExecutionOrder.Early);
        Assert.Equal(others, _event.SubscriberCount);

        _event += Heard;
        _event.Invoke();
        Assert.Equal("heard", _calls[^1]);
        Assert.Equal(others + 1, _calls.Count);
    }

    // Its own delegate is found by reference in a long list; the order must still match, and an equal copy works too.
    [Fact]
    public void A_subscriber_taken_back_with_its_own_delegate_leaves_only_at_its_order()
    {
        // Twenty others make the list long enough for the other way of finding a subscriber.
        for (var i = 0; i < 20; i++)
            _event += Note($"o{i}");
        var (own, other) = (Note("own"), (Action)Heard);
        _event.Subscribe(own, EventExecutionOrder.Late);
        _event.Subscribe(other, EventExecutionOrder.Late);

        // The delegate matches but the order does not, so nothing may be removed and all 22 stay.
        _event.Unsubscribe(own);
        Assert.Equal(22, _event.SubscriberCount);
        _event.Unsubscribe(own, EventExecutionOrder.Late);
        // This Heard is a new delegate, equal to the one kept in other but not the same object, so
        // a search by reference alone would miss it.
        _event.Unsubscribe(Heard, EventExecutionOrder.Late);
        Assert.Equal(20, _event.SubscriberCount);
        _event.Invoke();
        Assert.DoesNotContain("own", _calls);
        Assert.DoesNotContain("heard", _calls);
    }

    [Fact]
    public void Changes_made_during_a_raise_wait_for_its_end()
    {
        var (late, added, passing) = (Note("late"), Note("added"), Note("passing"));
        _event.Subscribe(late, EventExecutionOrder.Late);
        // The first raise still calls late, although it was just unsubscribed, and not yet added.
        // Passing comes and goes within the raise and is never heard, while Clear is refused with
        // an error instead of waiting. The second raise then finds only added, since the one-shot
        // is spent.
        _event.Add(
            () =>
            {
                _event.Unsubscribe(late, EventExecutionOrder.Late);
                _event += added;
                _event += passing;
                _event -= passing;
                _event.Clear();
            },
            oneShot: true);
        _event.Invoke();
        _event.Invoke();
        Assert.Equal("late added", Calls);
        Assert.Contains("You cannot clear Test.onThing while it is invoking.", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_nested_raise_applies_waiting_changes_and_skips_a_spent_one_shot()
    {
        var (last, depth) = (Note("last"), 0);
        _event.Add(Note("once"), oneShot: true);
        _event += () =>
        {
            // The handler is called again by its own nested raises, and the depth check stops it
            // from raising without end.
            if (depth++ > 0)
                return;
            // The removal waits, so the first nested raise still calls last; once that raise is
            // over the count is 1. The second nested raise therefore adds nothing, and the outer
            // raise goes on with the list it started with and calls last again.
            _event -= last;
            _event.Invoke();
            _calls.Add($"count={_event.SubscriberCount}");
            _event.Invoke();
        };
        _event += last;
        _event.Invoke();
        Assert.Equal("once last count=1 last", Calls);
        Assert.StartsWith("Invoke was called during Test.onThing's own invoke.", Assert.Single(TakeWarnings()));
    }

    [Fact]
    public void An_unguarded_exception_reaches_the_raiser_and_leaves_the_event_idle()
    {
        // SubscribeUnsafe puts no guard around the handler, so its exception ends the raise before
        // "after" is called. Clear is refused during a raise, so hearing only "fresh" later proves
        // that the event no longer believes it is raising.
        _event.SubscribeUnsafe(() => throw new InvalidDataException());
        _event += Note("after");
        Assert.Throws<InvalidDataException>(_event.Invoke);
        _event.Clear();
        _event += Note("fresh");
        _event.Invoke();
        Assert.Equal("fresh", Calls);
    }

    // "x" throws, "!" throws past the guard, any other name notes itself.
    [Theory]
    [InlineData("x", "x", 1)]
    [InlineData("x a x x b x", "x a x x b x", 4)]
    [InlineData("a x b ! c", "a x b !", 1)]
    public void Each_fault_is_logged_wherever_it_falls_and_the_raise_goes_on_until_an_unguarded_one(
        string subscribers, string heard, int logged)
    {
        foreach (var name in subscribers.Split(' '))
        {
            // Each turn of the loop makes a delegate with a closure of its own, so two subscribers
            // named x are not taken for duplicates.
            Action subscriber = () =>
            {
                _calls.Add(name);
                if (name is "x" or "!")
                    throw new InvalidDataException(name);
            };
            if (name == "!")
                _event.SubscribeUnsafe(subscriber);
            else
                _event.Subscribe(subscriber);
        }

        // In "a x b ! c" the fault of x is logged and b still runs; that of ! goes to the raiser
        // without being logged, and c is never reached. That leaves one logged error.
        if (subscribers.Contains('!'))
            Assert.Throws<InvalidDataException>(_event.Invoke);
        else
            _event.Invoke();
        Assert.Equal(heard, Calls);
        Assert.Equal(logged, TakeErrors().Count);
    }

    [Fact]
    public void While_rebuilding_is_prevented_raises_call_the_earlier_subscribers()
    {
        _event += Note("old");
        // New subscribers are still accepted from here on, but the list that a raise walks stays
        // as it was. The first raise calls only old, and the one after AllowRebuild calls old and
        // new.
        _event.PreventRebuild();
        _event += Note("new");
        _event.Invoke();
        _event.AllowRebuild();
        _event.Invoke();
        Assert.Equal("old old new", Calls);
    }

    [Fact]
    public void A_payload_by_reference_passes_through_every_subscriber_even_one_that_throws()
    {
        var clip = new EventRef<int, int>();
        // The total goes from 1 to 3 before the throw, and the next subscriber makes it 30. If the
        // fault lost the change the result would be 10, and in the other order it would be 12.
        clip += (int add, ref int total) =>
        {
            total += add;
            throw new InvalidDataException();
        };
        clip.Add((int _, ref int total) => total *= 10, oneShot: true);
        var result = 1;
        clip.Invoke(2, ref result);
        Assert.Equal(30, result);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void Raising_makes_no_garbage()
    {
        var plain = new Event<int, string, Vector3>();
        var (read, change) = (new EventIn<Vector3, int>(), new EventRef<int>());
        var (network, reader, sum) = (new NetworkEvent<string, IBinaryReader>(), new VeskReader([], 0), 0);
        plain += (a, _, _) => sum += a;
        read += (in Vector3 _, in int b) => sum += b;
        change += (ref int value) => value++;
        network += (id, _, _) => sum += id;
        Assert.Equal(0, GarbageOf(() =>
        {
            // Starting from 0 each time keeps the final sum the same however often the measured
            // action runs: 1 + 10 = 11, plus 1 by reference = 12, plus 100 from the id = 112.
            sum = 0;
            plain.Invoke(1, "", default);
            read.Invoke(Vector3.One, 10);
            change.Invoke(ref sum);
            network.Invoke(100, "", reader);
        }));
        Assert.Equal(112, sum);
    }

    [Fact]
    public void A_network_raise_reaches_every_id_first_and_rewinds_the_reader_for_each()
    {
        var received = new NetworkEvent<IBinaryReader>();
        // The id -1 hears every raise, and its subscriber is called first although it came third.
        // Each one must read 7, the first byte; without a rewind the second reader would get 8.
        foreach (var (name, id) in new[] { ("own", 12), ("other", 13), ("any", -1), ("own2", 12) })
        {
            received.Subscribe(
                (_, reader) =>
                {
                    reader.ReadByte(out byte first);
                    _calls.Add($"{name}:{first}");
                },
                featureData: new NetworkFeatureData { NetworkId = id });
        }

        received.Invoke(12, new VeskReader([7, 8, 9], 3));
        // A raise with -1 itself goes only to the subscribers of -1, not to those of every id.
        received.Invoke(-1, new VeskReader([5], 1));
        Assert.Equal("any:7 own:7 own2:7 any:5", Calls);
    }

    [Fact]
    public void A_network_raise_keeps_the_orders_through_changes_of_its_subscribers()
    {
        var received = new NetworkEvent();
        Action<int> Hear(string name) => _ => _calls.Add(name);
        void Add(string name, int id, EventExecutionOrder order) =>
            received.Subscribe(Hear(name), order, new NetworkFeatureData { NetworkId = id });
        // The order counts before the id: all Early subscribers run ahead of all Late ones, and
        // within one order those for any id run before those for the raised id.
        Add("own-late", 12, EventExecutionOrder.Late);
        Add("any-late", -1, EventExecutionOrder.Late);
        Add("own-early", 12, EventExecutionOrder.Early);
        Add("other", 13, EventExecutionOrder.Early);
        // The delegate is kept in a variable because Hear returns a new one at each call, and the
        // removal at the end needs one that matches.
        var (latecomer, invited) = (Hear("latecomer"), false);
        received.Subscribe(
            _ =>
            {
                _calls.Add("any-early");
                // The subscription is made during the raise for 12, where id 14 has no subscriber
                // of its own yet. Both later raises for 14 must then include it; the flag keeps it
                // from being added again.
                if (!invited)
                    received.Subscribe(latecomer, EventExecutionOrder.Early, new NetworkFeatureData { NetworkId = 14 });
                invited = true;
            },
            EventExecutionOrder.Early);

        foreach (var id in (int[])[12, 14, 13, 14])
        {
            received.Invoke(id);
            _calls.Add("|");
        }

        // No id is given here: the handler and the order are enough to find the subscription made
        // for 14.
        received.Unsubscribe(latecomer, EventExecutionOrder.Early);
        received.Invoke(14);
        Assert.Equal(
            "any-early own-early any-late own-late | any-early latecomer any-late | any-early other any-late |"
            + " any-early latecomer any-late | any-early any-late",
            Calls);
    }

    [Fact]
    public void A_nested_network_raise_that_refiles_leaves_the_outer_raise_its_audience()
    {
        // The raise for 13 is still walking its audience while two raises for 12 run and a
        // subscription between them changes the lists. If they shared one working list, the outer
        // raise would lose last or call the subscribers of 12 again.
        var received = new NetworkEvent { ExpectsNesting = true };
        var nested = 0;
        received.Subscribe(
            _ =>
            {
                _calls.Add("outer");
                received.Invoke(12);
                // Added while the outer raise is still running, yet the second nested raise must
                // already call it.
                received.Subscribe(_ => _calls.Add("new"), featureData: new NetworkFeatureData { NetworkId = 12 });
                received.Invoke(12);
            },
            EventExecutionOrder.Early,
            new NetworkFeatureData { NetworkId = 13 });
        var inner = new NetworkFeatureData { NetworkId = 12 };
        received.Subscribe(_ => _calls.Add($"inner{++nested}"), featureData: inner);
        received.Subscribe(_ => _calls.Add("last"), EventExecutionOrder.Late, new NetworkFeatureData { NetworkId = 13 });

        received.Invoke(13);
        Assert.Equal("outer inner1 inner2 new last", Calls);
    }

    // A short list and a long one keep their subscriptions in different ways. Against a plain list of (handler,
    // order) pairs, thousands of random changes, some made by subscribers in the middle of a raise, must agree on
    // who is called in which order, how many subscribers there are, and how often a change is told.
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 30)]
    public void Random_changes_keep_the_calls_the_count_and_the_notices_of_a_plain_list(int seed, int handlers)
    {
        // The fixed seed gives the same sequence on each run, so a failure can be repeated.
        var random = new Random(seed);
        // expected is the model, in order of subscription. waiting holds the changes that
        // subscribers ask for during a raise, which must not reach the model until that raise is
        // over.
        var (expected, waiting) = (new List<(int Handler, int Order)>(), new List<Change>());
        var (changes, told) = (0, 0);
        var subscribers = new Action[handlers];
        for (var i = 0; i < handlers; i++)
        {
            var name = i.ToString(CultureInfo.InvariantCulture);
            subscribers[i] = () =>
            {
                _calls.Add(name);
                // The pattern drops kind 3, so a subscriber never raises the event again from
                // inside a raise.
                if (Change.Random(random, handlers) is { Kind: < 3 } change)
                {
                    Request(change);
                    waiting.Add(change);
                }
            };
        }

        _event.SubscribersChanged = () => told++;
        for (var step = 0; step < 3000; step++)
        {
            var change = Change.Random(random, handlers);
            if (change.Kind < 3)
            {
                Request(change);
                changes += Expect(change) ? 1 : 0;
            }
            else
            {
                // The expected calls are worked out before the raise, since changes made during it
                // must not affect it. Orders 0 and 6 are left out, and OrderBy is stable, so equal
                // orders keep the order of subscription.
                var heard = expected.Where(pair => pair.Order is >= 1 and <= 5).OrderBy(pair => pair.Order);
                var calls = string.Join(' ', heard.Select(pair => pair.Handler));
                _calls.Clear();
                _event.Invoke();
                Assert.Equal(calls, Calls);
                // Count is used for its side effect as well: it runs Expect on each waiting change
                // in turn, which updates the model, and adds up how many of them should have been
                // told.
                changes += waiting.Count(Expect);
                waiting.Clear();
            }

            Assert.Equal(expected.Select(pair => pair.Handler).Distinct().Count(), _event.SubscriberCount);
            Assert.Equal(changes, told);
        }

        // Refused duplicates warn many times over in the random run, and those warnings are not
        // what is compared here.
        TakeWarnings();

        void Request(Change change)
        {
            var (subscriber, order) = (subscribers[change.Handler], (EventExecutionOrder)change.Order);
            if (change.Kind == 0)
                _event.Subscribe(subscriber, order, allowMultiple: change.Multiple);
            else if (change.Kind == 1)
                _event.Unsubscribe(subscriber, order);
            else
                _event.UnsubscribeAll(subscriber);
        }

        // Applies a change to the model and returns whether a notice is due. A plain subscribe is
        // refused if the handler is held at any order, an unsubscribe takes the earliest equal
        // pair, and removal at every order is one notice however many pairs go. With (2, 3) and
        // (2, 5) held, unsubscribing handler 2 at 4 does nothing, while removing it everywhere
        // drops both and tells once.
        bool Expect(Change change)
        {
            var pair = (change.Handler, change.Order);
            if (change.Kind == 0 && (change.Multiple || expected.All(held => held.Handler != change.Handler)))
                expected.Add(pair);
            else if (change.Kind == 1 && expected.IndexOf(pair) is >= 0 and var place)
                expected.RemoveAt(place);
            else
                return change.Kind == 2 && expected.RemoveAll(held => held.Handler == change.Handler) > 0;
            return true;
        }
    }

    // Kinds: 0 subscribe, 1 unsubscribe at an order, 2 unsubscribe at every order, 3 raise. Now and then the order is
    // one at which no subscriber is ever called.
    private readonly record struct Change(int Kind, int Handler, int Order, bool Multiple)
    {
        /// <summary>
        /// Of ten draws on average four subscribe, three unsubscribe at an order, one unsubscribes
        /// everywhere and two raise. The order is 0 or 6 in one case out of eight, and otherwise 1
        /// to 5.
        /// </summary>
        public static Change Random(Random random, int handlers) => new(
            random.Next(10) switch { < 4 => 0, < 7 => 1, 7 => 2, _ => 3 },
            random.Next(handlers),
            random.Next(8) == 0 ? random.Next(2) * 6 : random.Next(1, 6),
            random.Next(3) == 0);
    }

    [Fact]
    public void A_mapped_event_follows_its_source_only_while_registered()
    {
        var game = new Game();
        var mapper = game.components.AddEnabled(new EventMapper(game));
        mapper.TryRegisterEvent("name", _event).Subscribe(Note("first"));
        _event.Invoke();
        // After this the source no longer reaches the mapped event, and the name is free for
        // another one. The second raise of _event must therefore call neither first nor second.
        mapper.UnregisterEvent("name");
        mapper.TryRegisterEvent("name", new Event()).Subscribe(Note("second"));
        _event.Invoke();
        Assert.Equal("first", Calls);
    }

    // An event of the game outlives a match, and may not be raised again for a long time after its subscribers left.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_subscriber_that_left_is_not_kept_alive_by_the_last_raise(bool leavesWhileRaised, bool isNetworked)
    {
        var left = isNetworked
            ? JoinAndLeave(new NetworkEvent(), leavesWhileRaised)
            : JoinAndLeave(new Event(), leavesWhileRaised);
        // The second collection takes what was only waiting for a finalizer after the first one.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(left.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local of this method can hold the listener in the caller's frame
    /// while the collector runs. Only the weak reference may leave it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference JoinAndLeave(Event e, bool leavesWhileRaised)
    {
        var listener = new Listener();
        listener.Leave = () => e.Unsubscribe(listener.Hear);
        listener.LeavesWhenHearing = leavesWhileRaised;
        e.Subscribe(listener.Hear);
        e.Invoke();
        if (!leavesWhileRaised)
            listener.Leave();
        return new WeakReference(listener);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference JoinAndLeave(NetworkEvent e, bool leavesWhileRaised)
    {
        var listener = new Listener();
        // A network handler also takes the id, so a local function stands between. Both mentions
        // of it share one closure as their target, which is why Unsubscribe finds what Subscribe
        // added.
        void Hear(int _) => listener.Hear();
        listener.Leave = () => e.Unsubscribe(Hear);
        listener.LeavesWhenHearing = leavesWhileRaised;
        e.Subscribe(Hear, featureData: new NetworkFeatureData { NetworkId = 7 });
        e.Invoke(7);
        if (!leavesWhileRaised)
            listener.Leave();
        return new WeakReference(listener);
    }

    /// <summary>
    /// Each call returns a different subscriber even for the same name, so a test that wants to
    /// remove one must keep the delegate.
    /// </summary>
    private Action Note(string name) => () => _calls.Add(name);

    private void Heard() => _calls.Add("heard");

    private sealed class Listener
    {
        public Action Leave { get; set; } = () => { };
        public bool LeavesWhenHearing { get; set; }

        public void Hear()
        {
            if (LeavesWhenHearing)
                Leave();
        }
    }
}
