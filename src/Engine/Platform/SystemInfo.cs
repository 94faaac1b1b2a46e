/*
 * Holds process-wide device facts of two kinds: graphics capabilities in static properties that
 * only this assembly can set, and machine facts that are fixed or worked out on each read from
 * Environment and GC. The graphics values start out describing a headless device, so code that
 * reads them before a backend has written its own sees shader level 30, no shadows and no compute
 * shaders. No event is raised on a change, so a copy taken early can go stale.
 */
using System;

namespace Engine;

public enum GraphicsDeviceType
{
    Null,
    OpenGLCore,
    OpenGLES3,
    Vulkan,
    Headless,
}

public enum DeviceType
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}

/// <summary>Device facts; the graphics ones come from the backend that draws.</summary>
public static class SystemInfo
{
    public static GraphicsDeviceType graphicsDeviceType { get; internal set; } = GraphicsDeviceType.Headless;
    public static string graphicsDeviceName { get; internal set; } = "Headless";
    public static string graphicsDeviceVersion { get; internal set; } = "Headless 1.0";
    public static bool supportsComputeShaders { get; internal set; }
    public static int graphicsMemorySize { get; internal set; } = 512;
    public static int maxTextureSize { get; internal set; } = 4096;
    /// <summary>The shader model the renderer can count on, as conventionally numbered (30 for GL 3 class devices).</summary>
    public static int graphicsShaderLevel { get; internal set; } = 30;
    public static bool supportsShadows { get; internal set; }
    public static bool supportsRenderTextures { get; internal set; } = true;
    public static bool supportsImageEffects { get; internal set; } = true;
    public static int supportedRenderTargetCount { get; internal set; } = 1;

    public static string deviceModel => "Desktop";
    public static string deviceName => Environment.MachineName;
    public static DeviceType deviceType => DeviceType.Desktop;
    public static string operatingSystem => Environment.OSVersion.ToString();
    public static int processorCount => Environment.ProcessorCount;
    /// <summary>
    /// Whole mebibytes of the memory the garbage collector reports as available, rounded down:
    /// 8,589,934,592 bytes gives 8192. The division runs in long before the cast, because the byte
    /// count itself can exceed an int.
    /// </summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    internal static void Reset()
    {
        graphicsDeviceType = GraphicsDeviceType.Headless;
        graphicsDeviceName = "Headless";
        graphicsDeviceVersion = "Headless 1.0";
        supportsComputeShaders = false;
        graphicsShaderLevel = 30;
        supportsShadows = false;
        supportsRenderTextures = true;
        supportsImageEffects = true;
        supportedRenderTargetCount = 1;
    }
}
