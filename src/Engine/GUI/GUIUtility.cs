using System.Numerics;

namespace Engine;

/// <summary>Helpers of the 2D pass: control ids, the pressed control, and matrix changes about a pivot.</summary>
public static class GUIUtility
{
    private static int s_nextId;
    private static int s_drawerBase;

    /// <summary>The control the mouse went down on, 0 for none.</summary>
    public static int hotControl { get; set; }

    public static int keyboardControl { get; set; }

    /// <summary>
    /// A control's id, the same in every event of a frame as long as the drawer makes its controls in the same order.
    /// </summary>
    public static int GetControlID(FocusType focus) => s_drawerBase + ++s_nextId;

    /// <summary>
    /// Scales what is drawn next by <paramref name="scale"/> about <paramref name="pivotPoint"/>. The pivot is a point
    /// of the current group, taken after the current <see cref="GUI.matrix"/>: under an already scaled matrix, pass
    /// the pivot as it lands on the screen.
    /// </summary>
    public static void ScaleAroundPivot(Vector2 scale, Vector2 pivotPoint)
    {
        var pivot = pivotPoint + GUI.groupOffset;
        GUI.matrix = GUI.matrix * Matrix4x4.CreateTranslation(-pivot.X, -pivot.Y, 0f) *
            Matrix4x4.CreateScale(scale.X, scale.Y, 1f) * Matrix4x4.CreateTranslation(pivot.X, pivot.Y, 0f);
    }

    /// <summary>
    /// Turns what is drawn next by <paramref name="angle"/> degrees clockwise on the screen about the pivot, which is
    /// taken after the current matrix as in <see cref="ScaleAroundPivot"/>.
    /// </summary>
    public static void RotateAroundPivot(float angle, Vector2 pivotPoint)
    {
        var pivot = pivotPoint + GUI.groupOffset;
        // With y pointing down, a positive angle turns clockwise as seen on the screen.
        GUI.matrix = GUI.matrix * Matrix4x4.CreateTranslation(-pivot.X, -pivot.Y, 0f) *
            Matrix4x4.CreateRotationZ(angle * Mathf.Deg2Rad) * Matrix4x4.CreateTranslation(pivot.X, pivot.Y, 0f);
    }

    public static Vector2 GUIToScreenPoint(Vector2 guiPoint) => GUI.LocalToScreen(guiPoint);
    public static Vector2 ScreenToGUIPoint(Vector2 screenPoint) => GUI.ScreenToLocal(screenPoint);

    internal static void BeginDrawer(int drawerIndex)
    {
        s_drawerBase = (drawerIndex + 1) << 16;
        s_nextId = 0;
    }

    internal static void Reset()
    {
        hotControl = 0;
        keyboardControl = 0;
        s_nextId = 0;
        s_drawerBase = 0;
    }
}
