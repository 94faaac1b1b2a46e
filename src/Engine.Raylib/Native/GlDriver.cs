using System;
using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// The few OpenGL entry points raylib does not pass on: the driver's name and limits, and a flush that hands the
/// commands given so far to the driver. All are OpenGL 1.1, so the system GL library exports them on every
/// desktop; where it cannot be found the name is empty, the limits unknown and the flush does nothing.
/// </summary>
internal static unsafe class GlDriver
{
    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;
    private const uint GlMaxTextureSize = 0x0D33;
    private const uint GlMaxViewportDims = 0x0D3A;

    private static readonly delegate* unmanaged<void> s_flush;
    private static readonly delegate* unmanaged<uint, byte*> s_getString;
    private static readonly delegate* unmanaged<uint, int*, void> s_getIntegerv;

    static GlDriver()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glFlush", out var flush)) s_flush = (delegate* unmanaged<void>)flush;
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var getString)) s_getString = (delegate* unmanaged<uint, byte*>)getString;
            if (NativeLibrary.TryGetExport(lib, "glGetIntegerv", out var getIntegerv)) s_getIntegerv = (delegate* unmanaged<uint, int*, void>)getIntegerv;
            return;
        }
    }

    /// <summary>Sends what was drawn so far on its way without waiting for it.</summary>
    public static void Flush()
    {
        if (s_flush != null) s_flush();
    }

    /// <summary>
    /// The longest side of a picture the driver draws and reads back whole: the smaller of its largest viewport and
    /// its largest texture. 0 when it cannot be asked.
    /// </summary>
    public static int MaxDrawableSide()
    {
        if (s_getIntegerv == null) return 0;
        var viewport = stackalloc int[2];
        var texture = 0;
        s_getIntegerv(GlMaxViewportDims, viewport);
        s_getIntegerv(GlMaxTextureSize, &texture);
        var sides = new[] { viewport[0], viewport[1], texture };
        var least = 0;
        foreach (var side in sides)
            if (side > 0 && (least == 0 || side < least)) least = side;
        return least;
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
