using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;

namespace Desktop.Tests;

/// <summary>The game as a player starts it: the built program with a command line, its exit code and what it printed.</summary>
public static class BuiltProgram
{
    public sealed record Outcome(int exitCode, string output)
    {
        public override string ToString() => $"exit {exitCode}: {output}";
    }

    private static readonly string s_program = Path.Combine(AppContext.BaseDirectory, "Quarrion.dll");

    /// <summary>Whether a virtual screen can be had for the cases that need a window.</summary>
    public static bool hasVirtualScreen => OnPath("xvfb-run") && OnPath("Xvfb");

    /// <summary>
    /// Runs the program with no screen at all, so a case that opened a window would fail on that instead of passing
    /// by chance; <paramref name="withScreen"/> runs it in a virtual screen instead.
    /// </summary>
    public static Outcome Run(IReadOnlyList<string> args, bool withScreen = false, IReadOnlyDictionary<string, string>? environment = null, int timeoutSeconds = 60)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(withScreen ? "xvfb-run" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (withScreen)
        {
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(s_program);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("QUARRION_DATA_DIR");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Quarrion {string.Join(' ', args)} still ran after {timeoutSeconds} s");
        }
        return new Outcome(process.ExitCode, stdout.Result + stderr.Result);
    }

    private static bool OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, name))) return true;
        return false;
    }
}
