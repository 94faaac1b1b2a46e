/*
 * Keeps current health in healFlag against the maximum in property_health, which Start may replace
 * with values for the chosen vehicle and its upgrade levels. Damage and repairs change healFlag
 * and pass it to the HUD; reaching zero sets hasDie and ends the game as lost, and reset restores
 * both.
 */
using Quarrion.Core;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>The player's vehicle as a target: its health, the damage zombies deal it, its repairs and its destruction.</summary>
public class Car : MonoInstance<Car>, IGunnerCar
{
    public float property_health = 100f;
    public float property_warnigRange = 5f;
    public float healFlag;
    public bool hasDie;

    bool IGunnerCar.hasDie => hasDie;

    /// <summary>The zombies and the spawners reach the vehicle through the scene's context.</summary>
    protected override void joinScene(SceneContext scene) => scene.add<IGunnerCar>(this);

    protected override void Start()
    {
        if (GameController.isPropertyGetFromDataStore)
        {
            var type = GameData.currentCarType;
            // A vehicle with no stored levels counts as level zero in all three.
            var levels = MathHelper.get2DArrayLine(GameData.carLevelList, type) ?? new int[3];
            var p = PropertyData.getAllCarProperty(type, levels);
            property_health = p.health;
            property_warnigRange = p.warnigRange;
        }
        healFlag = property_health;
        if (SceneContext.need<Warning>() is { } warning) warning.setWarningRange(property_warnigRange);
        if (SceneContext.need<Radar>() is { } radar) radar.setWarningRange(property_warnigRange);
    }

    public void reset()
    {
        healFlag = property_health;
        showHealth();
        setDie(false);
    }

    public void onAttacked(float damage)
    {
        if (SceneContext.need<IGunnerMode>() is { } c && c.hasOver) return;
        // A dead vehicle ignores further hits, so the game-over call is not repeated.
        if (healFlag <= 0f) return;
        healFlag -= damage;
        if (healFlag <= 0f)
        {
            // Set before onGameOver, so code run by that call already sees the vehicle as dead.
            setDie(true);
            SceneContext.need<IGunnerMode>()?.onGameOver(false);
            // A hit of 90 on 70 leaves -20; zeroing it keeps negatives from the HUD and the
            // tutorial's fraction.
            healFlag = 0f;
        }
        showHealth();
        SceneContext.need<TutorialController>()?.onGunnerCarDamage(property_health > 0f ? healFlag / property_health : 0f);
    }

    public bool hasDamaged() => Math.Abs(property_health - healFlag) > 0.001f;

    public void addHealth(float h)
    {
        // Repairs stop at full health: 90 plus 25 gives 100. hasDie is left alone.
        healFlag = Math.Min(healFlag + h, property_health);
        showHealth();
    }

    private void showHealth()
    {
        if (SceneContext.need<UIPlaying>() is { } hud) hud.updateHealth(healFlag, property_health);
    }

    private void setDie(bool die) => hasDie = die;
}
