namespace Quarrion.Gunner;

/// <summary>The vehicle as the zombies and the spawners see it: whether it is destroyed, and where damage and heals go.</summary>
public interface IGunnerCar
{
    bool hasDie { get; }
    void onAttacked(float damage);
    void addHealth(float h);
}
