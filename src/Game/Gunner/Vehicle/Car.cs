using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The player's vehicle as a target: its health, the damage zombies deal it, its repairs and its destruction.</summary>
public class Car : MonoInstance<Car>
{
    public float property_health = 100f;
    public float property_warnigRange = 5f;
    public float healFlag;
    public bool hasDie;

    public void reset() { }

    public void onAttacked(float damage) { }

    public bool hasDamaged() => Math.Abs(property_health - healFlag) > 0.001f;

    public void addHealth(float h) { }
}
