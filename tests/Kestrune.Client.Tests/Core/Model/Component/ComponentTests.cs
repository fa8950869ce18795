/*
 * Checks the life cycle of components and the containers that enable, disable and look them up.
 * Most tests subscribe to lifecycle phases and write each into _trace, which Expect compares as
 * one line and then empties, so every Expect covers just what happened since the last one. Traced
 * marks enabling with + and disabling with -, and Needing adds a required dependency on top. The
 * order of the marks is the heart of these tests: it shows how a change spreads from a component
 * to its dependants and into the container it owns.
 */
namespace Kestrune.Client.Tests;

public sealed class ComponentTests : WorldTest
{
    private readonly List<string> _trace = [];
    private readonly ComponentContainer _root = new("Root", new Alpha());

    private interface IPart;

    [Fact]
    public void Phases_run_in_their_order_through_a_whole_life()
    {
        var part = new Beta();
        // Phases are the properties that return an Event by reference. Finding them by reflection
        // means that a phase newly added in this form turns up in the trace and has to be placed
        // in the expected order below. The name loses its leading "on".
        var phases = typeof(Lifecycle).GetProperties()
            .Where(phase => phase.PropertyType == typeof(Event).MakeByRefType());
        foreach (var phase in phases)
            ((Event)phase.GetValue(part.lifecycle)!).Subscribe(() => _trace.Add(phase.Name[2..]));

        _root.AddEnabled(part);
        Expect("SetupDependencies CreateSubcomponents CacheReferences Initialize ObserveLifetime PreObserve Observe "
            + "ThirdPartyEventWhenDisabled Enable");
        part.Disable();
        Expect("Unobserve AutoUnobserve Disable");
        // Enabling again repeats only the last phases: set-up, initialization and the lifetime
        // observation belong to the first enabling.
        part.MustEnable();
        Expect("CacheReferences PreObserve Observe Enable");
        part.lifecycle.Reobserve();
        Expect("Unobserve PreObserve Observe");
        part.Destroy();
        // The second call must leave no mark in the trace.
        part.Destroy();
        Expect("Unobserve Disable UnobserveLifetime Destroy");
    }

    [Fact]
    public void Phases_first_subscribed_to_inside_an_earlier_phase_run_in_the_same_enable()
    {
        var part = new Beta();
        // None of the three phases has a subscriber when enabling begins, so a list of phases to
        // run that was fixed at the start would miss them.
        part.lifecycle.onInitialize += () =>
        {
            part.lifecycle.onObserve += () => _trace.Add("Observe");
            part.lifecycle.onThirdPartyEventWhenDisabled += () => _trace.Add("Left");
            part.lifecycle.onEnable += () => _trace.Add("Enable");
        };
        _root.AddEnabled(part);
        Expect("Observe Left Enable");
        part.Disable();
        part.MustEnable();
        // "Left" is absent because that phase ran during the first enabling and does not come
        // again.
        Expect("Observe Enable");
    }

    [Fact]
    public void Observations_of_every_kind_end_with_the_owner_being_disabled()
    {
        var (part, source, timers) = (new Beta(), new Event<int>(), new TimerEvent());
        // Observing inside this phase makes the observations anew at each enabling, which is why
        // they work again after the disabling below.
        part.lifecycle.onObserve += () =>
        {
            part.lifecycle.Observe(source, value => _trace.Add($"normal{value}"));
            part.lifecycle.Observe(source, value => _trace.Add($"once{value}"), true, EventExecutionOrder.Early);
            part.lifecycle.ObserveTimer(timers, () => { }, order: EventExecutionOrder.Late);
            part.lifecycle.ObserveHandlersChanged(source, () => { });
        };
        _root.AddEnabled(part).Disable();
        // The handler for changed subscribers must be gone too, not only the counted
        // subscriptions.
        Assert.Equal((0, 0, null), (source.SubscriberCount, timers.SubscriberCount, source.SubscribersChanged));

        part.MustEnable();
        source.Invoke(1);
        source.Invoke(2);
        // The one-shot comes first in spite of its later subscription, because its order is Early,
        // and the second Invoke no longer finds it.
        Expect("once1 normal1 normal2");
    }

