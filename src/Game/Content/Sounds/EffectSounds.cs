using static Quarrion.Content.Sounds.Synth;

namespace Quarrion.Content.Sounds;

/// <summary>The recipes of the 44 effects: one method per sound, each returning its raw mono samples.</summary>
public static class EffectSounds
{
    private static readonly float[] MetalRatios = [1f, 2.76f, 5.40f, 8.93f];
    private static readonly float[] GateRatios = [1f, 2.24f, 3.57f, 5.55f, 7.1f];
    private static readonly float[] BellRatios = [1f, 2f, 3.01f, 4.2f];

    public static float[] buttonPress()
    {
        var b = buffer(0.06f);
        tone(b, 0f, 0.05f, Wave.Sine, 1900f, 1500f, 0.8f, 0.001f, 0.012f);
        noise(b, 0f, 0.01f, FilterMode.High, 4000f, 4000f, 0.4f, 0.0005f, 0.003f, seed: 4);
        return b;
    }

    /// <summary>A sharp crack with a low thump under it, short enough to repeat at full rate.</summary>
    public static float[] gunFire()
    {
        var b = buffer(0.16f);
        noise(b, 0f, 0.15f, FilterMode.Low, 7000f, 700f, 1f, 0.0005f, 0.035f, seed: 5);
        tone(b, 0f, 0.12f, Wave.Sine, 150f, 50f, 0.9f, 0.001f, 0.04f);
        noise(b, 0f, 0.015f, FilterMode.High, 5000f, 5000f, 0.6f, 0.0005f, 0.004f, seed: 55);
        return b;
    }

    public static float[] reload()
    {
        var b = buffer(0.5f);
        foreach (var (at, pitch) in new[] { (0f, 2600f), (0.22f, 1900f), (0.3f, 3000f) })
        {
            noise(b, at, 0.05f, FilterMode.Band, pitch, pitch, 1f, 0.0005f, 0.008f, 0.3f, (uint)(pitch + 6));
            tone(b, at, 0.08f, Wave.Sine, pitch * 0.8f, pitch * 0.8f, 0.3f, 0.0005f, 0.02f);
        }
        return b;
    }

    public static float[] zombieHit()
    {
        var b = buffer(0.22f);
        noise(b, 0f, 0.2f, FilterMode.Low, 900f, 300f, 1f, 0.001f, 0.05f, seed: 7);
        tone(b, 0f, 0.18f, Wave.Sine, 110f, 60f, 0.8f, 0.001f, 0.05f);
        return b;
    }

    /// <summary>A wet splat falling in pitch, with the grunt of the zombie cut short.</summary>
    public static float[] zombieDieSmash()
    {
        var b = buffer(0.6f);
        noise(b, 0f, 0.5f, FilterMode.Band, 2500f, 250f, 1f, 0.001f, 0.12f, 0.8f, 8);
        noise(b, 0.02f, 0.3f, FilterMode.Low, 600f, 200f, 0.8f, 0.001f, 0.08f, seed: 88);
        groan(b, 0f, 0.3f, 150f, 90f, 0.7f, 808);
        return b;
    }

    /// <summary>A long falling groan that ends with the body hitting the ground.</summary>
    public static float[] zombieDieDown()
    {
        var b = buffer(1.1f);
        groan(b, 0f, 0.9f, 140f, 65f, 1f, 9, 500f, 950f);
        noise(b, 0.85f, 0.2f, FilterMode.Low, 500f, 150f, 0.7f, 0.001f, 0.05f, seed: 99);
        tone(b, 0.85f, 0.2f, Wave.Sine, 80f, 45f, 0.6f, 0.001f, 0.06f);
        return b;
    }

    public static float[] zombieCatchCar()
    {
        var b = buffer(0.6f);
        clang(b, 0f, 0.5f, 380f, MetalRatios, 0.6f, 0.12f);
        noise(b, 0f, 0.1f, FilterMode.Low, 1200f, 300f, 0.8f, 0.001f, 0.03f, seed: 10);
        groan(b, 0.05f, 0.45f, 120f, 150f, 0.6f, 1010);
        return b;
    }

