/*
 * Steps a headless engine through set spans of time to check particle lifetime, emission and
 * motion, and inspects the geometry that particles and lines hand to the renderer. Fountain makes
 * a particle system that emits nothing by itself, so each test decides what comes out through Emit
 * or through a rate followed by Play. The drawing tests add a recorder and a camera before
 * stepping, then read the draws and RenderPipeline.lastFrame, which hold results only once a frame
 * has run.
 */
using System.Linq;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

public class ParticleAndLineTests
{
    /// <summary>
    /// The rate of 0 makes particle counts exact, and the one second lifetime is what the step
    /// lengths in the tests are measured against. Each call makes its own material, so two
    /// fountains do not share one unless a test assigns it.
    /// </summary>
    private static ParticleSystem Fountain(bool playOnAwake = false)
    {
        var go = new GameObject("fountain");
        go.transform.position = new Vector3(0f, 0f, 10f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.sharedMaterial = RenderScene.Material("Sparks", "Additive");
        ps.playOnAwake = playOnAwake;
        ps.startLifetime = 1f;
        ps.emissionRate = 0f;
        ps.randomSeed = 5;
        if (!playOnAwake) ps.Stop();
        return ps;
    }

    [Fact]
    public void Emitted_particles_live_their_lifetime_then_go()
    {
        using var host = HeadlessHost.Start();
        var ps = Fountain();
        ps.Emit(12);
        Assert.Equal(12, ps.particleCount);
        // The steps stop just short of the one second lifetime and then pass it, at 0.9 and 1.1
        // seconds.
        host.StepSeconds(0.9f);
        Assert.Equal(12, ps.particleCount);
        host.StepSeconds(0.2f);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void A_system_that_does_not_loop_stops_after_its_duration_and_its_last_particles_die()
    {
        using var host = HeadlessHost.Start();
        var ps = Fountain();
        ps.loop = false;
        ps.duration = 0.5f;
        ps.emissionRate = 20f;
        ps.Play();
        host.StepSeconds(0.25f);
        Assert.True(ps.isPlaying && ps.isEmitting);
        // This reaches 0.6 seconds, past the duration of 0.5 but before the first particle is a
        // second old. Emission is over, yet the system counts as playing while particles remain.
        host.StepSeconds(0.35f);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        var left = ps.particleCount;
        // 20 per second for 0.5 seconds is 10 particles. The range leaves room for how the frames
        // divide that time.
        Assert.InRange(left, 8, 11);
        // The last particle appears by about 0.5 seconds and dies by about 1.5, and this step
        // reaches 1.7.
        host.StepSeconds(1.1f);
        Assert.False(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Stop_ends_emission_at_once_and_Clear_removes_what_is_out()
    {
        using var host = HeadlessHost.Start();
        var ps = Fountain();
        ps.emissionRate = 60f;
        ps.Play();
        host.StepSeconds(0.5f);
        var count = ps.particleCount;
        // 60 per second for 0.5 seconds is about 30, and none has reached its one second lifetime
        // yet.
        Assert.InRange(count, 28, 31);
        ps.Stop();
        // An explicit Stop ends isPlaying at once even with particles still out, unlike running
        // past the duration.
        Assert.False(ps.isPlaying);
        host.Step();
        Assert.True(ps.particleCount <= count);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_a_looping_system_keeps_emitting()
    {
        using var host = HeadlessHost.Start();
        var ps = Fountain();
        // Turns the emission direction from +Z to straight up. With no cone angle and no radius
        // the single particle moves on one vertical line, so the centre of the bounds tracks its
        // height.
        ps.transform.eulerAngles = new Vector3(-90f, 0f, 0f);
        ps.shapeAngle = 0f;
        ps.shapeRadius = 0f;
        ps.startSpeed = 5f;
        ps.gravityModifier = 1f;
        // The particle must outlive the 1.5 seconds stepped below, or there would be no height
        // left to compare.
        ps.startLifetime = 3f;
        ps.Emit(1);
        host.StepSeconds(0.5f);
        var risen = ps.bounds.center.Y;
        Assert.True(risen > 1f);
        host.StepSeconds(1f);
        Assert.True(ps.bounds.center.Y < risen);
    }

    [Fact]
    public void Particles_leave_the_games_random_numbers_alone()
    {
        using var host = HeadlessHost.Start(seed: 9);
        var expected = Random.value;
        // Rewinds the generator to the seed the host started with, so the next value equals the
        // expected one unless the particles draw from it in between.
        Random.InitState(9);
        var ps = Fountain();
        ps.shape = ParticleSystemShapeType.Sphere;
        ps.Emit(50);
        host.Step();
        Assert.Equal(expected, Random.value);
    }

    [Fact]
    public void Particle_systems_sharing_a_material_draw_as_one_batch_of_camera_facing_squares()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        var camera = RenderScene.Camera();
        var a = Fountain();
        var b = Fountain();
        // Batching goes by material, so the second system must take the first one's.
        b.sharedMaterial = a.sharedMaterial;
        a.startSpeed = b.startSpeed = 0.1f;
        a.Emit(3);
        b.Emit(2);
        host.Step();
        var draw = Assert.Single(recorder.draws);
        // Each of the 3 + 2 particles is a square of four corners, which makes 20 vertices.
        Assert.Equal(5 * 4, draw.vertexCount);
        var g = RenderPipeline.lastFrame.cameras[0].commands[0].geometry!;
        for (var i = 0; i < g.indexCount; i += 3)
        {
            var p0 = g.positions[g.indices[i]];
            var face = Vector3.Cross(g.positions[g.indices[i + 1]] - p0, g.positions[g.indices[i + 2]] - p0);
            // A positive dot product means the triangle's front is turned to the camera.
            Assert.True(Vector3.Dot(face, camera.transform.position - p0) > 0f);
        }
    }

    [Fact]
    public void A_line_is_a_strip_facing_the_camera_with_widths_and_colours_from_start_to_end()
    {
        using var host = HeadlessHost.Start();
        using var recorder = RenderRecorder.Attach(host);
        var camera = RenderScene.Camera();
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.sharedMaterial = RenderScene.Material("Line", "Unlit");
        line.positionCount = 3;
        line.SetPositions([new Vector3(-2f, 0f, 10f), new Vector3(0f, 1f, 10f), new Vector3(2f, 0f, 12f)]);
        line.SetWidth(1f, 0.2f);
        line.SetColors(Color.white, Color.black);
        // Index 7 lies beyond the three positions. It must neither throw nor lengthen the line, as
        // the count of six vertices shows.
        line.SetPosition(7, Vector3.Zero);
        host.Step();
        Assert.Equal(6, recorder.draws.Single().vertexCount);
        var g = RenderPipeline.lastFrame.cameras[0].commands[0].geometry!;
        // Each point yields a pair of vertices across the line, so the distance within a pair is
        // the width there: 0 and 1 at the start, 4 and 5 at the end. The last argument is the
        // number of decimals compared.
        Assert.Equal(1f, Vector3.Distance(g.positions[0], g.positions[1]), 4);
        Assert.Equal(0.2f, Vector3.Distance(g.positions[4], g.positions[5]), 4);
        Assert.Equal(new Color32(255, 255, 255, 255), g.colors[0]);
        Assert.Equal(new Color32(0, 0, 0, 255), g.colors[5]);
        for (var i = 0; i < g.indexCount; i += 3)
        {
            var p0 = g.positions[g.indices[i]];
            var face = Vector3.Cross(g.positions[g.indices[i + 1]] - p0, g.positions[g.indices[i + 2]] - p0);
            Assert.True(Vector3.Dot(face, camera.transform.position - p0) > 0f);
        }
    }
}
