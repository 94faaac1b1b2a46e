using System;
using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>Whether the X display the window would open on can be reached; only asked on Linux, where raylib draws through X11.</summary>
internal static unsafe class X11Display
{
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "there is no screen to draw on (DISPLAY is not set)";
        // Without the X library the window system's own start-up says what is wrong; there is nothing to ask here.
        // The library stays loaded: the window opens through it a moment later.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)) return null;
        var display = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
        if (display == IntPtr.Zero) return $"the screen {name} cannot be reached";
        ((delegate* unmanaged<IntPtr, int>)close)(display);
        return null;
    }
}
