namespace Quarrion.Core;

/// <summary>
/// The Android side of the app as the bridge reaches it: methods of the hosting activity called by name with
/// 32-bit integer arguments. Its answers that come later arrive as messages to the scene object "Platform".
/// A build without an Android side has none, and every bridge call then takes its fixed default.
/// </summary>
public interface IAndroidSide
{
    void call(string method, params int[] args);

    bool callBool(string method, params int[] args);

    int callInt(string method, params int[] args);

    float callFloat(string method, params int[] args);

    /// <summary>The app's internal files folder as an absolute path; null when the activity gives none.</summary>
    string? getFilesDir();
}
