/*
 * Checks settings that apply to a whole scene, namely lightmaps, fog, ambient light and quality
 * level, and how light and fog reach the cameras. The settings are static, so a new host has to
 * reset them or one test would affect the next. The last test sets up lights, steps a frame and
 * reads what the camera's render list received.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Xunit;

namespace Engine.Tests.Rendering;

public class LightingSettingsTests
{
    [Fact]
    public void Lightmap_slots_and_each_renderers_index_and_scale_offset_are_kept_and_cloned()
    {
        using var host = HeadlessHost.Start();
        LightmapSettings.lightmaps = [new LightmapData(), new LightmapData()];
        var r = RenderScene.Cube("lit", RenderScene.Material("M"), Vector3.Zero);
        r.lightmapIndex = 1;
        r.lightmapScaleOffset = new Vector4(0.5f, 0.5f, 0.25f, 0f);
        // Cloning goes through the game object, so this covers the copying of renderer fields
        // along with the object.
        var clone = Object.Instantiate(r.gameObject).GetComponent<MeshRenderer>()!;
        Assert.Equal((1, new Vector4(0.5f, 0.5f, 0.25f, 0f)), (clone.lightmapIndex, clone.lightmapScaleOffset));
        Assert.Equal(2, LightmapSettings.lightmaps.Length);
    }

    [Fact]
    public void Scene_lighting_settings_start_fresh_in_every_host()
    {
        // The block ends the first host before the second starts. Each value changed in it differs
        // from the one expected afterwards.
        using (HeadlessHost.Start())
        {
            RenderSettings.fog = true;
            RenderSettings.ambientLight = Color.red;
            LightmapSettings.lightmaps = [new LightmapData()];
            QualitySettings.SetQualityLevel(0);
        }
        using var host = HeadlessHost.Start();
        Assert.False(RenderSettings.fog);
        Assert.NotEqual(Color.red, RenderSettings.ambientLight);
        Assert.Empty(LightmapSettings.lightmaps);
        // A fresh host begins at the highest level, the last of the names.
        Assert.Equal(QualitySettings.names.Length - 1, QualitySettings.GetQualityLevel());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(99)]
    public void A_quality_level_that_does_not_exist_is_refused_with_a_log_line(int level)
    {
        using var host = HeadlessHost.Start();
        var logs = new List<string>();
        Debug.logged += (_, text) => logs.Add(text);
        // Level 1 is set first, so the test can tell a refusal, which leaves it at 1, from a clamp
        // to the lowest or highest level.
        QualitySettings.SetQualityLevel(1);
        QualitySettings.SetQualityLevel(level);
        Assert.Equal(1, QualitySettings.GetQualityLevel());
        Assert.Contains(logs, l => l.Contains("does not exist"));
    }

    [Fact]
    public void The_brightest_directional_light_and_the_fog_reach_every_cameras_list()
    {
        using var host = HeadlessHost.Start();
        RenderScene.Camera();
        // No type is set on this light or the next, so both count on a new light being
        // directional.
        var dim = new GameObject("dim").AddComponent<Light>();
        dim.intensity = 0.2f;
        // Made after the dim light, so taking the first light found would fail.
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.intensity = 1.5f;
        sun.color = new Color(1f, 0.5f, 0.5f);
        // A pitch of 90 degrees turns forward straight down, which gives the direction (0, -1, 0)
        // expected below.
        sun.transform.eulerAngles = new Vector3(90f, 0f, 0f);
        new GameObject("lamp").AddComponent<Light>().type = LightType.Point;
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = 5f;
        RenderSettings.fogEndDistance = 50f;
        host.Step();
        var list = RenderPipeline.lastFrame.cameras[0];
        Assert.True(list.hasLight);
        // The intensity is already multiplied in: 1 × 1.5 = 1.5 and 0.5 × 1.5 = 0.75. Values above
        // 1 are not cut off.
        Assert.Equal(new Color(1.5f, 0.75f, 0.75f), list.lightColor);
        Assert.True(Vector3.Distance(-Vector3.UnitY, list.lightDirection) < 1e-5f);
        Assert.Equal((true, 5f, 50f), (list.fog, list.fogStart, list.fogEnd));
    }
}
