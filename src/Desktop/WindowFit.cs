namespace Quarrion.Desktop;

/// <summary>
/// Whether the window asked for fits what this machine holds: a window past the screen is drawn where nobody sees it
/// and reads back as garbage, and one past the driver's largest picture cannot be drawn at all.
/// </summary>
public static class WindowFit
{
    /// <summary>Null when the size fits; otherwise the message that says why not. A limit of 0 is unknown and not held against it.</summary>
    public static string? Problem(int width, int height, (int width, int height) screen, int driverMaxSide)
    {
        if (driverMaxSide > 0 && (width > driverMaxSide || height > driverMaxSide))
            return $"--size {width}x{height} is past what the graphics driver draws ({driverMaxSide} pixels a side at most)";
        if (screen.width > 0 && screen.height > 0 && (width > screen.width || height > screen.height))
            return $"--size {width}x{height} is larger than the screen ({screen.width}x{screen.height})";
        return null;
    }
}