    public static float[] zombieJump()
    {
        var b = buffer(0.45f);
        groan(b, 0f, 0.35f, 105f, 190f, 1f, 11, 600f, 1200f);
        noise(b, 0.05f, 0.35f, FilterMode.Band, 500f, 1800f, 0.3f, 0.1f, 0f, 1.5f, 111);
        return b;
    }

    public static float[] zombieThrow()
    {
        var b = buffer(0.55f);
        noise(b, 0f, 0.25f, FilterMode.Band, 400f, 2600f, 1f, 0.15f, 0f, 1.2f, 12);
        noise(b, 0.25f, 0.28f, FilterMode.Band, 2600f, 500f, 1f, 0.001f, 0.08f, 1.2f, 121);
        return b;
    }

    public static float[] zombieCollideFly()
    {
        var b = buffer(0.7f);
        noise(b, 0f, 0.25f, FilterMode.Low, 1500f, 200f, 1f, 0.001f, 0.06f, seed: 13);
        tone(b, 0f, 0.2f, Wave.Sine, 120f, 50f, 0.9f, 0.001f, 0.06f);
        noise(b, 0.08f, 0.6f, FilterMode.Band, 1800f, 500f, 0.5f, 0.05f, 0.15f, 1.4f, 131);
        return b;
    }

    /// <summary>The engine catching and revving up.</summary>
    public static float[] carLaunch()
    {
        var b = buffer(1.3f);
        var rumble = buffer(1.3f);
        tone(rumble, 0f, 1.25f, Wave.Saw, 38f, 95f, 0.8f, 0.08f, 0f);
        tone(rumble, 0f, 1.25f, Wave.Square, 19f, 48f, 0.4f, 0.08f, 0f);
        noise(rumble, 0f, 1.25f, FilterMode.Low, 300f, 900f, 0.4f, 0.05f, 0f, seed: 14);
        lowPass(rumble, b, 800f);
        return b;
    }

    /// <summary>One second of idle engine: a low saw pulsing at the firing rate; whole cycles so it loops cleanly.</summary>
    public static float[] carEngine()
    {
        var raw = buffer(1.1f);
        tone(raw, 0f, 1.1f, Wave.Saw, 55f, 55f, 0.7f, 0.001f);
        tone(raw, 0f, 1.1f, Wave.Square, 27.5f, 27.5f, 0.35f, 0.001f);
        noise(raw, 0f, 1.1f, FilterMode.Low, 400f, 400f, 0.35f, 0.001f, seed: 15);
        for (var i = 0; i < raw.Length; i++) raw[i] *= 0.75f + 0.25f * MathF.Sin(MathF.Tau * 27.5f * i / SAMPLE_RATE);
        var b = new float[raw.Length];
        lowPass(raw, b, 700f);
        return seamless(b, 0.1f);
    }

    public static float[] carCollision()
    {
        var b = buffer(0.7f);
        noise(b, 0f, 0.4f, FilterMode.Low, 2500f, 200f, 1f, 0.001f, 0.08f, seed: 16);
        clang(b, 0f, 0.6f, 210f, MetalRatios, 0.5f, 0.15f);
        tone(b, 0f, 0.3f, Wave.Sine, 90f, 40f, 0.7f, 0.001f, 0.08f);
        return b;
    }

    /// <summary>A heavy crash: a boom, twisted metal ringing out and glass scattering.</summary>
    public static float[] carCrash()
    {
        var b = buffer(1.6f);
        noise(b, 0f, 1f, FilterMode.Low, 4000f, 150f, 1f, 0.001f, 0.2f, seed: 17);
        tone(b, 0f, 0.6f, Wave.Sine, 80f, 35f, 0.9f, 0.001f, 0.15f);
        clang(b, 0.02f, 1.5f, 170f, MetalRatios, 0.5f, 0.4f);
        for (var k = 0; k < 14; k++)
            noise(b, 0.05f + k * 0.055f, 0.05f, FilterMode.High, 6000f, 6000f, 0.35f * (1f - k / 16f), 0.0005f, 0.01f, seed: (uint)(170 + k));
        return b;
    }

