/*
 * Follows a MonoInstance from waking to destruction. The first component registers itself, and the
 * static instance property answers for the current scene only. Destroy takes effect at the next
 * host.Step, so the tests step before they look at the result.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Xunit;

namespace Game.Tests.Core;

public class MonoInstanceTests
{
    /// <summary>
    /// A type of its own gives the tests a registration apart from any singleton of the game.
    /// </summary>
    private sealed class Radio : MonoInstance<Radio> { }

    private static Radio Make(string name) => new GameObject(name).AddComponent<Radio>();

    [Fact]
    public void The_first_instance_registers_and_a_duplicate_warns_naming_the_registered_one()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var first = Make("first");
        var second = Make("second");
        Assert.Same(first, Radio.instance);
        Assert.True(log.Has(LogType.Warning, "first instance should be singleton!"));
        Assert.True(second.isActiveAndEnabled);
    }

    /// <summary>
    /// Cleaning up must compare the dying object with the registered one. Clearing without that
    /// check would let a duplicate unregister the live instance.
    /// </summary>
    [Fact]
    public void Destroying_a_rejected_duplicate_keeps_the_live_instance_registered()
    {
        using var host = HeadlessHost.Start();
        var first = Make("first");
        var second = Make("second");
        Engine.Object.Destroy(second.gameObject);
        host.Step();
        Assert.Same(first, Radio.instance);
    }

    [Fact]
    public void Destroying_the_registered_instance_clears_it_and_the_next_one_registers()
    {
        using var host = HeadlessHost.Start();
        var first = Make("first");
        Engine.Object.Destroy(first.gameObject);
        host.Step();
        Assert.Null(Radio.instance);
        var next = Make("next");
        Assert.Same(next, Radio.instance);
    }

    [Fact]
    public void An_instance_belongs_to_the_scene_it_woke_in_and_leaves_that_scene_when_it_goes()
    {
        using var host = HeadlessHost.Start();
        var first = Make("first");
        var earlier = SceneContext.current;
        SceneContext.open(3, "next");
        Assert.Null(Radio.instance);
        var next = Make("next");
        Assert.Same(next, Radio.instance);
        // The first instance dies while another scene is current. It has to leave the context it
        // woke in, kept in earlier, and must not touch the registration of next.
        Engine.Object.Destroy(first.gameObject);
        host.Step();
        Assert.Null(earlier.get<Radio>());
        Assert.Same(next, Radio.instance);
    }

    [Fact]
    public void The_registration_does_not_outlive_the_host()
    {
        using (HeadlessHost.Start()) Make("first");
        Assert.Null(Radio.instance);
    }
}
