using System.IO;
using System.Text;

namespace Quarrion.Core;

/// <summary>
/// Coin packs billed through the Android side and not yet credited, kept in "billing_pending.txt" beside the save
/// (one product id a line, a line per request). A store delivers a purchase the player paid for after a restart
/// too, so the record outlives the process; an answer for a pack nobody billed finds nothing here and is refused.
/// </summary>
public static class PendingPurchases
{
    public const string FILE_NAME = "billing_pending.txt";

    private static int[]? s_counts;

    private static int[] counts => s_counts ??= load();

    /// <summary>Full path of the record: the save's folder.</summary>
    public static string path => Path.Combine(PlayerPrefs1.folder, FILE_NAME);

    /// <summary>Requests of the pack still waiting for their answer.</summary>
    public static int count(int index) => counts[index];

    /// <summary>Notes a billing request of the pack before it goes out.</summary>
    public static void add(int index)
    {
        counts[index]++;
        save();
    }

    /// <summary>Settles one request of the pack once its coins are credited.</summary>
    public static void settle(int index)
    {
        if (counts[index] == 0) return;
        counts[index]--;
        save();
    }

    private static int[] load()
    {
        var result = new int[Platform.GOODS_COUNT];
        var file = path;
        AtomicFile.RemoveStaleTemporaries(file);
        if (!File.Exists(file)) return result;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(file, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("PendingPurchases could not read " + file + " (" + DataParser.excerpt(e.Message) + "); no purchase is pending");
            return result;
        }
        foreach (var line in lines)
        {
            var id = line.Trim();
            if (id.Length == 0) continue;
            var i = Array.IndexOf(Platform.GOODS_ID, id);
            if (i < 0)
            {
                Debug.LogWarning("PendingPurchases skipped \"" + DataParser.excerpt(id) + "\" in " + file + ": no such coin pack");
                continue;
            }
            result[i]++;
        }
        return result;
    }

    private static void save()
    {
        var sb = new StringBuilder();
        for (var i = 0; i < counts.Length; i++)
            for (var n = 0; n < counts[i]; n++) sb.Append(Platform.GOODS_ID[i]).Append('\n');
        // Kept in memory when the disk refuses it; the answer of this process is still taken.
        if (!AtomicFile.TryWriteAllText(path, sb.ToString()))
            Debug.LogWarning("PendingPurchases could not write " + path + "; a purchase answered after a restart may be refused");
    }

    internal static void resetStatics() => s_counts = null;
}
