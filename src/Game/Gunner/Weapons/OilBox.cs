/*
 * Gives the drum its health and blast values, passes flame and laser damage to the same burn, and
 * explodes when its life ends. Start loads the values and fills healthFlag; reset refills it for
 * another use.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The oil drum: blows up when it breaks; its victims count towards no weapon.</summary>
public class OilBox : AccessedSceneObject
{
    protected override void Start()
    {
        updateProperty();
        healthFlag = health;
    }

    public void updateProperty()
    {
        if (!GameController.isPropertyGetFromDataStore) return;
        var p = SceneContext.need<IGunnerMode>() is { isEndless: true } mode ? OthersPropertyData.getOilBoxPropertyByIndex(mode.endlessStage) : OthersPropertyData.getCareerOilBoxProperty();
        // Without a record the present values stay in force.
        if (p is null) return;
        // Halves round to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        health = (int)MathF.Round(p.health, MidpointRounding.ToEven);
        damageRange = p.damageRadius;
        damage = p.damage;
    }

    public override void reset()
    {
        // Endless values depend on the stage, which may have moved on since the last load; career
        // values are kept.
        if (SceneContext.need<IGunnerMode>() is { isEndless: true }) updateProperty();
        healthFlag = health;
    }

    public override void onShoot(Vector3 point, float damage)
    {
        base.onShoot(point, damage);
        SceneContext.need<AudioController>()?.play(AudioType.SHOOT_OILBOX);
    }

    public override void onFlameBurn(float damage) => burn(damage);

    public override void onLaserHit(float damage) => burn(damage);

    public override void onInternalOver()
    {
        base.onInternalOver();
        explosion();
        SceneContext.need<AudioController>()?.play(AudioType.EXPLODE);
    }

    public override void onInternalKillOther(CollideObject co) => co.dieType = ZombieDieType.NULL;
}
