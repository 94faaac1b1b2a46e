/*
 * Exercises small test components: a stress test that copies itself, position jitter, a scatterer,
 * an on/off switch, a touch logger, a string test and a roll meter. Each test starts a host, sets
 * the component's fields before the first step where they matter, then steps frames and reads
 * positions, flags or log lines. The movement tests check distances rather than exact points, so
 * they do not depend on the particular offsets drawn.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Tests.Core;
using Quarrion.DevTools;
using Xunit;

namespace Game.Tests.DevTools;

public class TestScriptsTests
{
    [Fact]
    public void A_second_stress_test_in_the_scene_makes_no_further_copies()
    {
        using var host = HeadlessHost.Start();
        new GameObject("stress").AddComponent<testUpdate>();
        new GameObject("stress2").AddComponent<testUpdate>();
        host.Step(2);
        var all = Engine.Object.FindObjectsOfType<testUpdate>();
        // Two originals plus one batch: only one of them may copy, and the copies, which carry the
        // same component, must not copy again.
        Assert.Equal(2 + testUpdate.COPY_COUNT, all.Length);
        Assert.All(all, t => Assert.True(t.count > 0));
    }

    [Fact]
    public void The_jitter_cycles_through_the_same_ten_offsets_around_its_start()
    {
        using var host = HeadlessHost.Start();
        var go = new GameObject("jitter");
        go.transform.position = new Vector3(5, 6, 7);
        new GameObject("child").transform.SetParent(go.transform, false);
        var jitter = go.AddComponent<testSetPos>();
        // This step lets the component take its start position and offsets before sampling begins.
        host.Step();
        var seen = new Vector3[30];
        for (var i = 0; i < seen.Length; i++)
        {
            seen[i] = go.transform.position;
            host.Step();
        }
        // The object itself counts along with its one child.
        Assert.Equal(2, jitter.childTransCount);
        // Each sample from the eleventh on is compared with the one ten frames earlier, so
        // seen[10] must equal seen[0].
        for (var i = 10; i < seen.Length; i++) Assert.Equal(seen[i - 10], seen[i]);
        Assert.All(seen, p => Assert.True((p - new Vector3(5, 6, 7)).Length() <= 1.0001f));
        // Without this check an object that never moved would pass the two above.
        Assert.True(seen.Take(10).Distinct().Count() > 1);
    }

    [Fact]
    public void The_scatterer_makes_its_copies_in_a_ball_around_twenty_up()
    {
        using var host = HeadlessHost.Start();
        var template = new GameObject("crate");
        var ctrl = new GameObject("ctrl").AddComponent<testSetPosCtrl>();
        ctrl.template = template;
        ctrl.createCount = 5;
        host.Step();
        // Copies are recognised by the template's name at the start of theirs; the template
        // matches too and is left out by reference.
        var copies = Engine.Object.FindObjectsOfType<Transform>().Where(t => t.name.StartsWith("crate") && t.gameObject != template).ToArray();
        Assert.Equal(5, copies.Length);
        // The ball has a radius of 3 around (0, 20, 0); the extra 0.0001 allows for rounding.
        Assert.All(copies, t => Assert.True((t.position - new Vector3(0, 20, 0)).Length() <= 3.0001f));
    }

    [Fact]
    public void The_scatterer_without_a_template_says_so_and_makes_nothing()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        new GameObject("ctrl").AddComponent<testSetPosCtrl>().createCount = 3;
        host.Step();
        // Exactly one warning, although three copies were asked for.
        Assert.Equal(1, log.Count(LogType.Warning));
    }

    [Fact]
    public void The_switch_turns_its_object_and_all_below_it_off_and_on()
    {
        using var host = HeadlessHost.Start();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform, false);
        var tool = new GameObject("tool").AddComponent<SetActiveTool>();
        tool.transform.SetParent(child.transform, false);
        var switchOnRoot = root.AddComponent<SetActiveTool>();
        // The state to apply starts as false, so the first call switches off.
        switchOnRoot.Excute();
        Assert.False(root.activeSelf);
        // activeSelf is each object's own flag, which a switched-off parent does not change. The
        // child has no switch of its own, so the call must have gone down the hierarchy.
        Assert.False(child.activeSelf);
        Assert.False(tool.gameObject.activeSelf);
        switchOnRoot.m_ActiveSatet = true;
        switchOnRoot.Excute();
        Assert.True(root.activeSelf && child.activeSelf && tool.gameObject.activeSelf);
    }

    [Fact]
    public void The_touch_logger_reports_a_finger_going_down_and_up()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        new GameObject("touch").AddComponent<TouchTest>();
        host.Input.Touch(3, TouchPhase.Began, 10, 10);
        // Began and Ended go into separate frames so that each phase is seen and logged once.
        host.Step();
        host.Input.Touch(3, TouchPhase.Ended, 10, 10);
        host.Step();
        var lines = log.lines.Select(l => l.message).Where(m => m.StartsWith("****touch ")).ToArray();
        Assert.Equal(2, lines.Length);
        // The time pattern allows an exponent, since a very small time may print like 1E-05. Only
        // the Began line carries the touch count.
        Assert.Matches(@"^\*\*\*\*touch 3:Began\. at time:[0-9.E-]+; touchcount:1$", lines[0]);
        Assert.Matches(@"^\*\*\*\*touch 3:Ended\. at time:[0-9.E-]+$", lines[1]);
    }

    [Fact]
    public void The_string_test_appends_once_and_splits_a_text_at_each_newline()
    {
        using var host = HeadlessHost.Start();
        var t = new GameObject("text").AddComponent<testTextAsset>();
        // Several frames are run to show that the append does not repeat on each update.
        host.Step(3);
        Assert.Equal("aaaaaaaaaaaaaaaa", t.s);
        // The empty piece between two newlines is kept, and null gives one empty string instead of
        // failing.
        Assert.Equal(new[] { "a", "", "b" }, t.splitLines("a\n\nb"));
        Assert.Equal(new[] { "" }, t.splitLines(null));
    }

    [Fact]
    public void The_roll_meter_slows_time_and_logs_each_physics_step()
    {
        using var host = HeadlessHost.Start();
        using var log = new LogCapture();
        var go = new GameObject("roller");
        // Without gravity the body stays at rest, so the logged speed and acceleration are 0.
        go.AddComponent<Rigidbody>().useGravity = false;
        go.AddComponent<testAngleAccelerate>();
        host.StepSeconds(1f);
        Assert.Equal(0.2f, Time.timeScale);
        Assert.Contains(log.lines, l => l.message.StartsWith("speed:0\t\taccelerate:0\t\taccelerate^:0"));
    }
}
