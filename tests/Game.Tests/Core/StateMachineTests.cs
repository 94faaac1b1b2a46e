/*
 * Tests StateMachine with small states that write their enter and exit calls into a list on the
 * Owner, so order and number of calls can be compared. A test puts the machine in a first state
 * with initState, then moves it with changeState or backToPreState and checks currentState,
 * preState, timeInState and the log. The states are shared static instances, so identity can be
 * checked with Assert.Same, and what they store outlives a single test.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core;

public class StateMachineTests
{
    private sealed class Owner
    {
        public readonly List<string> calls = new();
    }

    /// <summary>
    /// The recorded text comes from the state's own ToString, which must give the bare type name
    /// for "enter StateA" to match.
    /// </summary>
    private abstract class Recording : State<Owner>
    {
        public override void enter(Owner owner) => owner.calls.Add("enter " + this);
        public override void exit(Owner owner) => owner.calls.Add("exit " + this);
    }

    private sealed class StateA : Recording
    {
        public static readonly StateA it = new();
    }

    private sealed class StateB : Recording
    {
        public static readonly StateB it = new();

        /// <summary>
        /// False means the state has used up the back press. StateA keeps the inherited answer,
        /// which is true.
        /// </summary>
        public override bool onBackPress(Owner owner) => false;
    }

    /// <summary>Changes to A from its update, to show the new state starts with that frame's time counted.</summary>
    private sealed class Hopper : Recording
    {
        public static readonly Hopper it = new();
        public StateMachine<Owner>? machine;
        /// <summary>
        /// Starts at -1, a time the machine does not report, so a 0 read later proves that update
        /// really ran.
        /// </summary>
        public float seenTime = -1f;

        public override void update(Owner owner, float deltaTime)
        {
            seenTime = machine!.timeInState;
            machine.changeState(StateA.it);
        }
    }

    [Fact]
    public void A_machine_without_a_state_only_counts_time_and_lets_back_through()
    {
        var m = new StateMachine<Owner>(new Owner());
        m.update(0.25f);
        m.handleButtonDown(null!);
        m.handleMessage(new Telegram());
        m.handleHomePress();
        Assert.Equal(0.25f, m.timeInState);
        // With no state to ask, the answer is true, so the press stays available to the caller.
        Assert.True(m.handleBackPress());
    }

    [Fact]
    public void Init_enters_without_exiting_the_old_state_and_forgets_the_previous_one()
    {
        var owner = new Owner();
        var m = new StateMachine<Owner>(owner);
        m.initState(StateA.it);
        m.changeState(StateB.it);
        m.update(1f);
        // Clearing the list leaves only the calls of the second initState, where an "exit StateB"
        // would show up.
        owner.calls.Clear();

        m.initState(StateA.it);

        Assert.Equal(["enter StateA"], owner.calls);
        Assert.Null(m.preState);
        Assert.Equal(0f, m.timeInState);
    }

    /// <summary>
    /// Each row starts in StateA after half a second. Rows with no expected calls are refused
    /// changes and must log exactly why; rows with calls must log nothing. Going back right after
    /// initState counts as a change to null, because no previous state exists yet.
    /// </summary>
    public static TheoryData<string, string[], string[], LogType?, string?> Changes => new()
    {
        // name, steps, expected calls after init(A), log line
        { "change to B", ["B"], ["exit StateA", "enter StateB"], null, null },
        { "change to the current state", ["A"], [], LogType.Warning, "new state == current state, StateA" },
        { "change to null", ["null"], [], LogType.Error, "null state" },
        { "back right after init", ["back"], [], LogType.Error, "null state" },
        { "back after a change", ["B", "back"], ["exit StateA", "enter StateB", "exit StateB", "enter StateA"], null, null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void State_changes(string name, string[] steps, string[] expected, LogType? logType, string? logLine)
    {
        // The name only labels the row in the test results.
        _ = name;
        using var log = new LogCapture();
        var owner = new Owner();
        var m = new StateMachine<Owner>(owner);
        m.initState(StateA.it);
        // Puts 0.5 on the clock so that a refused change, which keeps it, can be told from a real
        // one, which sets it to 0.
        m.update(0.5f);
        owner.calls.Clear();
        foreach (var step in steps)
        {
            switch (step)
            {
                case "A": m.changeState(StateA.it); break;
                case "B": m.changeState(StateB.it); break;
                case "null": m.changeState(null); break;
                case "back": m.backToPreState(); break;
            }
        }
        Assert.Equal(expected, owner.calls);
        if (logType is { } t) Assert.True(log.Has(t, logLine!), string.Join("\n", log.lines));
        else Assert.Empty(log.lines);
        // Only a real change restarts the clock.
        Assert.Equal(expected.Length == 0 ? 0.5f : 0f, m.timeInState);
    }

    [Fact]
    public void Back_twice_swaps_the_two_states()
    {
        var m = new StateMachine<Owner>(new Owner());
        m.initState(StateA.it);
        m.changeState(StateB.it);
        // Going back is itself a change, so the state being left becomes the previous one: after
        // A, B, back, the current state is A and the previous one B.
        m.backToPreState();
        Assert.Same(StateA.it, m.currentState);
        Assert.Same(StateB.it, m.preState);
        m.backToPreState();
        Assert.Same(StateB.it, m.currentState);
        Assert.True(m.isPreState(StateA.it));
    }

    [Fact]
    public void Back_to_a_previous_state_equal_to_the_current_one_reports_both_texts()
    {
        using var log = new LogCapture();
        var m = new StateMachine<Owner>(new Owner());
        m.initState(StateA.it);
        m.changeState(StateB.it);
        // Set by hand, because changeState refuses the current state and so does not lead to this
        // pair.
        m.preState = StateB.it;
        m.backToPreState();
        Assert.True(log.Has(LogType.Error, "prestate == currentState"));
        // After the error the request still goes on to the ordinary change, which adds its own
        // warning and leaves the state as it was.
        Assert.True(log.Has(LogType.Warning, "new state == current state, StateB"));
        Assert.Same(StateB.it, m.currentState);
    }

    [Fact]
    public void A_change_made_inside_update_counts_that_frame_for_the_new_state()
    {
        var m = new StateMachine<Owner>(new Owner());
        // Hopper uses the machine in its update without a null check, so this must be set before
        // the first update.
        Hopper.it.machine = m;
        m.initState(Hopper.it);
        m.update(0.1f);
        Assert.Equal(0f, Hopper.it.seenTime);
        Assert.True(m.isInState(StateA.it));
        // The state's update runs before the frame time is added: Hopper sees 0, the change resets
        // the clock, and then 0.1 is counted for StateA.
        Assert.Equal(0.1f, m.timeInState);
    }

    [Fact]
    public void Back_press_asks_the_current_state()
    {
        var m = new StateMachine<Owner>(new Owner());
        m.initState(StateB.it);
        Assert.False(m.handleBackPress());
        m.changeState(StateA.it);
        Assert.True(m.handleBackPress());
    }

    [Fact]
    public void Telegram_defaults()
    {
        var t = new Telegram();
        Assert.Equal(MessageType.NULL, t.message);
        Assert.Equal(-1f, t.dispatchTime);
        Assert.Null(t.extraInfo);
        // Pins the numeric value 3 of UI_BACK_PRESS, so reordering the enum is noticed.
        Assert.Equal(3, (int)new Telegram(MessageType.UI_BACK_PRESS, 2f, "x").message);
    }
}
