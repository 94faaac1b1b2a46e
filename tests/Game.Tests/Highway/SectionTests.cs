/*
 * Checks how road block spacing follows the current section and what happens when the career's
 * sections run out. Both tests build bare components on a headless host with the built-in level
 * tables instead of a full driving scene. One sets the section state by hand, the other lets the
 * engine advance it.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Core;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway;

public class SectionTests
{
    [Theory]
    [InlineData(0, 0f, false, 100f, 110f)]
    [InlineData(0, 800f, false, 70f, 80f)]
    [InlineData(1, 0f, true, 160f, 170f)]
    [InlineData(1, 50f, true, 109.375f, 119.375f)]
    [InlineData(1, 400f, false, 55f, 65f)]
    public void Block_spacing_blends_over_the_section_and_widens_in_its_safety_stretch(int section, float driven, bool safety, float min, float max)
    {
        using var host = HeadlessHost.Start();
        Core.CoreTestKit.useBuiltInLevels();
        GameData.currentMission = 0;
        var sections = new GameObject("sections").AddComponent<H_SectionController>();
        sections.currentSection = sections.sectionsData![section];
        sections.distanceFlag = driven;
        sections.isSafetySection = safety;
        var range = sections.getRoadBlockSpaceRange();
        Assert.Equal(min, range.X, 3);
        Assert.Equal(max, range.Y, 3);
    }

    [Fact]
    public void After_the_last_career_section_the_last_one_runs_again()
    {
        using var host = HeadlessHost.Start();
        Core.CoreTestKit.useBuiltInLevels();
        GameData.currentMission = 0;
        var sections = new GameObject("sections").AddComponent<H_SectionController>();
        var meter = new GameObject("meter").AddComponent<H_Taximeter>();
        host.Step(1);
        // At 600 a second, five seconds cover about 3000, far short of this trip length.
        meter.needRunMeters = 100000f;
        H_Car.speed_Z = 600f;
        host.StepSeconds(5f);
        // The speed is static and outlives the scene objects, so it goes back to zero before the
        // asserts, where a failure would otherwise leave 600 behind.
        H_Car.speed_Z = 0f;
        Assert.Equal(2, sections.currentSectionIndex);
        Assert.Same(sections.sectionsData![2], sections.currentSection);
        Assert.True(sections.distanceFlag < sections.currentSection.length);
    }
}
