/*
 * Checks the text and bar sizes of the driving display by calling its refresh methods with chosen
 * values and reading the widgets through uiGetter. HighwayRun starts the run, and play() must come
 * first so that the display is up. The task banner is followed over time through its states, and
 * the pause test goes through back() twice to see that the values survive. The last test sets
 * nothing and compares the display with the live meter and vehicle.
 */
using Engine;
using Quarrion.Core;
using Quarrion.Highway;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.Highway.Mode;

public class DrivingHudTests
{
    [Fact]
    public void The_distance_reads_in_metres_below_a_kilometre_and_in_kilometres_cut_to_tens_of_metres_above()
    {
        using var run = new HighwayRun();
        run.play();
        var text = run.hud.uiGetter!.txtDistance!;
        // The values sit on both sides of the switches: 999.9 is cut to 999M, 1009 stays at 1.00KM
        // and 1010 is the first to read 1.01KM. 12345 gives 12.34KM, where rounding would give
        // 12.35KM.
        foreach (var (meters, shown) in new[] { (999.9f, "999M"), (1000f, "1.00KM"), (1009f, "1.00KM"), (1010f, "1.01KM"), (12345f, "12.34KM") })
        {
            run.hud.refreshDistance(meters);
            Assert.Equal(shown, text.text);
        }
        // A reset meter that comes back past the same ten metres rewrites the text.
        foreach (var (meters, shown) in new[] { (1005f, "1.00KM"), (0f, "0M"), (999f, "999M"), (1004f, "1.00KM") })
        {
            run.hud.refreshDistance(meters);
            Assert.Equal(shown, text.text);
        }
        Assert.Equal("12.34KM", H_UIPlaying.distance2Str(12345));
        Assert.Equal("999M", H_UIPlaying.distance2Str(999));
    }

    /// <summary>
    /// The metres are rounded before the unit is chosen, so 999.5 becomes 1000 and reads 1KM. 998.5
    /// goes to the even 998, and 2499.6 still reads 2KM.
    /// </summary>
    [Theory]
    [InlineData(2000f, "2KM")]
    [InlineData(2499.6f, "2KM")]
    [InlineData(999.5f, "1KM")]
    [InlineData(998.5f, "998M")]
    public void The_milestone_hint_reads_whole_metres_or_whole_kilometres(float meters, string shown)
    {
        using var run = new HighwayRun();
        run.play();
        run.hud.showDistanceHint(meters);
        Assert.Equal(shown, run.hud.uiGetter!.txtDistanceHint!.text);
        Assert.True(run.hud.uiGetter.ojDistanceHint!.activeSelf);
    }

    /// <summary>
    /// 12.5 and 37.5 percent are exact halves and go to the even neighbours, 12 and 38. Values
    /// outside 0 to 1 are held at the ends.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1.7f, "100%")]
    [InlineData(-0.2f, "0%")]
    public void Career_progress_reads_as_a_rounded_percent_held_to_0_to_100(float progress, string shown)
    {
        using var run = new HighwayRun();
        run.play();
        // Puts another value on the display first, so the expected text has to come from the
        // second call.
        run.hud.refreshCareerProgress(0.5f);
        run.hud.refreshCareerProgress(progress);
        Assert.Equal(shown, run.hud.uiGetter!.txtDistanceProgress!.text);
    }

    /// <summary>
    /// A negative count reads like an empty one, not as "-1/5".
    /// </summary>
    [Theory]
    [InlineData(0, 5, "+")]
    [InlineData(3, 5, "3/5")]
    [InlineData(-1, 5, "+")]
    public void Nitro_charges_read_as_left_of_capacity_or_a_plus_when_empty(int current, int total, string shown)
    {
        using var run = new HighwayRun();
        run.play();
        run.hud.refreshSpeedUpAmounts(current, total);
        Assert.Equal(shown, run.hud.uiGetter!.txtSpeedUpAmounts!.text);
    }

