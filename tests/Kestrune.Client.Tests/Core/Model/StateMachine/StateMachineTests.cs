/*
 * Drives a small door machine with the states `Shut` and `Open` and reads the order of events from
 * a text trace. The machine notes entering and leaving, each state notes its enabling and
 * disabling, and a transition can add a note of its own. Triggers start transitions when their
 * conditions hold, while `RequestStateChange` asks for a state directly. `TakeTrace` empties the
 * trace, so each check sees only what is new.
 */
namespace Kestrune.Client.Tests;

public sealed class StateMachineTests : WorldTest
{
    private readonly Door _door;

    public StateMachineTests()
    {
        var container = new Game().components;
        _door = container.AddEnabled(new Door(container));
    }

    private enum Signal { Push, Unlock, Unknown }

    /// <summary>
    /// States ask for each other by these interfaces, so `Shut` can name its target without knowing
    /// the class `Open`.
    /// </summary>
    private interface IShut : IState;
    private interface IOpen : IState;

    [Fact]
    public void Any_trigger_takes_the_first_transition_that_holds_and_only_marked_triggers_reset()
    {
        _door.SetTrigger(Signal.Push);
        // Push alone meets neither condition, so the trace holds only the entry from the set-up.
        Assert.Equal("enter:Shut +Shut", _door.TakeTrace());
        _door.SetTrigger(Signal.Unlock);
        // With both triggers set, both transitions of `Shut` hold, and the one added first wins.
        // Its action runs before the old state is left.
        Assert.Equal("creak exit:Shut -Shut enter:Open +Open", _door.TakeTrace());
        // The change cleared Push but not Unlock, which was created with `resetOnStateChange:
        // false`.
        Assert.Equal((false, true), (_door.GetTrigger(Signal.Push)!.value, _door.GetTrigger(Signal.Unlock)!.value));
    }

    [Fact]
    public void A_change_that_the_state_does_not_allow_fails_and_changes_nothing()
    {
        _door.RequestStateChange<IOpen>();
        // Drops the notes of the set-up and the first change, so that the last check covers only
        // the refused requests.
        _door.TakeTrace();
        // `Open` allows no transition, so asking for `IShut` throws; the unknown trigger below is
        // only logged.
        var failure = Assert.Throws<InvalidOperationException>(_door.RequestStateChange<IShut>);
        Assert.Contains("cannot transition to", failure.Message);
        _door.SetTrigger(Signal.Unknown);
        Assert.Equal(["Trigger Unknown does not exist in order to set."], TakeErrors());
        Assert.Equal("", _door.TakeTrace());
    }

    [Fact]
    public void A_machine_enabled_again_does_not_enter_its_state_again()
    {
        _door.Disable();
        _door.Start();
        // `Disable` leaves the state and then disables it. Nothing follows from `Start`, as
        // another entry would show at the end.
        Assert.Equal("enter:Shut +Shut exit:Shut -Shut", _door.TakeTrace());
    }

    private sealed class Door : StateMachine
    {
        /// <summary>
        /// Initialized before the base constructor runs, as C# does with fields, so overrides that
        /// add to it find it ready.
        /// </summary>
        public readonly List<string> trace = [];

        public Door(ComponentContainer container) : base(container)
        {
            events.onEnter += state => trace.Add($"enter:{state.name}");
            events.onExit += state => trace.Add($"exit:{state.name}");
            lifecycle.onInitialize += () => SetInitialState(states.GetOptional<Shut>());
        }

        public string TakeTrace()
        {
            var text = string.Join(' ', trace);
            trace.Clear();
            return text;
        }

        protected override void CreateTriggers()
        {
            CreateTrigger(Signal.Push);
            CreateTrigger(Signal.Unlock, resetOnStateChange: false);
        }

        protected override void CreateAllStates()
        {
            foreach (var state in new State[] { new Shut(this), new Open(this) })
            {
                // Attached before the state is added, so its first enabling is noted as well.
                state.lifecycle.onEnable += () => trace.Add($"+{state.name}");
                state.lifecycle.onDisable += () => trace.Add($"-{state.name}");
                states.Add(state);
            }
        }
    }

    private sealed class Shut : State, IShut
    {
        public Shut(Door door) : base(door)
        {
            RegisterInterface<IShut>();
            AllowTransitionTo<IOpen>();
            lifecycle.onInitialize += () =>
            {
                var (push, unlock) = (door.GetTrigger(Signal.Push)!, door.GetTrigger(Signal.Unlock)!);
                // The condition holds the triggers themselves, not their values, so each check
                // reads them afresh.
                AddTransition<IOpen>(() => push && unlock, () => door.trace.Add("creak"));
                // This one also holds when Unlock is set; placed first, it would keep the door
                // shut by going back to `Shut`.
                AddTransition(() => unlock, this);
            };
        }
    }

    private sealed class Open : State, IOpen
    {
        public Open(Door door) : base(door) => RegisterInterface<IOpen>();
    }
}
