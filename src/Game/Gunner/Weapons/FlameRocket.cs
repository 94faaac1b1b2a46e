namespace Quarrion.Gunner;

/// <summary>
/// The flame's damage: three level rays side by side, each burning every target within reach, a wall included,
/// and each target at most once a frame however many rays cross it.
/// </summary>
public class FlameRocket : Behaviour
{
    public const int MAX_BURN = 50;

    public FlameEmitter? emitter;
    public Vector3 currentDir;
    public Vector3 currentPos = new(0f, 0.5f, 0f);
    public CollideObject?[] currentBurnObjects = new CollideObject?[MAX_BURN];
    public int index;

    protected override void Update()
    {
        if (emitter == null) return;
        Array.Clear(currentBurnObjects);
        index = 0;
        var f = transform.forward;
        currentDir = new Vector3(f.X, 0f, f.Z);
        if (currentDir.LengthSquared() < 1e-8f) return;
        currentDir = Vector3.Normalize(currentDir);
        var side = transform.right * 0.5f;
        burnAlong(currentPos);
        burnAlong(currentPos + side);
        burnAlong(currentPos - side);
    }

    private void burnAlong(Vector3 from)
    {
        foreach (var hit in Physics.RaycastAll(from, currentDir, emitter!.property_attackRange))
        {
            var co = hit.collider.GetComponent<CollideObject>();
            // The walls and the ground do not burn, so they take none of the frame's places for targets.
            if (co == null || co.isStaticScene || isBurnt(co)) continue;
            co.onFlameBurn(emitter.property_damage);
            currentBurnObjects[index] = co;
            if (index + 1 < MAX_BURN) index += 1;
        }
    }

    private bool isBurnt(CollideObject co)
    {
        for (var i = 0; i <= index; i++)
            if (ReferenceEquals(currentBurnObjects[i], co)) return true;
        return false;
    }
}