    [Fact]
    public void A_one_shot_observation_runs_once_though_its_event_is_raised_again_inside_it()
    {
        var (part, source) = (new Beta(), new Event("Test.onThing"));
        part.lifecycle.onObserve += () => part.lifecycle.Observe(source, () =>
        {
            _trace.Add("once");
            // The event is raised while the one-shot handler is still running, so the observation
            // has to be used up before its handler is called; otherwise it could run again.
            source.Invoke();
        }, oneShot: true);
        _root.AddEnabled(part);
        source.Invoke();
        source.Invoke();
        Expect("once");
        Assert.StartsWith("Invoke was called during Test.onThing's own invoke.", Assert.Single(TakeWarnings()));
    }

    [Fact]
    public void Required_dependants_follow_depth_first_and_are_injected_each_time()
    {
        var gamma = Traced(new Gamma());
        gamma.lifecycle.AddDependency<IPart>(found => _trace.Add($"got{found.GetType().Name}"));
        _root.AddEnabled(gamma);
        _root.AddEnabled(Needing<IPart>(new Delta()));
        // Epsilon is added without being enabled, and comes on later through Gamma.
        _root.Add(Needing<Gamma>(new Epsilon()));
        Assert.Contains("Root: Gamma waits for IPart", _root.DescribeWaiting());

        var part = _root.AddEnabled(Traced(new Registered()));
        // Gamma's own dependant Epsilon comes before Delta, although Delta was added earlier: each
        // branch is finished before the next begins. The injection precedes the enabling of the
        // component that receives it.
        Expect("+Registered gotRegistered +Gamma +Epsilon +Delta");
        part.Disable();
        Expect("-Registered -Gamma -Epsilon -Delta");
        // The reference is handed over again at each enabling, so a dependant cannot rely on
        // having been given it only once.
        part.MustEnable();
        Expect("+Registered gotRegistered +Gamma +Epsilon +Delta");
        Assert.False(part.TryEnable());
    }

    [Fact]
    public void A_derived_type_is_found_but_does_not_satisfy_a_requirement()
    {
        var (optional, injected) = (new Delta(), default(Beta));
        // An optional dependency accepts a derived type, whereas the requirement below asks for
        // exactly Beta and stays unmet.
        optional.lifecycle.AddDependencyOptional<Beta>(found => injected = found);
        var derived = _root.AddEnabled(new DerivedBeta());
        _root.AddEnabled(optional);
        Assert.Same(derived, injected);
        Assert.False(_root.AddEnabled(Needing<Beta>(new Gamma())).enabled);
    }

    [Fact]
    public void A_blocker_keeps_its_dependant_from_enabling_but_never_disables_it()
    {
        var (blocker, blocked) = (_root.AddEnabled(new Beta()), new Gamma());
        blocked.lifecycle.DependsOnNot(typeof(Beta));
        Assert.False(_root.AddEnabled(blocked).enabled);
        blocker.Disable();
        Assert.True(blocked.enabled);
        blocker.MustEnable();
        // The blocker is looked at only when the dependant is about to be enabled, so its return
        // leaves a running dependant alone.
        Assert.True(blocked.enabled);
    }

    [Theory]
    [InlineData(false, "TrySetEnabled true", "True off")]
    [InlineData(false, "MustSetEnabled true", "refused off")]
    [InlineData(false, "TrySetEnabled false", "False off")]
    [InlineData(false, "MustSetEnabled false", "False off")]
    [InlineData(true, "TryEnable", "False on")]
    [InlineData(true, "MustEnable", "refused on")]
    [InlineData(true, "MustSetEnabled true", "False on")]
    [InlineData(true, "TrySetEnabled false", "True off")]
    public void Requests_to_enable_answer_whether_they_asked_and_refusals_raise_only_when_they_must(
        bool dependencyThere, string request, string outcome)
    {
        if (dependencyThere)
            _root.AddEnabled(new Beta());
        // Gamma is on already if Beta is there, and otherwise waits. Each request therefore meets
        // either a component that is on or one that cannot come on.
        var part = _root.AddEnabled(Needing<Beta>(new Gamma()));
        Func<bool> call = request switch
        {
            "TrySetEnabled true" => () => part.TrySetEnabled(true),
            "TrySetEnabled false" => () => part.TrySetEnabled(false),
            "MustSetEnabled true" => () => part.MustSetEnabled(true),
            "MustSetEnabled false" => () => part.MustSetEnabled(false),
            "TryEnable" => part.TryEnable,
            _ => MustEnable,
        };
        string answer;
        try
        {
            answer = call().ToString();
        }
        catch (InvalidOperationException)
        {
            answer = "refused";
        }

        // True means that a change was asked for, not that it happened: TrySetEnabled(true)
        // without the dependency answers True and the part stays off. Asking for the state it
        // already has answers False, except that MustEnable raises if the part is on.
        Assert.Equal(outcome, $"{answer} {(part.enabled ? "on" : "off")}");

        // MustEnable returns nothing, so true stands for having come back without an exception.
        bool MustEnable()
        {
            part.MustEnable();
            return true;
        }
    }