    /// <summary>Metal scraping along the road: bright band noise with a jittering grip.</summary>
    public static float[] carRub()
    {
        var b = buffer(0.9f);
        noise(b, 0f, 0.88f, FilterMode.Band, 2600f, 2200f, 1f, 0.02f, 0f, 0.4f, 18);
        var jitter = new NoiseSource(181);
        var grip = 1f;
        for (var i = 0; i < b.Length; i++)
        {
            if (i % 441 == 0) grip = 0.5f + 0.5f * jitter.next01();
            b[i] *= grip;
        }
        return b;
    }

    /// <summary>Nitro: a rising roar and hiss.</summary>
    public static float[] carSpeedUp()
    {
        var b = buffer(1.5f);
        noise(b, 0f, 1.45f, FilterMode.Band, 300f, 3500f, 1f, 0.1f, 0.7f, 1.0f, 19);
        tone(b, 0f, 1.45f, Wave.Saw, 90f, 260f, 0.3f, 0.1f, 0.7f);
        return b;
    }

    /// <summary>A tyre squeal: a wavering high whistle over hiss, sagging a little as the car slows.</summary>
    public static float[] carBrake()
    {
        var b = buffer(1f);
        tone(b, 0f, 0.95f, Wave.Sine, 2300f, 1900f, 0.6f, 0.03f, 0.5f, 13f, 0.02f);
        tone(b, 0f, 0.95f, Wave.Sine, 4600f, 3800f, 0.2f, 0.03f, 0.4f, 13f, 0.02f);
        noise(b, 0f, 0.95f, FilterMode.Band, 3200f, 2800f, 0.5f, 0.03f, 0.5f, 0.8f, 20);
        return b;
    }

    /// <summary>A blast: a bright crack that darkens into a long rumble, with a sub boom.</summary>
    public static float[] explode()
    {
        var b = buffer(1.8f);
        noise(b, 0f, 1.75f, FilterMode.Low, 5000f, 120f, 1f, 0.001f, 0.45f, seed: 21);
        noise(b, 0f, 0.1f, FilterMode.None, 0f, 0f, 0.5f, 0.0005f, 0.02f, seed: 211);
        tone(b, 0f, 1.2f, Wave.Sine, 70f, 28f, 1f, 0.002f, 0.35f);
        return b;
    }

    public static float[] explodeLittle()
    {
        var b = buffer(0.8f);
        noise(b, 0f, 0.75f, FilterMode.Low, 6000f, 250f, 1f, 0.001f, 0.16f, seed: 22);
        tone(b, 0f, 0.4f, Wave.Sine, 110f, 45f, 0.8f, 0.002f, 0.12f);
        return b;
    }

    /// <summary>A rocket leaving the tube: a pop, then a hissing whoosh that fades away.</summary>
    public static float[] rocketFire()
    {
        var b = buffer(1f);
        tone(b, 0f, 0.12f, Wave.Sine, 200f, 60f, 0.8f, 0.001f, 0.03f);
        noise(b, 0f, 0.95f, FilterMode.Band, 800f, 3000f, 1f, 0.01f, 0.35f, 0.7f, 23);
        noise(b, 0f, 0.95f, FilterMode.High, 5000f, 5000f, 0.3f, 0.01f, 0.3f, seed: 231);
        return b;
    }

    /// <summary>A roaring flame: dark rushing noise with crackles, folded into a seamless loop.</summary>
    public static float[] flameFire()
    {
        var b = buffer(1.4f);
        noise(b, 0f, 1.4f, FilterMode.Low, 700f, 700f, 1f, 0.001f, seed: 24);
        noise(b, 0f, 1.4f, FilterMode.Band, 1800f, 1800f, 0.3f, 0.001f, damping: 1.5f, seed: 241);
        var pops = new NoiseSource(242);
        for (var k = 0; k < 18; k++)
        {
            var at = pops.next01() * 1.3f;
            noise(b, at, 0.02f, FilterMode.High, 3000f, 3000f, 0.5f, 0.0005f, 0.004f, seed: (uint)(2420 + k));
        }
        return seamless(b, 0.2f);
    }

