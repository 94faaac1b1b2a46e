using System.Text;

namespace Quarrion.Core;

/// <summary>
/// What the player is told once, on the next main-menu entry, after the save could not be read whole: that it was
/// kept and where. The store posts it; the menu takes it.
/// </summary>
public static class SaveAsideNotice
{
    public const string UNREADABLE_TEXT = "Your save could not be read.\nIt was kept, unchanged, as:\n{0}\nThis game starts from a new save.";
    public const string DAMAGED_TEXT = "Part of your save was damaged.\nWhat could be read was kept; the\ndamaged file was kept as:\n{0}";
    public const string READ_AFTER_ALL_TEXT = "Your save could be read after all.\nIt is in use again.";

    /// <summary>Characters of the path on one line of the dialog.</summary>
    public const int PATH_LINE_LENGTH = 32;

    private static string? s_pending;

    /// <summary>Whether a notice waits for the menu.</summary>
    public static bool isPending => s_pending is not null;

    // An unreadable save's notice has been posted in this run: what a later read of it must correct or withdraw.
    private static bool s_toldUnreadable;

    internal static void post(string keptPath, bool unreadable)
    {
        s_pending = string.Format(System.Globalization.CultureInfo.InvariantCulture, unreadable ? UNREADABLE_TEXT : DAMAGED_TEXT, wrapPath(keptPath));
        s_toldUnreadable |= unreadable;
    }

    /// <summary>
    /// The unreadable save was read later in the run and taken back: a notice not yet shown is dropped, one already
    /// shown is corrected.
    /// </summary>
    internal static void readAfterAll()
    {
        if (!s_toldUnreadable) return;
        s_toldUnreadable = false;
        s_pending = s_pending is null ? READ_AFTER_ALL_TEXT : null;
    }

    /// <summary>The notice, once: later calls answer null until another save is kept aside.</summary>
    public static string? take()
    {
        var text = s_pending;
        s_pending = null;
        return text;
    }

    // A path has no blanks to break at, so it is cut after a folder separator or a dash where it can be, else anywhere.
    public static string wrapPath(string path) => wrapPath(path, PATH_LINE_LENGTH);

    /// <summary>The path in lines of at most <paramref name="lineLength"/> characters.</summary>
    public static string wrapPath(string path, int lineLength)
    {
        var sb = new StringBuilder();
        var line = 0;
        var rest = path;
        while (rest.Length > lineLength)
        {
            var cut = rest.LastIndexOfAny(['/', '\\', '-'], lineLength - 1);
            cut = cut > 0 ? cut + 1 : lineLength;
            if (line++ > 0) sb.Append('\n');
            sb.Append(rest, 0, cut);
            rest = rest.Substring(cut);
        }
        if (line > 0) sb.Append('\n');
        return sb.Append(rest).ToString();
    }

    internal static void resetStatics()
    {
        s_pending = null;
        s_toldUnreadable = false;
    }
}
