using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The laser: a beam down the middle of the view that cuts whatever it touches while it is held.</summary>
public class LaserEmitter : TimedEmitter
{
    public float property_damage = 40f;
    public float property_attackWidth = 0.5f;
    public Laser? laser;

    protected override void loadProperty()
    {
        if (!GameController.isPropertyGetFromDataStore) return;
        var p = GameController.getRocketProperty(GreatWeaponType.LASER);
        property_damage = p.damage;
        property_amounts = p.amounts;
        property_magazineSize = p.magazineSize;
        property_attackWidth = p.damgeRadius;
    }

    protected override void startEffect()
    {
        laser?.show();
        SceneContext.need<AudioController>()?.play(AudioType.LASER);
    }

    protected override void endEffect()
    {
        laser?.hide();
        SceneContext.need<AudioController>()?.stop(AudioType.LASER);
    }
}
