using System.Globalization;

namespace Quarrion.Core;

/// <summary>
/// What the player is told once when the save cannot be written (a full disk, a read-only folder): that progress
/// is not being saved, and which file. The store posts it at the first failed save and takes it back at the next one
/// that works, so a later failure is told again. The main menu shows it in its dialog; elsewhere a banner shows it
/// without covering play.
/// </summary>
public static class SaveFailedNotice
{
    public const string DIALOG_TEXT = "Your progress cannot be saved.\nThe game could not write:\n{0}\nIt tries again at every save.";
    public const string BANNER_TEXT = "Progress cannot be saved: could not write\n{0}\nThe game tries again at every save.";

    /// <summary>Characters of the path on one line of the banner.</summary>
    public const int BANNER_PATH_LINE_LENGTH = 40;

    private static string? s_pending;

    /// <summary>The player has been told (or is about to be) of the failure going on now.</summary>
    public static bool isTold { get; private set; }

    /// <summary>Whether a notice waits to be shown.</summary>
    public static bool isPending => s_pending is not null;

    internal static void failed(string path)
    {
        if (isTold) return;
        isTold = true;
        s_pending = path;
    }

    internal static void saved()
    {
        isTold = false;
        s_pending = null;
    }

    /// <summary>The dialog's text, once; null when nothing waits.</summary>
    public static string? takeDialogText() =>
        take() is { } path ? string.Format(CultureInfo.InvariantCulture, DIALOG_TEXT, SaveAsideNotice.wrapPath(path)) : null;

    /// <summary>The banner's text, once; null when nothing waits.</summary>
    public static string? takeBannerText() =>
        take() is { } path ? string.Format(CultureInfo.InvariantCulture, BANNER_TEXT, SaveAsideNotice.wrapPath(path, BANNER_PATH_LINE_LENGTH)) : null;

    private static string? take()
    {
        var path = s_pending;
        s_pending = null;
        return path;
    }

    internal static void resetStatics()
    {
        s_pending = null;
        isTold = false;
    }
}