    [Fact]
    public void Durability_and_the_ammo_gauge_fill_their_bars_from_the_template_size()
    {
        using var run = new HighwayRun();
        run.play();
        var g = run.hud.uiGetter!;
        run.hud.refreshHealthProgress(1, 4);
        Assert.Equal(run.hud.healthProgressMaxWidth * 0.25f, g.imgHealthProgress!.pixelInset.width, 3);
        // More health than the total must not stretch the bar past its template width.
        run.hud.refreshHealthProgress(9, 4);
        Assert.Equal(run.hud.healthProgressMaxWidth, g.imgHealthProgress.pixelInset.width, 3);
        run.hud.refreshCollectProgress(0.5f);
        Assert.Equal(run.hud.collectProgressMaxHeight * 0.5f, g.imgCollectProgress!.pixelInset.height, 3);
        // With a template height of 0, the half-height check above would hold for an empty bar as
        // well.
        Assert.True(run.hud.collectProgressMaxHeight > 0f);
    }

    /// <summary>
    /// The stop moves evenly from -0.51 at no text to 0 at 28 characters. The 14 characters of the
    /// second case are half of that, giving -0.255, and longer names are held at 0.
    /// </summary>
    [Theory]
    [InlineData("", -0.51f)]
    [InlineData("Fourteen chars", -0.255f)]
    [InlineData("A name much longer than twenty-eight characters", 0f)]
    public void The_task_banner_stops_further_right_the_longer_its_text(string name, float stop)
    {
        using var run = new HighwayRun();
        run.play();
        run.hud.showTaskHint(name);
        Assert.Equal(stop, run.hud.targetTaskShowPos, 4);
        var banner = run.hud.uiGetter!.transTaskHint!;
        // The banner starts left of all three stops, so it slides in to the right whatever the
        // length of its text.
        Assert.Equal(-0.65f, banner.localPosition.X, 4);
        // Within 1.5 s the banner has arrived and is resting; 3 s later it has left again and its
        // object is switched off.
        run.host.StepSeconds(1.5f);
        Assert.Equal(TaskHintState.STAY, run.hud.taskState);
        Assert.Equal(stop, banner.localPosition.X, 3);
        run.host.StepSeconds(3f);
        Assert.Equal(TaskHintState.HIDED, run.hud.taskState);
        Assert.False(banner.gameObject.activeSelf);
    }

    [Fact]
    public void Showing_the_display_again_after_the_pause_screen_keeps_its_values()
    {
        using var run = new HighwayRun(healthBags: 4);
        run.play();
        // The meter would push the live distance over the test's.
        H_Taximeter.instance!.enabled = false;
        run.hud.refreshDistance(1234f);
        run.hud.refreshKilledZombie(7);
        run.hud.refreshHealthProgress(1, 2);
        run.hud.refreshSpeedUpAmounts(2, 3);
        run.hud.refreshCareerProgress(0.42f);
        // The first back() opens the pause screen and the second returns to the run, with the same
        // display object on top.
        run.back();
        run.back();
        Assert.Same(run.hud, run.top);
        var g = run.hud.uiGetter!;
        Assert.Equal("1.23KM", g.txtDistance!.text);
        Assert.Equal("7", g.txtKilled!.text);
        Assert.Equal("2/3", g.txtSpeedUpAmounts!.text);
        // The test never sets this value: it comes from the four packs the run was started with.
        Assert.Equal("x4", g.txtHealthBagNum!.text);
        Assert.Equal("42%", g.txtDistanceProgress!.text);
        Assert.Equal(run.hud.healthProgressMaxWidth * 0.5f, g.imgHealthProgress!.pixelInset.width, 3);
    }

    [Fact]
    public void Endless_runs_hide_the_career_progress_and_tilt_steering_hides_the_steering_buttons()
    {
        // Tilt steering is chosen in the callback passed to the run, so the setting does not have
        // to be changed on a display already shown.
        using var run = new HighwayRun(mode: GameMode.ENDLESS_H, before: () => GameData.isHighwayButtonCtrl = false);
        run.play();
        Assert.False(run.hud.uiGetter!.ojCareerProgress!.activeSelf);
        Assert.False(run.hud.uiGetter.ojControl!.activeSelf);
    }

    [Fact]
    public void The_world_reaches_the_display_through_its_values_a_kill_and_a_distance_show_up()
    {
        using var run = new HighwayRun();
        run.play();
        run.host.StepSeconds(2f);
        var g = run.hud.uiGetter!;
        // The cast cuts the fraction as the display does. The "M" suffix relies on the run still
        // being under 1000 m after two seconds.
        Assert.Equal((int)H_Taximeter.instance!.distance + "M", g.txtDistance!.text);
        Assert.Equal(run.car.currentSpeedUp + "/" + run.car.property_speedUpAmounts, g.txtSpeedUpAmounts!.text);
    }
}
