namespace Quarrion.UI;

/// <summary>
/// The lines a window resize logs, held until the size has settled and then written once each: a drag resizes the
/// window on every frame, and a line a frame buried everything else in the log.
/// </summary>
public static class ResizeLog
{
    private static readonly List<(string source, string line)> s_pending = new();

    /// <summary>Keeps the newest line of a source until the resize ends.</summary>
    public static void note(string source, string line)
    {
        var at = s_pending.FindIndex(p => p.source == source);
        if (at >= 0) s_pending[at] = (source, line);
        else s_pending.Add((source, line));
    }

    /// <summary>The resize is over: writes each source's last line.</summary>
    public static void flush()
    {
        foreach (var (_, line) in s_pending) Debug.Log(line);
        s_pending.Clear();
    }

    internal static void resetStatics() => s_pending.Clear();
}
