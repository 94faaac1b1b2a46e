using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The bonus crate: always drops something when it breaks.</summary>
public class BonusBox : AccessedSceneObject
{
    public float probabilityBonus = 1f;
    public float[]? bonusProbabilityList = [0.5f, 0.1f, 0.1f, 0.1f, 0.1f];
    public Vector2[]? bonusCountRangeList = [new(2, 5), new(2, 5), new(2, 5), new(2, 5), new(2, 5)];

    protected override void Start()
    {
        updateProperty();
        healthFlag = health;
    }

    public void updateProperty()
    {
        if (!GameController.isPropertyGetFromDataStore) return;
        var p = GunnerMode.isEndless ? OthersPropertyData.getG_bonusBoxPropertyByIndex(GunnerMode.endlessStage) : OthersPropertyData.getCareerG_bonusBoxProperty();
        if (p is null) return;
        health = (int)MathF.Round(p.health, MidpointRounding.ToEven);
        probabilityBonus = p.probabilityBonus;
        bonusProbabilityList = p.bonusWeightList;
        bonusCountRangeList = p.bonusCountRangeList;
    }

    public override void reset()
    {
        if (GunnerMode.isEndless) updateProperty();
        healthFlag = health;
    }

    public override void onShoot(Vector3 point, float damage)
    {
        base.onShoot(point, damage);
        GunnerSound.play(AudioType.SHOOT_BOX);
    }

    public override void onFlameBurn(float damage) => burn(damage);

    public override void onLaserHit(float damage) => burn(damage);

    public override void onInternalOver()
    {
        if (overCreateType != ObjectType.NULL_START)
            GunnerPools.create(overCreateType, transform.position + Vector3.UnitY * (transform.localScale.Y * 0.5f));
        GunnerPools.recycle(type, gameObject);
        onInternalBonus();
        GunnerSound.play(AudioType.BOX_SMASH);
    }

    public void onInternalBonus() => GunnerMode.onBonus?.Invoke(transform.position, bonusProbabilityList, bonusCountRangeList);
}
