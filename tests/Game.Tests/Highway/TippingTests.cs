/*
 * Checks what a shake does to the vehicle, from rocking through lifting a side to landing or
 * rolling over, and how the bonus crate pays out. The shake tests set shakePower first and then
 * call onShake, which picks the next state from it within the call; the landing test then steps
 * the scene until the outcome is settled. The crate test reuses a single box through show, hit and
 * hide, and takes the money counter as its evidence.
 */
using System.Numerics;
using Engine;
using Quarrion.Highway;
using Xunit;

namespace Game.Tests.Highway;

public class TippingTests
{
    [Fact]
    public void A_shake_of_power_0_6_raises_with_a_3_degree_push_and_lifts_the_wheels_at_3_8_degrees()
    {
        using var scene = new DrivingSceneFixture();
        scene.car.shakePower = 0.6f;
        scene.car.onShake(true);
        Assert.True(scene.car.stateMachine.isInState(H_CarStateRaiseUp.getInstance()));
        Assert.Equal(3f, H_CarStateRaiseUp.getInstance().accelebrationAngle, 4);
        Assert.Equal(3.8f, H_CarStateRaiseUp.maxMiddleRotateAngle, 4);
    }

    /// <summary>
    /// The two powers bracket the threshold, which is inclusive: 0.05 stays a little shake, while
    /// exactly 0.1 already raises a side.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "H_CarStateLittleShake")]
    [InlineData(0.1f, "H_CarStateRaiseUp")]
    public void A_weak_shake_only_rocks_the_body_and_from_0_1_it_lifts_a_side(float power, string state)
    {
        using var scene = new DrivingSceneFixture();
        scene.car.shakePower = power;
        scene.car.onShake(false);
        Assert.Equal(state, scene.car.stateMachine.currentState!.ToString());
    }

    [Theory]
    [InlineData(true, 0.6f, false)]
    [InlineData(false, 0.6f, false)]
    [InlineData(true, 5f, true)]
    public void A_lifted_vehicle_lands_and_drives_on_unless_it_tips_past_90_degrees(bool zombiesLeft, float power, bool rollsOver)
    {
        using var scene = new DrivingSceneFixture();
        var car = scene.car;
        car.shakePower = power;
        car.onShake(zombiesLeft);
        scene.host.StepSeconds(3f);
        Assert.Equal(rollsOver, car.hasDie);
        if (rollsOver) return;
        // Landing has to undo the whole lift: shake turns run again, the springs of both sides are
        // enabled and no tilt is left.
        Assert.True(car.stateMachine.isInState(H_CarStateNormal.getInstance()));
        Assert.True(car.isUpdateShakeTurn);
        Assert.All(car.leftWheelSprings, s => Assert.True(s.enabled));
        Assert.All(car.rightWheelSprings, s => Assert.True(s.enabled));
        Assert.Equal(0f, MathHelperAngle(car.shakeHelper!.localEulerAngles.Z), 3);
    }

    /// <summary>
    /// Maps an angle from 0 to 360 onto -180 to 180, so a tiny negative tilt read as 359.9999
    /// becomes -0.0001 and still rounds to zero.
    /// </summary>
    private static float MathHelperAngle(float a) => a > 180f ? a - 360f : a;

    [Fact]
    public void A_crate_pays_once_even_when_the_vehicle_meets_its_broken_box_again_and_an_untouched_crate_scrolls_past_and_hides()
    {
        using var scene = new DrivingSceneFixture();
        var mode = H_GameStateController.instance!;
        var box = H_Taximeter.instance!.bounsBox!;
        var x = scene.car.transform.position.X;
        // Each payout is one coin, so the coins count the payouts.
        void place(float at)
        {
            box.show(new Vector3(at, 0f, 10f));
            // Set after show, so these values are the ones in force at the hit: all the weight on
            // the first entry and a count range of 1 to 1.
            box.bonusProbabilityList = [1f, 0f, 0f, 0f, 0f];
            box.bonusCountRangeList = [new Vector2(1f, 1f)];
        }
        place(x);
        scene.host.StepSeconds(1f);
        Assert.Equal(1, mode.moneyAdd);
        Assert.False(box.boxRenderer!.enabled);
        Assert.True(box.particleSmash!.particleCount > 0, "no splinters");

        // The broken box met again (taken off the road first: a short jump would sweep through the vehicle).
        box.gameObject.SetActive(false);
        scene.host.Step(1);
        box.transform.position = new Vector3(x, 0f, 10f);
        box.gameObject.SetActive(true);
        scene.host.StepSeconds(1f);
        Assert.Equal(1, mode.moneyAdd);

        // The meter's next crate is a whole one again.
        box.hide();
        scene.host.Step(1);
        place(x);
        scene.host.StepSeconds(1f);
        Assert.Equal(2, mode.moneyAdd);
        box.hide();
        scene.host.Step(1);
        // Six units to the side the crate misses the vehicle, so the count stays at 2 until the
        // box has hidden itself.
        place(x + 6f);
        scene.host.StepSeconds(2f);
        Assert.True(mode.moneyAdd == 2, "bonuses " + mode.moneyAdd + " box x " + box.transform.position + " car x " + scene.car.transform.position);
        Assert.False(box.gameObject.activeSelf);
    }
}
