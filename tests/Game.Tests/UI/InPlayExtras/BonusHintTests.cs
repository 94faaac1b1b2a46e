/*
 * Checks the bonus hint from the moment it leaves its pool until it goes back: the text and icon
 * it shows, its stay in place or flight to a target, and its return. Each test starts a host,
 * builds the pool through Pools and takes hints with Take. Calling playAnim without a target keeps
 * the hint where it is, while passing one returns the flight time in seconds. That time also sets
 * the recycler's duration, and the tests derive their step lengths from it.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine;
using Engine.Testing;
using Quarrion.Content.UI;
using Quarrion.Core;
using Quarrion.UI;
using Xunit;

namespace Game.Tests.UI.InPlayExtras;

public class BonusHintTests
{
    /// <summary>
    /// The first buildPool call for a controller returns the new pool, which is why the result can
    /// be taken as non-null here; a second call on the same controller gives null.
    /// </summary>
    private static (FactoryController pools, FactoryBase pool) Pools()
    {
        var pools = new GameObject("FactoryController").AddComponent<FactoryController>();
        var pool = BonusHintLayout.buildPool(pools)!;
        return (pools, pool);
    }

    private static UIBonusHint Take(FactoryController pools, Vector2 at) =>
        pools.create(ObjectType.UI_BONUS_HINT, new Vector3(at.X, at.Y, 10f))!.GetComponent<UIBonusHint>()!;

    private static Vector2 Pos(UIBonusHint hint) => new(hint.transform.position.X, hint.transform.position.Y);

    /// <summary>
    /// Compares each axis to five decimal places, because a position reached by interpolation need
    /// not match the target bit for bit.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 5);
        Assert.Equal(expected.Y, actual.Y, 5);
    }

    [Theory]
    [InlineData(1, false, "+1")]
    [InlineData(250, false, "+250")]
    [InlineData(25, true, "+25%")]
    [InlineData(0, true, "+0%")]
    public void The_amount_reads_plus_count_or_plus_percent(int amount, bool percent, string expected)
    {
        using var host = HeadlessHost.Start();
        var (pools, _) = Pools();
        var hint = Take(pools, new Vector2(0.5f, 0.5f));
        if (percent) hint.setAddPercent(amount);
        else hint.setAddCount(amount);
        Assert.Equal(expected, hint.txtAdd!.text);
    }

    [Fact]
    public void Each_kind_shows_its_own_icon_and_a_kind_without_one_keeps_the_last()
    {
        using var host = HeadlessHost.Start();
        var (pools, _) = Pools();
        var hint = Take(pools, new Vector2(0.5f, 0.5f));
        var icon = hint.imgBonus!.GetComponent<GUITexture>()!;
        for (var type = BonusType.MONEY; type <= BonusType.SPEED_UP; type++)
        {
            hint.setBonusType(type);
            Assert.Same(hint.bonusTextures[(int)type], icon.texture);
        }
        // The set drops duplicates, so a count of six proves that no two of the six kinds share a
        // picture.
        Assert.Equal(6, new HashSet<Texture?>(hint.bonusTextures).Count);
        var before = icon.texture;
        // The value 9 lies past the last kind that has a texture. The hint still records it as its
        // type, but the icon keeps the texture set by the last pass of the loop.
        hint.setBonusType((BonusType)9);
        Assert.Same(before, icon.texture);
        Assert.Equal((BonusType)9, hint.bonusType);
    }

    [Fact]
    public void A_hint_taken_from_the_pool_starts_with_its_icon_transparent()
    {
        using var host = HeadlessHost.Start();
        var (pools, _) = Pools();
        var hint = Take(pools, new Vector2(0.5f, 0.5f));
        // The icon is made opaque white first, so the check below can pass only if show itself
        // puts back the grey with zero alpha.
        hint.imgBonus!.GetComponent<GUITexture>()!.color = Color.white;
        hint.show();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0f), hint.imgBonus!.GetComponent<GUITexture>()!.color);
    }

    [Fact]
    public void In_place_it_stays_put_fades_in_and_goes_back_to_the_pool_after_its_lifetime()
    {
        using var host = HeadlessHost.Start();
        var (pools, pool) = Pools();
        var hint = Take(pools, new Vector2(0.3f, 0.6f));
        hint.setBonusType(BonusType.MONEY);
        hint.setAddCount(100);
        hint.playAnim();
        Assert.False(hint.isMoveToTarget);
        Assert.Equal(hint.playAnimTime, hint.recycler!.duration);

        // A few steps are enough for the fade to have begun, yet too few for the recycler to take
        // the hint back.
        host.Step(9);
        Assert.Equal(new Vector2(0.3f, 0.6f), Pos(hint));
        Assert.True(hint.imgBonus!.GetComponent<GUITexture>()!.color.a > 0f);
        Assert.True(hint.gameObject.activeSelf);

        host.StepSeconds(1f);
        Assert.False(hint.gameObject.activeSelf);
        Assert.Contains(hint.gameObject, pool.usebleList);
        // The next drop reuses it.
        Assert.Same(hint, Take(pools, new Vector2(0.5f, 0.5f)));
    }

    public static TheoryData<float, float, bool> Targets => new()
    {
        // Below the diagonal the hint swings sideways along the curve and climbs at an even pace; above it, the reverse.
        { 0.9f, 0.1f, false },
        { 0.1f, 0.9f, true },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void In_flight_one_axis_follows_the_curve_and_the_other_moves_evenly(float tx, float ty, bool up)
    {
        using var host = HeadlessHost.Start();
        // The flight length is drawn at random, so a fixed seed makes the run repeatable.
        Engine.Random.InitState(7);
        var (pools, _) = Pools();
        var start = new Vector2(0.5f, 0.5f);
        var hint = Take(pools, start);
        // A curve that lags far behind at half time tells the two axes apart.
        hint.curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.1f), new Keyframe(1f, 1f));
        var target = new Vector2(tx, ty);
        var flight = hint.playAnim(target);
        Assert.Equal(up, hint.isMoveToUp);
        Assert.InRange(flight, 0.9f, 1.1f);
        Assert.Equal(flight, hint.recycler!.duration);
        Assert.Equal(flight, hint.playToTargetAnimTime);
        Assert.Equal(start, hint.startPos);

        // Ten steps of a twentieth of the flight stop the hint exactly at half time, where the
        // curve reads 0.1 and an even pace reads 0.5.
        host.Step(10, flight / 20f);
        var p = Pos(hint);
        var even = Vector2.Lerp(start, target, 0.5f);
        var curved = Vector2.Lerp(start, target, 0.1f);
        // For the target (0.9, 0.1), X follows the curve to 0.5 + 0.4 * 0.1 = 0.54 while Y moves
        // evenly to 0.3. For (0.1, 0.9) the roles swap, giving X 0.3 and Y 0.54.
        Assert.Equal(up ? even.X : curved.X, p.X, 4);
        Assert.Equal(up ? curved.Y : even.Y, p.Y, 4);
        Assert.Equal(10f, hint.transform.position.Z);
    }

    [Fact]
    public void After_its_flight_the_hint_rests_on_the_target_until_the_recycler_takes_it()
    {
        using var host = HeadlessHost.Start();
        // The seed matters to the waits below, because the time left after 1.2 flights depends on
        // the flight length: a flight of 0.95 seconds leaves 0.5 - 0.19 = 0.31 seconds, just more
        // than the first 0.3-second wait.
        Engine.Random.InitState(3);
        var (pools, pool) = Pools();
        var hint = Take(pools, new Vector2(0.5f, 0.5f));
        var target = new Vector2(0.05f, 0.1f);
        var flight = hint.playAnim(target);
        // The recycler is given a little longer here, so the rest on the target can be watched.
        hint.recycler!.duration = flight + 0.5f;

        // Twelve steps of a tenth overshoot the flight by a fifth, so this also shows that the
        // hint stops at the target instead of running past it.
        host.Step(12, flight / 10f);
        Near(target, Pos(hint));
        host.Step(10, 0.03f);
        Assert.True(hint.gameObject.activeSelf);
        Near(target, Pos(hint));

        host.Step(10, 0.03f);
        Assert.False(hint.gameObject.activeSelf);
        Assert.Contains(hint.gameObject, pool.usebleList);
    }

    [Fact]
    public void A_scene_gets_one_hint_pool_however_many_builders_ask()
    {
        using var host = HeadlessHost.Start();
        var (pools, pool) = Pools();
        // The refused second call must also leave the first pool registered in its slot.
        Assert.Null(BonusHintLayout.buildPool(pools));
        Assert.Same(pool, pools.factorys[(int)ObjectType.UI_BONUS_HINT]);
        Assert.NotNull(Resources.Load<Prefab>(PlayLayouts.BONUS_HINT_PATH));
    }

    [Fact]
    public void Flight_lengths_spread_over_nine_tenths_to_eleven_tenths_of_a_second()
    {
        using var host = HeadlessHost.Start();
        Engine.Random.InitState(11);
        var (pools, _) = Pools();
        var seen = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            // No step runs between the takes, so no lifetime passes and the pool has to hand out
            // twenty hints at once.
            var t = Take(pools, new Vector2(0.5f, 0.5f)).playAnim(new Vector2(0.1f, 0.1f));
            Assert.InRange(t, 0.9f, 1.1f);
            seen.Add(t);
        }
        Assert.True(seen.Count > 1);
    }
}
