namespace Quarrion.Core;

/// <summary>
/// What the joystick needs of a 2D picture: its pixel rectangle around its anchor, and the transform whose
/// position holds the anchor in viewport fractions with the drawing depth in z.
/// </summary>
public interface IJoyStickImage
{
    Rect pixelInset { get; set; }

    Transform transform { get; }
}
