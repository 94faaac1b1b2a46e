/*
 * Holds clock values that move only when BeginFrame or EnterFixedStep is called, so code reading
 * them between those calls sees the same time. BeginFrame derives scaled and unscaled time from
 * the frame's length and adds the scaled part to fixedAccumulator. EnterFixedStep and
 * ExitFixedStep bracket a fixed step, during which deltaTime reports the fixed length.
 */
using System;

namespace Engine;

/// <summary>The frame clock. Game time is scaled by <see cref="timeScale"/>; real time is not.</summary>
public static class Time
{
    public const float maximumDeltaTime = 0.333f;

    private static float s_timeScale = 1f;
    private static float s_deltaTime;
    private static bool s_inFixedStep;

    public static float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The scaled frame time, capped like a frame after a stall; the fixed step inside FixedUpdate.</summary>
    public static float deltaTime => s_inFixedStep ? fixedDeltaTime : s_deltaTime;

    public static float unscaledDeltaTime { get; private set; }

    public static float time => (float)timeAsDouble;
    /// <summary>
    /// Summed as a double and narrowed only on reading, so small frame times are not lost as the
    /// total grows.
    /// </summary>
    public static double timeAsDouble { get; private set; }

    public static float unscaledTime => (float)unscaledTimeAsDouble;
    public static double unscaledTimeAsDouble { get; private set; }

    public static float fixedTime => (float)fixedTimeAsDouble;
    public static double fixedTimeAsDouble { get; private set; }

    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;
    public static double realtimeSinceStartupAsDouble { get; private set; }

    public static int frameCount { get; private set; }

    public static bool inFixedTimeStep => s_inFixedStep;

    public static float timeScale
    {
        get => s_timeScale;
        set
        {
            // NaN fails every comparison, so it needs its own test.
            if (value < 0f || float.IsNaN(value))
            {
                Debug.LogError($"Time.timeScale must be 0 or above (was {value}).");
                return;
            }
            s_timeScale = value;
        }
    }

    /// <summary>
    /// Scaled time gathered for fixed steps; here it only grows, until Reset.
    /// </summary>
    internal static double fixedAccumulator;

    internal static void BeginFrame(float unscaledDt, double realtime)
    {
        frameCount++;
        unscaledDeltaTime = Math.Max(0f, unscaledDt);
        // A 2 second stall at time scale 0.5 gives 0.333 * 0.5 = 0.1665 of game time, while
        // unscaled time gains the full 2 seconds.
        var capped = Math.Min(unscaledDeltaTime, maximumDeltaTime);
        s_deltaTime = capped * s_timeScale;
        timeAsDouble += s_deltaTime;
        unscaledTimeAsDouble += unscaledDeltaTime;
        realtimeSinceStartupAsDouble = realtime;
        fixedAccumulator += s_deltaTime;
    }

    internal static void EnterFixedStep()
    {
        s_inFixedStep = true;
        fixedTimeAsDouble += fixedDeltaTime;
    }

    internal static void ExitFixedStep() => s_inFixedStep = false;

    internal static void Reset()
    {
        s_timeScale = 1f;
        s_deltaTime = 0f;
        s_inFixedStep = false;
        fixedDeltaTime = 0.02f;
        unscaledDeltaTime = 0f;
        timeAsDouble = 0;
        unscaledTimeAsDouble = 0;
        fixedTimeAsDouble = 0;
        realtimeSinceStartupAsDouble = 0;
        frameCount = 0;
        fixedAccumulator = 0;
    }
}
