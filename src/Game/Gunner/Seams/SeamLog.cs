namespace Quarrion.Gunner;

/// <summary>
/// The one voice of a forwarder whose receiver is not in the scene: the first call in a battlefield logs an error
/// naming the forwarder and what it needs, and that call and later ones are skipped. Each battlefield starts
/// afresh (<see cref="newBattlefield"/>), so one that lacks a receiver says so even when an earlier one did;
/// a reset (a new host in a test) forgets as well.
/// </summary>
public static class SeamLog
{
    private static readonly HashSet<string> s_reported = new(StringComparer.Ordinal);

    static SeamLog()
    {
        EngineSystems.RegisterReset(static () => s_reported.Clear());
    }

    /// <summary>A battlefield is being built: what the last one reported is forgotten.</summary>
    public static void newBattlefield() => s_reported.Clear();

    public static void missing(string seam, string receiver)
    {
        if (!s_reported.Add(seam)) return;
        Debug.LogError(seam + ": no " + receiver + " in this scene; the call is skipped");
    }

    /// <summary>The receiver if it is there; else the error, once, and null.</summary>
    public static T? receiver<T>(T? target, string seam) where T : class
    {
        if (target is not null && (target is not Object o || o)) return target;
        missing(seam, typeof(T).Name);
        return null;
    }
}