    [Fact]
    public void A_type_that_stands_in_for_its_base_serves_the_bases_dependants_and_takes_its_place()
    {
        var dependant = _root.AddEnabled(Needing<Beta>(new Gamma()));
        // Its dependency type is Beta, so it meets the exact requirement that a merely derived
        // type does not, and it also occupies Beta's place in the container.
        var standIn = _root.AddEnabled(Traced(new StandInBeta()));
        Expect("+StandInBeta +Gamma");
        Assert.Same(standIn, _root.Get<Beta>());
        Fails("Component Beta already exists.", () => _root.Add(new Beta()));
        standIn.Disable();
        Expect("-StandInBeta -Gamma");
        Assert.False(dependant.enabled);
    }

    [Fact]
    public void Members_that_need_each_other_both_wait_and_enabling_all_still_ends()
    {
        _root.Add(Needing<Gamma>(new Beta()));
        _root.Add(Needing<Beta>(new Gamma()));
        // Neither can go first, so the call has to return with both still waiting instead of
        // trying for ever; the empty trace shows that none was enabled.
        _root.EnableAll();
        Assert.Equal(["Root: Beta waits for Gamma", "Root: Gamma waits for Beta"], _root.DescribeWaiting());
        Expect("");
    }

    [Fact]
    public void Enabling_all_goes_from_last_to_first_with_dependants_in_between()
    {
        _root.Add(Traced(new Beta()));
        _root.Add(Traced(new Gamma()));
        _root.Add(Needing<Gamma>(new Delta()));
        _root.Add(Traced(new Epsilon()));
        _root.EnableAll();
        // Going backwards, Epsilon comes on and Delta has to wait. Gamma then brings Delta along
        // at once, before the walk reaches Beta.
        Expect("+Epsilon +Gamma +Delta +Beta");
    }

    [Fact]
    public void An_owners_change_reaches_its_container_but_not_members_added_meanwhile_without_enabling()
    {
        var owner = Traced(new Owner(_root));
        owner.components.Add(Needing<Owner>(new Beta()));
        // Both are added while the owner is being enabled. Gamma, added without enabling, stays
        // off, while Delta follows its owner.
        owner.lifecycle.onInitialize += () =>
        {
            owner.components.Add(Needing<Owner>(new Gamma()));
            owner.components.AddEnabled(Needing<Owner>(new Delta()));
        };
        _root.AddEnabled(owner);
        Expect("+Owner +Beta +Delta");
        owner.Destroy();
        // Members go in reverse and before their owner, so they can still use it while they are
        // being disabled.
        Expect("-Delta -Beta -Owner");
    }

    [Fact]
    public void A_member_removed_while_its_change_waits_still_gets_that_change()
    {
        var beta = _root.AddEnabled(new Beta());
        // Gamma's handler removes Delta while Delta's own disabling is still due. Delta must get
        // it all the same, or it would leave the container still enabled.
        _root.AddEnabled(Needing<Beta>(new Gamma())).lifecycle.onDisable += _root.Remove<Delta>;
        _root.AddEnabled(Needing<Beta>(new Delta()));
        beta.Disable();
        Expect("+Gamma +Delta -Gamma -Delta");
        Assert.False(_root.ComponentExists<Delta>());
    }

