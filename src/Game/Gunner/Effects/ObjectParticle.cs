using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>A pooled particle effect: plays from the start each time its pool hands it out.</summary>
public class ObjectParticle : ObjectBase
{
    public ParticleSystem? particlSys;

    protected override void Awake()
    {
        if (particlSys == null) particlSys = GetComponentInChildren<ParticleSystem>(true);
    }

    public override void show()
    {
        base.show();
        particlSys?.Play();
    }

    public override void hide()
    {
        base.hide();
        if (particlSys == null) return;
        particlSys.Stop();
        particlSys.Clear();
    }
}
