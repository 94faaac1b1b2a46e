/*
 * Covers the object model outside the frame loop: messages by name, cloning, component and name
 * lookups, layers, resources and random numbers. Each test starts its own host, builds a small
 * hierarchy or registers data, and checks the answers at once without stepping a frame. Receiver
 * and Holder are the test components: one records which of its methods were reached, the other
 * carries references and collections for cloning and serves as the target of lookups.
 */
using System.Collections.Generic;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Core;

public class ObjectModelTests
{
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> got = new();

        [MessageHandler]
        public void onMessage(string value) => got.Add("onMessage:" + value);

        /// <summary>
        /// Public but without the attribute, so that being visible is shown not to be enough for
        /// SendMessage.
        /// </summary>
        public void notAHandler(string value) => got.Add("notAHandler:" + value);
    }

    private sealed class Holder : Behaviour
    {
        /// <summary>
        /// The fields stand for the cases cloning must tell apart: a reference inside the copied
        /// tree, one outside it, and two collections that must not be shared with the original.
        /// </summary>
        public Transform? child;
        public GameObject? outside;
        public int[] numbers = [1, 2];
        public List<Transform> list = new();
    }

    [Fact]
    public void SendMessage_reaches_only_declared_handlers()
    {
        using var host = HeadlessHost.Start();
        var r = new GameObject("Platform").AddComponent<Receiver>();
        var warnings = new List<string>();
        Debug.logged += (type, message) => { if (type == LogType.Warning) warnings.Add(message); };

        r.gameObject.SendMessage("onMessage", "ok");
        r.gameObject.SendMessage("notAHandler", "evil");
        // Destroy is a real engine method name, yet it is refused like the unmarked method; each
        // refusal logs one warning, hence two.
        r.gameObject.SendMessage("Destroy", "x");

        Assert.Equal(["onMessage:ok"], r.got);
        Assert.Equal(2, warnings.Count);
    }

    [Fact]
    public void Instantiate_copies_fields_and_points_inner_references_at_the_copies()
    {
        using var host = HeadlessHost.Start();
        var outside = new GameObject("outside");
        var original = new GameObject("template");
        var child = new GameObject("child");
        child.transform.SetParent(original.transform, false);
        child.transform.localPosition = new System.Numerics.Vector3(1, 2, 3);
        var holder = original.AddComponent<Holder>();
        holder.child = child.transform;
        holder.outside = outside;
        holder.list.Add(child.transform);

        var copy = Object.Instantiate(original);
        var copied = copy.GetComponent<Holder>()!;

        Assert.Equal("template(Clone)", copy.name);
        Assert.NotSame(child.transform, copied.child);
        // The reference is moved to the matching child of the copy, while outside, which is not
        // part of the tree, stays the same object.
        Assert.Same(copy.transform.GetChild(0), copied.child);
        Assert.Same(outside, copied.outside);
        // A new array with equal values, so changing the clone's numbers leaves the original's
        // alone.
        Assert.NotSame(holder.numbers, copied.numbers);
        Assert.Equal([1, 2], copied.numbers);
        // List elements are redirected too, and to the same copied child as the plain field.
        Assert.Same(copied.child, copied.list[0]);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copied.child!.localPosition);
    }

    [Fact]
    public void Lookups_find_components_in_hierarchy_order_with_or_without_inactive_objects()
    {
        using var host = HeadlessHost.Start();
        var root = new GameObject("root");
        var a = new GameObject("a");
        a.transform.SetParent(root.transform, false);
        var b = new GameObject("b");
        b.transform.SetParent(root.transform, false);
        var ha = a.AddComponent<Holder>();
        var hb = b.AddComponent<Holder>();
        // With a inactive, the default lookups skip to b, though a comes first in the hierarchy.
        // Passing true brings a back, ahead of b.
        a.SetActive(false);

        Assert.Same(hb, root.GetComponentInChildren<Holder>());
        Assert.Same(ha, root.GetComponentInChildren<Holder>(true));
        Assert.Equal([ha, hb], root.GetComponentsInChildren<Holder>(true));
        Assert.Same(hb, Object.FindObjectOfType<Holder>());
        Assert.Equal(2, Object.FindObjectsOfType<Holder>(true).Length);
        Assert.Null(GameObject.Find("a"));
        Assert.Same(b, GameObject.Find("b"));
        Assert.Same(b.transform, root.transform.Find("b"));
    }

    [Fact]
    public void Named_layers_give_numbers_and_masks()
    {
        using var host = HeadlessHost.Start();
        LayerMask.Define(8, "H_Car");
        LayerMask.Define(9, "H_RoadBlock");
        Assert.Equal(8, LayerMask.NameToLayer("H_Car"));
        // An unknown name gives -1, because 0 is a real layer, Default.
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        // A mask has one bit per layer number: 256 | 512 = 768 for layers 8 and 9.
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("H_Car", "H_RoadBlock"));
        Assert.Equal("Default", LayerMask.LayerToName(0));
    }

    [Fact]
    public void Resources_give_registered_assets_packaged_files_and_null_for_unknown_paths()
    {
        using var host = HeadlessHost.Start();
        var folder = System.IO.Path.Combine(host.dataDir, "res");
        System.IO.Directory.CreateDirectory(System.IO.Path.Combine(folder, "ZombieData"));
        // The text starts with a byte order mark, which the loaded asset must not contain. The
        // file is later asked for without its extension.
        System.IO.File.WriteAllText(System.IO.Path.Combine(folder, "ZombieData", "Sample.txt"), "\uFEFFa#b");
        Resources.root = folder;
        var built = 0;
        Resources.Register("UI/ThingGetter", () => new Prefab("ThingGetter", () => { built++; return new GameObject("ThingGetter"); }));

        Assert.Equal("a#b", Resources.Load<TextAsset>("ZombieData/Sample")!.text);
        Assert.Null(Resources.Load<TextAsset>("ZombieData/Missing"));
        // A path that climbs out of the resource root gives null, the same answer as a missing
        // file.
        Assert.Null(Resources.Load("../outside"));
        var prefab = Resources.Load<Prefab>("UI/ThingGetter")!;
        Object.Instantiate(prefab);
        Object.Instantiate(prefab);
        // The builder runs once per Instantiate and not on Load, which hands back the same Prefab
        // each time.
        Assert.Equal(2, built);
        Assert.Same(prefab, Resources.Load<Prefab>("UI/ThingGetter"));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    public void Random_Range_of_ints_never_reaches_the_maximum(int min, int max)
    {
        using var host = HeadlessHost.Start(seed: 7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++) seen.Add(Random.Range(min, max));
        // The set must hold max - min distinct values, so -3 to 3 has to yield six. With 2000
        // draws over at most ten values, missing one is vanishingly unlikely, and the fixed seed
        // makes the result repeatable.
        Assert.Equal(max - min, seen.Count);
        Assert.DoesNotContain(max, seen);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 2)]
    public void Random_Range_gives_the_minimum_when_the_maximum_is_not_above_it(int min, int max)
    {
        using var host = HeadlessHost.Start();
        // An empty or reversed range does not throw or swap its ends: (9, 2) gives 9.
        Assert.Equal(min, Random.Range(min, max));
    }

    [Fact]
    public void A_seed_repeats_the_sequence()
    {
        float[] Draw()
        {
            // Each call starts and disposes its own host, so the second run begins again from the
            // seed. The three draws cover the float and int forms, whose order is part of the
            // sequence.
            using var host = HeadlessHost.Start(seed: 42);
            return [Random.value, Random.Range(0f, 10f), Random.Range(0, 100)];
        }
        Assert.Equal(Draw(), Draw());
    }
}
