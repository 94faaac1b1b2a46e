using System;
using System.Numerics;

namespace Engine;

/// <summary>A source of uniform random numbers; tests can put their own in <see cref="Random.generator"/>.</summary>
public interface IRandomSource
{
    /// <summary>An integer in min..max-1.</summary>
    int Next(int min, int max);

    /// <summary>A double in 0..1 with 1 excluded.</summary>
    double NextDouble();
}

/// <summary>The one global uniform generator of the game.</summary>
public static class Random
{
    private sealed class SystemSource(int seed) : IRandomSource
    {
        private readonly System.Random _random = new(seed);
        public int Next(int min, int max) => _random.Next(min, max);
        public double NextDouble() => _random.NextDouble();
    }

    private const int ValueSteps = 1 << 24;

    public static IRandomSource generator { get; set; } = new SystemSource(Environment.TickCount);

    public static void InitState(int seed) => generator = new SystemSource(seed);

    /// <summary>An integer in min..max-1; min when max is not above min.</summary>
    public static int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    /// <summary>A float in min..max, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A float in 0..1, both included.</summary>
    public static float value => generator.Next(0, ValueSteps + 1) / (float)ValueSteps;

    public static Vector3 onUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var angle = Range(0f, MathF.PI * 2f);
            var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }

    public static Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);

    public static Vector2 insideUnitCircle
    {
        get
        {
            var angle = Range(0f, MathF.PI * 2f);
            var r = MathF.Sqrt(value);
            return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
        }
    }

    public static Quaternion rotation => Quaternion.Euler(Range(0f, 360f), Range(0f, 360f), Range(0f, 360f));
}
