/*
 * Registers handlers with the static EventManager, raises birth and die events by hand and checks
 * who heard them. The listener lists are static, so each test runs inside a HeadlessHost, whose
 * disposal empties them for the next one. Handlers are told apart by target and method together,
 * which decides whether a second registration counts.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core;

public class EventManagerTests
{
    /// <summary>
    /// Keeps what it heard in order, so a test can check the number of calls and their sequence at
    /// once.
    /// </summary>
    private sealed class Listener
    {
        public readonly List<string> heard = new();

        public void onBirth(ObjectBase z) => heard.Add("birth " + z.name);

        public void onDie(ObjectBase z) => heard.Add("die " + z.name);
    }

    private static ObjectBase Zombie(string name) => new GameObject(name).AddComponent<ObjectBase>();

    [Fact]
    public void The_same_handler_registered_twice_is_called_once()
    {
        using var host = HeadlessHost.Start();
        var listener = new Listener();
        EventManager.registerZombieDieEvent(listener.onDie);
        EventManager.registerZombieDieEvent(listener.onDie);
        EventManager.registerZombieBirthEvent(listener.onBirth);
        EventManager.handleZombieDieEvent(Zombie("z1"));
        EventManager.handleZombieBirthEvent(Zombie("z2"));
        Assert.Equal(["die z1", "birth z2"], listener.heard);
    }

    /// <summary>
    /// Both delegates name the same method but have different targets. A duplicate check by method
    /// alone would lose the second listener.
    /// </summary>
    [Fact]
    public void Two_listeners_with_the_same_method_are_both_called()
    {
        using var host = HeadlessHost.Start();
        var order = new List<Listener> { new(), new() };
        EventManager.registerZombieDieEvent(order[0].onDie);
        EventManager.registerZombieDieEvent(order[1].onDie);
        EventManager.handleZombieDieEvent(Zombie("z"));
        Assert.Single(order[0].heard);
        Assert.Single(order[1].heard);
    }

    [Fact]
    public void A_new_scene_manager_drops_the_old_listeners()
    {
        using var host = HeadlessHost.Start();
        var old = new Listener();
        EventManager.registerZombieDieEvent(old.onDie);
        // Adding the component is enough to drop the earlier registrations, so listeners must
        // register after the scene's manager exists.
        new GameObject("EventManager").AddComponent<EventManager>();
        var fresh = new Listener();
        EventManager.registerZombieDieEvent(fresh.onDie);
        EventManager.handleZombieDieEvent(Zombie("z"));
        Assert.Empty(old.heard);
        Assert.Single(fresh.heard);
        // No birth handler is registered, and raising the event must still not throw.
        EventManager.handleZombieBirthEvent(Zombie("nobody listens"));
    }

    [Fact]
    public void A_handler_that_clears_the_lists_during_delivery_does_not_break_it()
    {
        using var host = HeadlessHost.Start();
        var after = new Listener();
        // The first handler empties the list while it is being walked. The second is still called,
        // so delivery must not depend on the live list.
        EventManager.registerZombieDieEvent(_ => EventManager.clear());
        EventManager.registerZombieDieEvent(after.onDie);
        EventManager.handleZombieDieEvent(Zombie("z"));
        Assert.Single(after.heard);
        Assert.Empty(EventManager.eventZombieDieList!);
    }

    [Fact]
    public void Listeners_do_not_outlive_the_host()
    {
        var listener = new Listener();
        // This host is disposed at the end of the statement, before the next one starts.
        using (HeadlessHost.Start()) EventManager.registerZombieDieEvent(listener.onDie);
        using var host = HeadlessHost.Start();
        EventManager.handleZombieDieEvent(Zombie("z"));
        Assert.Empty(listener.heard);
    }
}
