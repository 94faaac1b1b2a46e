/*
 * Checks how renderers share or copy materials and how a material takes its defaults from its
 * shader. Reading material or materials gives the renderer copies of its own, while sharedMaterial
 * shows what is in the slot without copying. The later tests work on materials alone: declared
 * properties, render queue, copying and default values. A wrong sharing rule would let a colour
 * change on one object spread to others.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Reading_material_copies_the_shared_one_once_and_leaves_other_renderers_alone()
    {
        using var host = HeadlessHost.Start();
        var shared = RenderScene.Material("Paint");
        shared.color = Color.green;
        var a = RenderScene.Cube("a", shared, Vector3.Zero);
        var b = RenderScene.Cube("b", shared, Vector3.Zero);

        // This read makes the copy and puts it in the renderer's slot, which is why sharedMaterial
        // returns it too from here on.
        var own = a.material!;
        own.color = Color.red;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal("Paint (Instance)", own.name);
        Assert.Equal(Color.green, shared.color);
        Assert.Same(shared, b.sharedMaterial);
    }

    [Fact]
    public void Setting_a_shared_material_after_a_copy_was_made_copies_again_on_the_next_read()
    {
        using var host = HeadlessHost.Start();
        var second = RenderScene.Material("Second");
        var r = RenderScene.Cube("r", RenderScene.Material("First"), Vector3.Zero);
        // The value is thrown away; the read is there to make the first copy, so that the renderer
        // already owns a material when the shared one is set.
        _ = r.material;
        // Setting sharedMaterial ends that ownership. Otherwise the next read would hand out the
        // second material itself, and changes to it would reach its other users.
        r.sharedMaterial = second;
        var copy = r.material!;
        Assert.NotSame(second, copy);
        Assert.Equal("Second (Instance)", copy.name);
    }

    [Fact]
    public void A_material_set_through_material_is_the_renderers_own_and_is_not_copied_again()
    {
        using var host = HeadlessHost.Start();
        var mine = RenderScene.Material("Mine");
        var r = RenderScene.Cube("r", RenderScene.Material("Other"), Vector3.Zero);
        // Unlike sharedMaterial, this setter marks the material as the renderer's own, so reading
        // it back returns the same object.
        r.material = mine;
        Assert.Same(mine, r.material);
    }

    [Fact]
    public void A_clone_of_a_renderer_makes_its_own_copy_instead_of_sharing_the_originals()
    {
        using var host = HeadlessHost.Start();
        var r = RenderScene.Cube("r", RenderScene.Material("Base"), Vector3.Zero);
        var original = r.material!;
        var clone = Object.Instantiate(r.gameObject).GetComponent<MeshRenderer>()!;
        // The clone starts out with the original's copy in its slot but does not own it. Its first
        // read of material must make another, or both objects would change colour together.
        Assert.Same(original, clone.sharedMaterial);
        Assert.NotSame(original, clone.material);
        Assert.Same(original, r.material);
    }

    [Fact]
    public void Materials_copies_every_slot_once()
    {
        using var host = HeadlessHost.Start();
        var a = RenderScene.Material("A");
        var b = RenderScene.Material("B");
        var r = RenderScene.Cube("r", a, Vector3.Zero);
        // The renderer was made with one slot; this gives it two.
        r.sharedMaterials = [a, b];
        var own = r.materials;
        Assert.Equal(["A (Instance)", "B (Instance)"], [own[0]!.name, own[1]!.name]);
        // The second read must return the copies made by the first, not a new set.
        Assert.Same(own[1], r.materials[1]);
    }

    [Theory]
    [InlineData("Lit", "_Color", true)]
    [InlineData("Lit", "_MainTex", true)]
    [InlineData("Lit", "_MaskTex", false)]
    [InlineData("Unlit", "_Color", true)]
    [InlineData("Transparent", "_Color", true)]
    [InlineData("Additive", "_Cutoff", false)]
    [InlineData("Dissolve", "_MaskTex", true)]
    [InlineData("Dissolve", "_Cutoff", true)]
    [InlineData("Dissolve", "_Glossiness", false)]
    public void HasProperty_says_what_the_shader_declares_not_what_was_set(string shader, string property, bool has)
    {
        var m = new Material(Shader.Find(shader));
        // Sets a value on each shader, whether or not it declares the property. The Dissolve row
        // shows that this does not make HasProperty true.
        m.SetFloat("_Glossiness", 1f);
        Assert.Equal(has, m.HasProperty(property));
        // The lookup by name and the one by numeric id must agree.
        Assert.Equal(has, m.HasProperty(Shader.PropertyToID(property)));
    }

    [Theory]
    [InlineData("Lit", 2000)]
    [InlineData("Unlit", 2000)]
    [InlineData("Dissolve", 2450)]
    [InlineData("Transparent", 3000)]
    [InlineData("Additive", 3000)]
    public void The_render_queue_comes_from_the_shader_until_the_material_sets_its_own(string shader, int queue)
    {
        var m = new Material(Shader.Find(shader));
        Assert.Equal(queue, m.renderQueue);
        m.renderQueue = 3100;
        Assert.Equal(3100, m.renderQueue);
        // A queue of -1 drops the material's own value, so the shader's applies again.
        m.renderQueue = -1;
        Assert.Equal(queue, m.renderQueue);
    }

    [Fact]
    public void A_copied_material_has_the_same_properties_and_changes_apart_from_its_source()
    {
        // Each value differs from the defaults, so a property the copy failed to take over would
        // show.
        var source = new Material(Shader.Find("Dissolve")) { name = "Source", color = Color.blue, renderQueue = 2600 };
        source.SetFloat("_Cutoff", 0.25f);
        source.mainTextureOffset = new Vector2(0.5f, 0f);
        var copy = new Material(source);
        Assert.Equal((Color.blue, 0.25f, new Vector2(0.5f, 0f), 2600, "Dissolve"),
            (copy.color, copy.GetFloat("_Cutoff"), copy.mainTextureOffset, copy.renderQueue, copy.shader.name));
        // Changes the copy after the comparison; the source must keep its values, so the two may
        // not share their property storage.
        copy.color = Color.red;
        copy.SetFloat("_Cutoff", 0.9f);
        Assert.Equal(Color.blue, source.color);
        Assert.Equal(0.25f, source.GetFloat("_Cutoff"));
    }

    [Fact]
    public void Unset_properties_read_as_the_shaders_defaults()
    {
        // Nothing is set on the material, so these values come from the shader: white, a cutoff of
        // 0.5, a texture scale of 1 and no texture.
        var m = new Material(Shader.Find("Dissolve"));
        Assert.Equal(Color.white, m.color);
        Assert.Equal(0.5f, m.GetFloat("_Cutoff"));
        Assert.Equal(Vector2.One, m.mainTextureScale);
        Assert.Null(m.mainTexture);
    }

    [Fact]
    public void An_unknown_shader_name_finds_nothing_and_a_missing_shader_is_refused_with_a_log_line()
    {
        using var host = HeadlessHost.Start();
        var logs = new List<string>();
        Debug.logged += (_, text) => logs.Add(text);
        Assert.Null(Shader.Find("No Such Shader"));
        var m = new Material(Shader.Find("Unlit"));
        // The assignment is refused, not thrown: the material keeps the Unlit shader and a line
        // goes to the log, so later reads of shader still find one.
        m.shader = null!;
        Assert.Equal("Unlit", m.shader.name);
        Assert.Contains(logs, l => l.Contains("cannot be none"));
    }
}