    /// <summary>A tesla zap: a harsh buzz that flickers, with crackling sparks.</summary>
    public static float[] electricity()
    {
        var b = buffer(0.7f);
        tone(b, 0f, 0.65f, Wave.Square, 120f, 100f, 0.5f, 0.002f, 0.3f, 37f, 0.3f);
        noise(b, 0f, 0.65f, FilterMode.High, 3000f, 3000f, 0.7f, 0.002f, 0.3f, seed: 25);
        var flicker = new NoiseSource(251);
        var gate = 1f;
        for (var i = 0; i < b.Length; i++)
        {
            if (i % 600 == 0) gate = flicker.next01() > 0.3f ? 1f : 0.2f;
            b[i] *= gate;
        }
        lowPassInPlace(b, 9000f);
        return b;
    }

    /// <summary>A steady laser hum with a fast shimmer; whole cycles of every part, so it loops without a seam.</summary>
    public static float[] laser()
    {
        var b = buffer(1f);
        tone(b, 0f, 1f, Wave.Saw, 440f, 440f, 0.3f, 0.001f, vibratoHz: 30f, vibratoDepth: 0.01f);
        tone(b, 0f, 1f, Wave.Sine, 880f, 880f, 0.6f, 0.001f);
        tone(b, 0f, 1f, Wave.Sine, 1320f, 1320f, 0.25f, 0.001f);
        for (var i = 0; i < b.Length; i++) b[i] *= 0.8f + 0.2f * MathF.Sin(MathF.Tau * 30f * i / SAMPLE_RATE);
        lowPassInPlace(b, 5000f);
        return seamless(b, 0.02f);
    }

    /// <summary>A deep boom with a rush of air spreading out.</summary>
    public static float[] shockWave()
    {
        var b = buffer(1.1f);
        tone(b, 0f, 1f, Wave.Sine, 90f, 30f, 1f, 0.005f, 0.3f);
        noise(b, 0f, 1.05f, FilterMode.Low, 200f, 4000f, 0.8f, 0.05f, 0.3f, seed: 27);
        return b;
    }

    public static float[] getItem()
    {
        var b = buffer(0.3f);
        tone(b, 0f, 0.1f, Wave.Square, 660f, 660f, 0.4f, 0.002f, 0.06f);
        tone(b, 0.08f, 0.2f, Wave.Square, 990f, 990f, 0.4f, 0.002f, 0.08f);
        lowPassInPlace(b, 4000f);
        return b;
    }

    /// <summary>The coin: a short low note jumping to a ringing high one.</summary>
    public static float[] getMoney()
    {
        var b = buffer(0.45f);
        tone(b, 0f, 0.07f, Wave.Square, 988f, 988f, 0.35f, 0.001f);
        tone(b, 0.07f, 0.37f, Wave.Square, 1319f, 1319f, 0.35f, 0.001f, 0.12f);
        lowPassInPlace(b, 6000f);
        return b;
    }

    public static float[] healthBag()
    {
        var b = buffer(0.75f);
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (var k = 0; k < notes.Length; k++) tone(b, k * 0.1f, 0.4f, Wave.Triangle, notes[k], notes[k], 0.6f, 0.01f, 0.12f);
        return b;
    }

    /// <summary>A star: bright bells rising with a shimmer.</summary>
    public static float[] getStar()
    {
        var b = buffer(0.8f);
        float[] notes = [1568f, 2093f, 2637f];
        for (var k = 0; k < notes.Length; k++) clang(b, k * 0.07f, 0.6f, notes[k], BellRatios, 0.4f, 0.2f);
        return b;
    }

    /// <summary>The count-up: ten quick ticks in half a second; the loop keeps them evenly spaced.</summary>
    public static float[] numUp()
    {
        var b = buffer(0.5f);
        for (var k = 0; k < 10; k++) tone(b, k * 0.05f, 0.03f, Wave.Sine, 2500f, 2300f, 0.8f, 0.0005f, 0.008f);
        return b;
    }

