namespace Quarrion.Gunner;

/// <summary>
/// The one voice of a forwarder whose receiver is not in the scene: the first call logs an error naming the
/// forwarder and what it needs, and that call and later ones are skipped. A reset (a new scene in a test) forgets
/// what was reported.
/// </summary>
public static class SeamLog
{
    private static readonly HashSet<string> s_reported = new(StringComparer.Ordinal);

    static SeamLog()
    {
        EngineSystems.RegisterReset(static () => s_reported.Clear());
    }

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
