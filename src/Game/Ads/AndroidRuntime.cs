namespace Quarrion.Ads;

/// <summary>
/// What the ad code reads of the Android runtime itself (not the activity): the OS API level and the default locale's
/// country. The Android host fills the readers; a desktop build has none, and then plays as a current phone would
/// (<see cref="DESKTOP_SDK_INT"/>) so the ad stand-in runs, with no country.
/// </summary>
public static class AndroidRuntime
{
    /// <summary>The level the desktop build reports: a phone new enough for immersive ads.</summary>
    public const int DESKTOP_SDK_INT = 34;

    /// <summary>The static int "SDK_INT" of "android.os.Build$VERSION"; may throw when the bridge fails.</summary>
    public static Func<int>? sdkInt;

    /// <summary>The country code of the default locale; may throw when the bridge fails.</summary>
    public static Func<string?>? defaultCountry;

    public static bool hasRuntime => sdkInt is not null;

    public static int getSdkInt() => sdkInt is { } read ? read() : DESKTOP_SDK_INT;

    internal static void resetStatics()
    {
        sdkInt = null;
        defaultCountry = null;
    }
}
