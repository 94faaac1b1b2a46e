namespace Fernwick.Ads.Immersive;

/// <summary>The pointer the click guards look at: the first touch, else the mouse.</summary>
public static class ImmersivePointerInput
{
    public static bool HasPointer() => Input.touchCount > 0 || Input.GetMouseButton(0);

    public static Vector3 GetPointerScreenPos()
    {
        if (Input.touchCount <= 0) return Input.mousePosition;
        var p = Input.GetTouch(0).position;
        return new Vector3(p.X, p.Y, 0f);
    }
}
