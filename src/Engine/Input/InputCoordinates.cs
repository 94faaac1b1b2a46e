using System.Numerics;

namespace Engine;

/// <summary>
/// Conversions between the game's screen coordinates (origin at the lower left, y up) and the window's and the
/// 2D pass's (origin at the top left, y down). Both count pixels; only the y axis flips.
/// </summary>
public static class InputCoordinates
{
    /// <summary>A window point (top left origin) in screen coordinates (lower left origin).</summary>
    public static Vector2 FromTopLeft(Vector2 windowPoint, float screenHeight) => new(windowPoint.X, screenHeight - windowPoint.Y);

    /// <summary>A screen point (lower left origin) in window coordinates (top left origin).</summary>
    public static Vector2 ToTopLeft(Vector3 screenPoint, float screenHeight) => new(screenPoint.X, screenHeight - screenPoint.Y);

    /// <summary>A screen point as a fraction of the screen, (0, 0) at the lower left and (1, 1) at the upper right.</summary>
    public static Vector2 ToViewport(Vector2 screenPoint, float screenWidth, float screenHeight) =>
        new(screenPoint.X / screenWidth, screenPoint.Y / screenHeight);
}
