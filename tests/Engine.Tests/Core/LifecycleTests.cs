/*
 * Pins down the order in which the engine sends lifecycle messages, and when objects wake, go
 * inactive and die. Small behaviours append a line to the shared Log from each message; a test
 * builds objects, steps the host or loads a scene, and compares the lines with the expected
 * sequence. Frames advance only through the host, so a test can look at the state between a
 * request and the frame that carries it out.
 */
using System.Collections.Generic;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Static so that the nested behaviours can write to it without a reference. Lines survive from
    /// one test to the next, so a test must clear it before the part it checks; xUnit runs the
    /// tests of one class one after another, so they do not mix.
    /// </summary>
    private static readonly List<string> Log = new();

    private class Recorder : Behaviour
    {
        /// <summary>
        /// Read at the moment a message is logged, so a message sent before the name is assigned
        /// would be logged without it.
        /// </summary>
        public string tagName = "";
        protected override void Awake() => Log.Add(tagName + ".Awake");
        protected override void OnEnable() => Log.Add(tagName + ".OnEnable");
        protected override void Start() => Log.Add(tagName + ".Start");
        protected override void Update() => Log.Add(tagName + ".Update");
        protected override void OnDisable() => Log.Add(tagName + ".OnDisable");
        protected override void OnDestroy() => Log.Add(tagName + ".OnDestroy");
    }

    private class BaseStep : Behaviour
    {
        protected override void Awake() => Log.Add("base.Awake");
    }

    private sealed class DerivedStep : BaseStep
    {
        protected override void Awake()
        {
            // The engine's call lands on the most derived override, so base.Awake is logged only
            // because of this explicit call, and first because it comes first.
            base.Awake();
            Log.Add("derived.Awake");
        }
    }

    private static Recorder Make(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        // The parent is set before the component is added, so the Recorder joins an object already
        // in its place in the hierarchy.
        if (parent is not null) go.transform.SetParent(parent, false);
        var r = go.AddComponent<Recorder>();
        r.tagName = name;
        return r;
    }

    [Fact]
    public void A_scene_wakes_every_object_before_any_Start_and_starts_before_the_first_Update()
    {
        using var host = HeadlessHost.Start();
        Log.Clear();
        SceneManager.Register(0, "test", () =>
        {
            // Fields are set after AddComponent, yet Awake must already see them: a scene wakes only once built.
            Make("a");
            Make("b");
            new GameObject("c").AddComponent<DerivedStep>();
        });
        host.LoadScene(0);

        var firstStart = Log.IndexOf("a.Start");
        // IndexOf gives -1 for a missing line, so this also proves that a.Start was logged at all.
        Assert.True(firstStart > 0);
        // Each object gets Awake and OnEnable as a pair before the next one wakes. DerivedStep has
        // no OnEnable override, so it adds only its two Awake lines.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "base.Awake", "derived.Awake"], Log.GetRange(0, 6));
        Assert.True(Log.IndexOf("b.Start") < Log.IndexOf("a.Update"));
        Assert.Single(Log, x => x == "a.Start");
    }

    [Fact]
    public void SetActive_fires_disable_and_enable_once_each_down_the_hierarchy()
    {
        using var host = HeadlessHost.Start();
        var root = Make("root");
        var child = Make("child", root.transform);
        var grandchild = Make("grand", child.transform);
        // Lets the first-frame messages happen now, so that clearing the log leaves only what
        // SetActive causes.
        host.Step();
        Log.Clear();

        root.gameObject.SetActive(false);
        // The repeat changes nothing, so it must add no second round of OnDisable.
        root.gameObject.SetActive(false);
        Assert.Equal(["root.OnDisable", "child.OnDisable", "grand.OnDisable"], Log);
        Assert.False(grandchild.gameObject.activeInHierarchy);
        // Deactivating the root leaves the descendants' own flags set, which is why reactivating
        // the root alone brings all three back.
        Assert.True(grandchild.gameObject.activeSelf);

        Log.Clear();
        root.gameObject.SetActive(true);
        Assert.Equal(["root.OnEnable", "child.OnEnable", "grand.OnEnable"], Log);
    }

    [Fact]
    public void An_object_created_inactive_wakes_on_its_first_activation_only()
    {
        using var host = HeadlessHost.Start();
        Log.Clear();
        var go = new GameObject("late");
        // Deactivated before the component is added, so Awake is held back and will already see
        // the tag name set on the next line.
        go.SetActive(false);
        go.AddComponent<Recorder>().tagName = "late";
        host.Step();
        Assert.Empty(Log);

        // No frame passes between these toggles: Awake comes once, OnEnable on both activations,
        // and Start waits for the step below.
        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);
        host.Step();
        Assert.Equal(["late.Awake", "late.OnEnable", "late.OnDisable", "late.OnEnable", "late.Start", "late.Update"], Log);
    }

    [Fact]
    public void A_destroyed_object_stays_readable_until_the_frame_ends_then_compares_equal_to_null()
    {
        using var host = HeadlessHost.Start();
        var r = Make("doomed");
        host.Step();
        Log.Clear();

        Object.Destroy(r.gameObject);
        // Destroy only marks the object here. The next step still runs its Update, then sends
        // OnDisable and OnDestroy.
        Assert.True(r.gameObject != null);
        Assert.Equal("doomed", r.gameObject.name);
        host.Step();

        // This uses the engine's own == operator, which reports a destroyed object as null
        // although the C# reference is still set. Assert.Null would look at the reference and
        // fail, and tagName below can still be read.
        Assert.True(r == null);
        Assert.False(r);
        Assert.Equal("doomed", r!.tagName);
        Assert.Equal(["doomed.Update", "doomed.OnDisable", "doomed.OnDestroy"], Log);
    }

    [Fact]
    public void A_delayed_destroy_waits_in_game_time()
    {
        using var host = HeadlessHost.Start();
        var go = new GameObject("later");
        Object.Destroy(go, 0.5f);
        host.StepSeconds(0.4f);
        Assert.True(go != null);
        // The total is now 0.6 s, past the 0.5 s delay; the check at 0.4 s fell short of it.
        host.StepSeconds(0.2f);
        Assert.True(go == null);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_while_the_rest_of_the_scene_goes()
    {
        using var host = HeadlessHost.Start();
        SceneManager.Register(0, "first", () => { new GameObject("kept"); new GameObject("dropped"); });
        SceneManager.Register(1, "second", () => new GameObject("fresh"));
        host.LoadScene(0);
        var kept = GameObject.Find("kept")!;
        var dropped = GameObject.Find("dropped")!;
        // Must come before the second load, which destroys the objects not marked this way.
        Object.DontDestroyOnLoad(kept);

        host.LoadScene(1);
        Assert.True(kept != null);
        Assert.True(dropped == null);
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [DefaultExecutionOrder(-100)]
    private sealed class EarlyUpdater : Behaviour
    {
        protected override void Update() => Log.Add("early");
    }

    private sealed class PlainUpdater : Behaviour
    {
        protected override void Update() => Log.Add("plain");
    }

    [Fact]
    public void A_declared_execution_order_runs_before_creation_order()
    {
        using var host = HeadlessHost.Start();
        // The plain updater is created first, so creation order alone would log plain before
        // early; the lower declared order has to win.
        new GameObject("p").AddComponent<PlainUpdater>();
        new GameObject("e").AddComponent<EarlyUpdater>();
        // The first frame is stepped and cleared away, so the comparison covers one ordinary
        // frame.
        host.Step();
        Log.Clear();
        host.Step();
        Assert.Equal(["early", "plain"], Log);
    }
}