    /// <summary>The lottery wheel: woody clicks of its pegs, twelve to a second.</summary>
    public static float[] rotateTable()
    {
        var b = buffer(1f);
        for (var k = 0; k < 12; k++)
        {
            noise(b, k / 12f, 0.04f, FilterMode.Band, 1300f, 1300f, 1f, 0.0005f, 0.008f, 0.4f, (uint)(330 + k));
            tone(b, k / 12f, 0.04f, Wave.Sine, 900f, 800f, 0.3f, 0.0005f, 0.01f);
        }
        return b;
    }

    /// <summary>A short fanfare: a rising triad ending on a held chord.</summary>
    public static float[] claimBonus()
    {
        var b = buffer(0.9f);
        float[] notes = [523.25f, 659.25f, 783.99f];
        for (var k = 0; k < notes.Length; k++) tone(b, k * 0.08f, 0.12f, Wave.Square, notes[k], notes[k], 0.3f, 0.002f, 0.08f);
        foreach (var f in new[] { 523.25f, 659.25f, 783.99f, 1046.5f }) tone(b, 0.26f, 0.6f, Wave.Triangle, f, f, 0.3f, 0.01f, 0.25f);
        lowPassInPlace(b, 5000f);
        return b;
    }

    public static float[] upgrade()
    {
        var b = buffer(0.8f);
        tone(b, 0f, 0.4f, Wave.Saw, 300f, 1200f, 0.4f, 0.01f);
        lowPassInPlace(b, 3000f);
        clang(b, 0.38f, 0.4f, 1200f, BellRatios, 0.5f, 0.15f);
        return b;
    }

    public static float[] switchCar()
    {
        var b = buffer(0.55f);
        noise(b, 0f, 0.35f, FilterMode.Band, 500f, 2000f, 0.8f, 0.1f, 0f, 1.2f, 36);
        noise(b, 0.35f, 0.15f, FilterMode.Low, 800f, 300f, 1f, 0.001f, 0.03f, seed: 361);
        tone(b, 0.35f, 0.15f, Wave.Sine, 120f, 70f, 0.8f, 0.001f, 0.04f);
        return b;
    }

    /// <summary>A gun being cocked: click, then clack.</summary>
    public static float[] switchWeapon()
    {
        var b = buffer(0.35f);
        noise(b, 0f, 0.04f, FilterMode.Band, 3200f, 3200f, 1f, 0.0005f, 0.006f, 0.3f, 37);
        noise(b, 0.14f, 0.06f, FilterMode.Band, 1800f, 1800f, 1f, 0.0005f, 0.012f, 0.3f, 371);
        tone(b, 0.14f, 0.08f, Wave.Sine, 700f, 500f, 0.3f, 0.0005f, 0.02f);
        return b;
    }

    public static float[] shootLand()
    {
        var b = buffer(0.18f);
        noise(b, 0f, 0.16f, FilterMode.Low, 1800f, 400f, 1f, 0.001f, 0.035f, seed: 38);
        return b;
    }

    /// <summary>A bullet on a steel drum: a hollow ping.</summary>
    public static float[] shootOilbox()
    {
        var b = buffer(0.5f);
        clang(b, 0f, 0.45f, 520f, MetalRatios, 0.7f, 0.1f);
        noise(b, 0f, 0.02f, FilterMode.High, 4000f, 4000f, 0.5f, 0.0005f, 0.004f, seed: 39);
        return b;
    }

    public static float[] shootBox()
    {
        var b = buffer(0.22f);
        noise(b, 0f, 0.2f, FilterMode.Band, 750f, 600f, 1f, 0.0005f, 0.03f, 0.5f, 40);
        tone(b, 0f, 0.12f, Wave.Triangle, 320f, 260f, 0.4f, 0.0005f, 0.03f);
        return b;
    }

    /// <summary>A crate breaking: several cracks and falling splinters.</summary>
    public static float[] boxSmash()
    {
        var b = buffer(0.7f);
        var rnd = new NoiseSource(41);
        for (var k = 0; k < 7; k++)
        {
            var at = k * 0.06f + rnd.next01() * 0.03f;
            noise(b, at, 0.12f, FilterMode.Band, 900f + rnd.next01() * 900f, 500f, 1f - k * 0.1f, 0.0005f, 0.025f, 0.5f, (uint)(410 + k));
        }
        tone(b, 0f, 0.2f, Wave.Sine, 140f, 70f, 0.6f, 0.001f, 0.05f);
        return b;
    }

