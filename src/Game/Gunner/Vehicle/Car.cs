using Quarrion.Core;
using Quarrion.Tutorial;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>The player's vehicle as a target: its health, the damage zombies deal it, its repairs and its destruction.</summary>
public class Car : MonoInstance<Car>
{
    public float property_health = 100f;
    public float property_warnigRange = 5f;
    public float healFlag;
    public bool hasDie;

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(instance, this)) return;
        GunnerCar.onAttacked = onAttacked;
        GunnerCar.addHealth = addHealth;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == null) GunnerCar.reset();
    }

    protected override void Start()
    {
        if (GameController.isPropertyGetFromDataStore)
        {
            var type = GameData.currentCarType;
            var levels = MathHelper.get2DArrayLine(GameData.carLevelList, type) ?? new int[3];
            var p = PropertyData.getAllCarProperty(type, levels);
            property_health = p.health;
            property_warnigRange = p.warnigRange;
        }
        healFlag = property_health;
        if (Warning.instance is { } warning) warning.setWarningRange(property_warnigRange);
        if (Radar.instance is { } radar) radar.setWarningRange(property_warnigRange);
    }

    public void reset()
    {
        healFlag = property_health;
        showHealth();
        setDie(false);
    }

    public void onAttacked(float damage)
    {
        if (GameStateController.instance is { } c && c.hasOver) return;
        if (healFlag <= 0f) return;
        healFlag -= damage;
        if (healFlag <= 0f)
        {
            setDie(true);
            GameStateController.instance?.onGameOver(false);
            healFlag = 0f;
        }
        showHealth();
        TutorialController.instance?.onGunnerCarDamage(property_health > 0f ? healFlag / property_health : 0f);
    }

    public bool hasDamaged() => Math.Abs(property_health - healFlag) > 0.001f;

    public void addHealth(float h)
    {
        healFlag = Math.Min(healFlag + h, property_health);
        showHealth();
    }

    private void showHealth()
    {
        if (UIPlaying.instance is { } hud) hud.updateHealth(healFlag, property_health);
    }

    /// <summary>The spawners read the destruction through the vehicle seam as well.</summary>
    private void setDie(bool die)
    {
        hasDie = die;
        GunnerCar.hasDie = die;
    }
}