    [Fact]
    public void A_member_disabled_while_its_enabling_waits_in_the_list_stays_disabled_and_its_container_hears_nothing()
    {
        var beta = _root.Add(Traced(new Beta()));
        var owner = (Owner)Needing<Beta>(new Owner(_root));
        _root.AddEnabled(owner);
        owner.components.AddEnabled(Needing<Owner>(new Delta()));
        // Beta's enabling has put the owner in line to be enabled, and this handler disables it
        // before its turn. The pending enabling has to be dropped, and Delta must not hear of it.
        beta.lifecycle.onEnable += owner.Disable;

        beta.MustEnable();
        Expect("+Beta");
        owner.MustEnable();
        Expect("+Owner +Delta");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_container_does_not_take_up_its_owners_enabling_that_an_earlier_containers_handler_undid(bool destroys)
    {
        var beta = _root.Add(Traced(new Beta()));
        var owner = (Owner)Needing<Beta>(new Owner(_root));
        var sibling = (Sibling)Needing<Beta>(new Sibling(_root));
        _root.AddEnabled(owner);
        _root.AddEnabled(sibling);
        // Traced has subscribed first, so +Delta is written before the sibling goes off.
        owner.components.AddEnabled(Needing<Owner>(new Delta())).lifecycle.onEnable +=
            destroys ? sibling.Destroy : sibling.Disable;
        sibling.components.AddEnabled(Needing<Sibling>(new Epsilon()));

        beta.MustEnable();
        // Both owners come on before either container passes the change to its members. Delta then
        // switches the sibling off, so the sibling's container must check again and leave Epsilon
        // out.
        Expect("+Beta +Owner +Sibling +Delta -Sibling");
        if (destroys)
            return;
        sibling.MustEnable();
        Expect("+Sibling +Epsilon");
    }

    [Fact]
    public void Lookups_walk_up_and_say_why_they_fail()
    {
        var child = _root.AddEnabled(new Owner(_root)).components;
        var (disabled, enabled) = (_root.Add(new Beta()), _root.AddEnabled(new Gamma()));
        _root.Add(new Registered());

        // Get goes on to the parent and wants an enabled component, GetOptional also returns a
        // disabled one, and ComponentExists looks only in the child itself.
        Assert.Same(enabled, child.Get<Gamma>());
        Assert.Same(disabled, child.GetOptional<Beta>());
        Assert.False(child.ComponentExists<Gamma>());
        // A successful lookup must allocate nothing, even when it has to climb to the parent.
        Assert.Equal(0, GarbageOf(() => child.Get<Gamma>()));
        Fails("Component Beta could not be found in component group", () => child.Get<Beta>());
        Fails("Component IPart exists in container but is not enabled.", () => child.Get<IPart>());
        // The parent's Gamma blocks the name in the child as well.
        Fails("Component Gamma already exists.", () => child.Add(new Gamma()));
    }

    [Fact]
    public void A_repeated_lookup_prefers_the_exact_type()
    {
        var (derived, exact) = (_root.Add(new DerivedBeta()), new Beta());
        Fails("already exists", () => _root.Add(exact));
        // The container refuses a second Beta as a member, so the exact type gets in as a
        // listener. It comes first in the result although it arrived last.
        _root.RegisterNonComponentListener(exact);
        Assert.Equal([exact, derived], _root.GetAll<Beta>());
    }

    private static void Fails(string message, Action action) =>
        Assert.Contains(message, Assert.Throws<InvalidOperationException>(action).Message);

    private void Expect(string trace)
    {
        Assert.Equal(trace, string.Join(' ', _trace));
        _trace.Clear();
    }

    /// <summary>
    /// Call this before a test adds its own handlers, so that the mark precedes whatever those
    /// handlers cause.
    /// </summary>
    private T Traced<T>(T component) where T : Component
    {
        component.lifecycle.onEnable += () => _trace.Add($"+{component.GetType().Name}");
        component.lifecycle.onDisable += () => _trace.Add($"-{component.GetType().Name}");
        return component;
    }

    /// <summary>
    /// Returns the base type, so a caller that needs the concrete one has to cast.
    /// </summary>
    private Component Needing<T>(Component component)
    {
        component.lifecycle.DependsOn(typeof(T));
        return Traced(component);
    }

    private sealed class Alpha : Component;
    private class Beta : Component;
    private sealed class DerivedBeta : Beta;

    private sealed class StandInBeta : Beta
    {
        /// <summary>
        /// Dependants that require Beta are matched against this type instead of the runtime type.
        /// </summary>
        public override Type GetDependencyType() => typeof(Beta);
    }
    private sealed class Gamma : Component;
    private sealed class Delta : Component;
    private sealed class Epsilon : Component;

    private sealed class Registered : Component, IPart
    {
        /// <summary>
        /// Without this registration the part could not be found or required as IPart.
        /// </summary>
        public Registered() => RegisterInterface<IPart>();
    }

    private sealed class Owner : Component, IComponentContainerOwner
    {
        /// <summary>
        /// The parent link lets members look beyond the child container, and passing this as owner
        /// ties them to the owner's state.
        /// </summary>
        public Owner(ComponentContainer parent) => components = new ComponentContainer("Child", this, parent);

        public ComponentContainer components { get; }
    }

    private sealed class Sibling : Component, IComponentContainerOwner
    {
        public Sibling(ComponentContainer parent) => components = new ComponentContainer("Sibling", this, parent);

        public ComponentContainer components { get; }
    }
}