    /// <summary>The iron gate slamming shut: a deep clang that rings on.</summary>
    public static float[] ironGate()
    {
        var b = buffer(1.5f);
        noise(b, 0f, 0.15f, FilterMode.Low, 2000f, 300f, 0.8f, 0.001f, 0.03f, seed: 42);
        tone(b, 0f, 0.4f, Wave.Sine, 70f, 45f, 0.8f, 0.001f, 0.1f);
        clang(b, 0f, 1.45f, 110f, GateRatios, 0.7f, 0.45f);
        return b;
    }

    public static float[] gamePauseResume()
    {
        var b = buffer(0.25f);
        tone(b, 0f, 0.1f, Wave.Triangle, 520f, 520f, 0.6f, 0.002f, 0.05f);
        tone(b, 0.09f, 0.15f, Wave.Triangle, 780f, 780f, 0.6f, 0.002f, 0.06f);
        return b;
    }

    /// <summary>The horde on its way: several groans at once under a low warning horn.</summary>
    public static float[] zombieWaveComing()
    {
        var b = buffer(2f);
        tone(b, 0f, 1.9f, Wave.Saw, 73.4f, 73.4f, 0.25f, 0.3f, 0f);
        tone(b, 0f, 1.9f, Wave.Saw, 110f, 104f, 0.2f, 0.3f, 0f);
        lowPassInPlace(b, 900f);
        groan(b, 0f, 1.4f, 95f, 75f, 0.8f, 440, 480f, 900f);
        groan(b, 0.3f, 1.3f, 120f, 85f, 0.7f, 441, 620f, 1150f);
        groan(b, 0.6f, 1.3f, 80f, 70f, 0.7f, 442, 420f, 850f);
        return b;
    }

    /// <summary>A mine arming: a click, then two beeps.</summary>
    public static float[] setLandmine()
    {
        var b = buffer(0.5f);
        noise(b, 0f, 0.04f, FilterMode.Band, 2500f, 2500f, 1f, 0.0005f, 0.006f, 0.3f, 45);
        tone(b, 0.15f, 0.08f, Wave.Square, 1400f, 1400f, 0.3f, 0.002f);
        tone(b, 0.3f, 0.08f, Wave.Square, 1400f, 1400f, 0.3f, 0.002f);
        lowPassInPlace(b, 5000f);
        return b;
    }

    /// <summary>The turret swapping weapons: a servo whirr ending in a clunk.</summary>
    public static float[] gunRocketSwitch()
    {
        var b = buffer(0.45f);
        tone(b, 0f, 0.3f, Wave.Saw, 260f, 520f, 0.3f, 0.02f, 0f, 40f, 0.02f);
        lowPassInPlace(b, 2000f);
        noise(b, 0.3f, 0.12f, FilterMode.Band, 900f, 900f, 1f, 0.0005f, 0.02f, 0.5f, 46);
        tone(b, 0.3f, 0.12f, Wave.Sine, 150f, 90f, 0.5f, 0.001f, 0.03f);
        return b;
    }

    /// <summary>The boss's footfall: a sub thud with earth shifting.</summary>
    public static float[] zombieBossStep()
    {
        var b = buffer(0.55f);
        tone(b, 0f, 0.5f, Wave.Sine, 60f, 32f, 1f, 0.003f, 0.13f);
        noise(b, 0f, 0.3f, FilterMode.Low, 500f, 150f, 0.6f, 0.002f, 0.07f, seed: 47);
        return b;
    }

    private static void lowPass(float[] source, float[] target, float cutoff)
    {
        var filter = new StateVariableFilter();
        var tuning = StateVariableFilter.coefficient(cutoff);
        var n = Math.Min(source.Length, target.Length);
        for (var i = 0; i < n; i++)
        {
            filter.process(source[i], tuning, 1.4f);
            target[i] = filter.low;
        }
    }

    private static void lowPassInPlace(float[] buf, float cutoff) => lowPass(buf, buf, cutoff);
}
