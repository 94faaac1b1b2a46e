/*
 * Gives the crate its health and bonus odds, lets flame and laser damage it, and pays out a bonus
 * when it breaks. The values come from the data store if that is switched on, by stage in an
 * endless run and from one career record otherwise. The damage path is inherited; breaking is
 * replaced here by a version that ends in the game mode's onBonus.
 */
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
        // Must come first, because it may change the health copied on the next line.
        updateProperty();
        healthFlag = health;
    }

    public void updateProperty()
    {
        if (!GameController.isPropertyGetFromDataStore) return;
        var p = SceneContext.need<IGunnerMode>() is { isEndless: true } mode ? OthersPropertyData.getG_bonusBoxPropertyByIndex(mode.endlessStage) : OthersPropertyData.getCareerG_bonusBoxProperty();
        // Without a record the values already in the fields stay in force.
        if (p is null) return;
        // Halves go to the even neighbour: 12.5 becomes 12 and 13.5 becomes 14.
        health = (int)MathF.Round(p.health, MidpointRounding.ToEven);
        probabilityBonus = p.probabilityBonus;
        bonusProbabilityList = p.bonusWeightList;
        bonusCountRangeList = p.bonusCountRangeList;
    }

    public override void reset()
    {
        // The stage may have risen since the last use, so an endless run reads the values again
        // before the refill.
        if (SceneContext.need<IGunnerMode>() is { isEndless: true }) updateProperty();
        healthFlag = health;
    }

    public override void onShoot(Vector3 point, float damage)
    {
        base.onShoot(point, damage);
        SceneContext.need<AudioController>()?.play(AudioType.SHOOT_BOX);
    }

    public override void onFlameBurn(float damage) => burn(damage);

    public override void onLaserHit(float damage) => burn(damage);

    /// <summary>
    /// Does not call the base method, so recycling happens once, and the replacement appears half
    /// the crate's Y scale higher: a scale of 2 lifts it by 1.
    /// </summary>
    public override void onInternalOver()
    {
        if (overCreateType != ObjectType.NULL_START)
            SceneContext.need<FactoryController>()?.create(overCreateType, transform.position + Vector3.UnitY * (transform.localScale.Y * 0.5f));
        FactoryController.recycleInScene(type, gameObject);
        onInternalBonus();
        SceneContext.need<AudioController>()?.play(AudioType.BOX_SMASH);
    }

    public void onInternalBonus() => SceneContext.need<IGunnerMode>()?.onBonus(transform.position, bonusProbabilityList, bonusCountRangeList);
}
