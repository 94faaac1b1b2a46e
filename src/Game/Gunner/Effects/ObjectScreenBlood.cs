using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Blood on the screen: while shown it rides in front of the main camera, so it covers the view as it turns.</summary>
public class ObjectScreenBlood : ObjectBase
{
    public ParticleSystem? particlSys;
    public float zPos2Camera = 1.5f;
    public Transform? originParent;

    protected override void Awake()
    {
        if (particlSys == null) particlSys = GetComponentInChildren<ParticleSystem>(true);
    }

    public override void init() => originParent = transform.parent;

    public override void show()
    {
        base.show();
        var cam = Camera.main;
        if (cam != null)
        {
            transform.SetParent(cam.transform, false);
            transform.localPosition = new Vector3(0f, 0f, zPos2Camera);
            transform.localRotation = Quaternion.Identity;
        }
        particlSys?.Play();
    }

    public override void hide()
    {
        if (particlSys != null)
        {
            particlSys.Stop();
            particlSys.Clear();
        }
        base.hide();
        if (originParent != null) transform.SetParent(originParent, false);
    }
}
