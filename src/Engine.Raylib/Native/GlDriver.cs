using System;
using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// The few OpenGL entry points raylib does not pass on: the driver's name, and a flush that hands the commands
/// given so far to the driver. Both are OpenGL 1.1, so the system GL library exports them on every desktop; where
/// it cannot be found the name is empty and the flush does nothing.
/// </summary>
internal static unsafe class GlDriver
{
    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;

    private static readonly delegate* unmanaged<void> s_flush;
    private static readonly delegate* unmanaged<uint, byte*> s_getString;

    static GlDriver()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glFlush", out var flush)) s_flush = (delegate* unmanaged<void>)flush;
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var getString)) s_getString = (delegate* unmanaged<uint, byte*>)getString;
            return;
        }
    }

    /// <summary>Sends what was drawn so far on its way without waiting for it.</summary>
    public static void Flush()
    {
        if (s_flush != null) s_flush();
    }

    /// <summary>Whether a driver name is one of the software rasterisers that stand in where there is no GPU.</summary>
    public static bool IsSoftware(string renderer)
    {
        foreach (var name in s_softwareRenderers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static readonly string[] s_softwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software Rasterizer", "GDI Generic", "Software Renderer"];

    /// <summary>The driver's vendor and renderer, as in "Mesa llvmpipe (LLVM 15.0.6, 256 bits)"; empty when unknown.</summary>
    public static string RendererName()
    {
        if (s_getString == null) return "";
        var vendor = Marshal.PtrToStringUTF8((IntPtr)s_getString(GlVendor)) ?? "";
        var renderer = Marshal.PtrToStringUTF8((IntPtr)s_getString(GlRenderer)) ?? "";
        return (vendor + " " + renderer).Trim();
    }
}
