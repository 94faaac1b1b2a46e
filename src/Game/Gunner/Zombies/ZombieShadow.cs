namespace Quarrion.Gunner;

/// <summary>Keeps a zombie's flat shadow on the ground under it, whatever its clips do to the body.</summary>
public class ZombieShadow : Behaviour
{
    public Transform? target;
    public float height = 0.01f;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var p = target.position;
        transform.position = new Vector3(p.X, height, p.Z);
        transform.rotation = Quaternion.Identity;
    }
}
