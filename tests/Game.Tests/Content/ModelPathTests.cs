/*
 * Checks that the model paths load, give something to draw, and share what they should. allPaths()
 * feeds the loading theory with literal names and with names built by the model classes. The two
 * facts then cover ownership: copies made under one host share meshes but not transforms, while a
 * new host gets new meshes.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine;
using Quarrion.Content.Models;
using Xunit;

namespace Game.Tests.Content;

public class ModelPathTests
{
    /// <summary>Every path the game's code loads models from, written out as the loaders spell them.</summary>
    public static TheoryData<string> allPaths()
    {
        var data = new TheoryData<string>();
        // The spelling differs by kind: n = 1 gives "Car_1_Root", "gun1_point" and
        // "rocket1_Point", with a small p for the gun and a capital P for the rocket.
        for (var n = 1; n <= 5; n++)
        {
            data.Add("Highway/Car_" + n + "_Root");
            data.Add("Highway/gun" + n + "_point");
            data.Add("Highway/rocket" + n + "_Point");
        }
        foreach (var name in new[] { "Road01", "Road02", "Road03", "Road04", "H01_mountain", "H02_side_mountain", "H03_side_mountain", "H04_side_mountain" })
            data.Add("Highway/" + name);
        for (var i = 0; i < BattlefieldModels.COUNT; i++) data.Add(BattlefieldModels.pathOf(i));
        foreach (var body in ZombieModels.SHOOTING) data.Add(ZombieModels.pathOf(body));
        foreach (var body in ZombieModels.DRIVING) data.Add(ZombieModels.pathOf(body));
        foreach (var path in PropModels.allPaths()) data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(allPaths))]
    public void Every_model_path_loads_a_template_that_instantiates_with_something_to_draw(string path)
    {
        using var host = ModelTestKit.start();
        var copy = ModelTestKit.instantiate(path);
        Assert.NotEmpty(ModelTestKit.meshesOf(copy));
        Assert.All(ModelTestKit.meshesOf(copy), m => Assert.True(m.vertexCount > 0));
        // Stepping runs the copy inside the live engine for two frames, so a model that switches
        // itself off on start-up fails the next check.
        host.Step(2);
        Assert.True(copy.activeInHierarchy);
    }

    [Fact]
    public void Two_copies_of_a_template_are_separate_trees_sharing_their_meshes()
    {
        using var host = ModelTestKit.start();
        var a = ModelTestKit.instantiate("Highway/Car_1_Root");
        var b = ModelTestKit.instantiate("Highway/Car_1_Root");
        Assert.NotSame(a, b);
        const string BODY = "carSpring/shakeHelper/carHolder/carBody";
        Assert.Same(a.transform.Find(BODY)!.GetComponent<MeshFilter>()!.sharedMesh, b.transform.Find(BODY)!.GetComponent<MeshFilter>()!.sharedMesh);
        // Only the first copy is moved. If the two shared a transform, the second would read (1,
        // 0, 0) instead of zero.
        a.transform.Find("carSpring")!.localPosition = new Vector3(1f, 0f, 0f);
        Assert.Equal(Vector3.Zero, b.transform.Find("carSpring")!.localPosition);
    }

    [Fact]
    public void Meshes_are_made_afresh_for_each_engine_host()
    {
        Mesh first;
        // The first host is disposed at the end of this block, before the second starts, because
        // only one may live at a time. The mesh reference is kept past its host just to compare
        // identities.
        using (var host = ModelTestKit.start())
            first = ModelTestKit.meshesOf(ModelTestKit.instantiate("Gunner/OilBox"))[0];
        using (var host = ModelTestKit.start())
        {
            var second = ModelTestKit.meshesOf(ModelTestKit.instantiate("Gunner/OilBox"))[0];
            Assert.NotSame(first, second);
        }
    }
}
