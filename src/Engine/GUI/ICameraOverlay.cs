namespace Engine;

/// <summary>
/// A component on a camera's game object that draws 2D over that camera's picture. After the 3D pass, each enabled
/// camera in depth order calls its overlays; they draw with the <see cref="GUI"/> API in screen coordinates (top
/// left), cut to the camera's viewport, before the OnGUI pass. <see cref="GUI.depth"/> set inside
/// <see cref="DrawOverlay"/> places the overlay among the OnGUI behaviours the same way.
/// </summary>
public interface ICameraOverlay
{
    void DrawOverlay(Camera camera);
}
