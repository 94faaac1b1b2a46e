namespace Quarrion.Gunner;

/// <summary>
/// Stands in for the turret and its fire button until they exist: the left mouse button fires the current weapon
/// (the machine gun to start with) at the point under the pointer, on a zombie when one is there, else on the ground.
/// </summary>
public class ClickAim : Behaviour
{
    public WeaponController? weapons;
    public float groundHeight;
    public float farDistance = 120f;
    public bool isFiring;

    private static bool isClaimed() => TouchHelper.instance is { } touches && touches.isTouchLocked(0);

    protected override void Update()
    {
        if (weapons == null) return;
        // A press that a HUD button claimed is the button's, not a shot.
        if (Input.GetMouseButtonDown(0) && !isClaimed())
        {
            isFiring = true;
            aim();
            weapons.onFireDown();
        }
        else if (isFiring && Input.GetMouseButton(0)) aim();
        if (isFiring && Input.GetMouseButtonUp(0))
        {
            isFiring = false;
            weapons.onFireUp();
            weapons.onFireClick();
        }
    }

    private void aim()
    {
        var cam = Camera.main;
        if (cam == null) return;
        GunnerAim.lastPoint = pointUnder(cam, Input.mousePosition);
    }

    public Vector3 pointUnder(Camera cam, Vector3 screenPoint)
    {
        var ray = cam.ScreenPointToRay(screenPoint);
        if (Physics.Raycast(ray, out var hit, farDistance)) return hit.point;
        // Nothing struck: the ground under the pointer, or a point far out along the ray above the horizon.
        if (ray.direction.Y < -0.0001f)
        {
            var t = (groundHeight - ray.origin.Y) / ray.direction.Y;
            if (t <= farDistance) return ray.origin + ray.direction * t;
        }
        return ray.origin + ray.direction * farDistance;
    }
}
