namespace Quarrion.Gunner;

/// <summary>The vehicle as the zombies see it: whether it is destroyed, and where their damage and heals go.</summary>
public static class GunnerCar
{
    public static bool hasDie;
    public static Action<float>? onAttacked;
    public static Action<float>? addHealth;

    static GunnerCar()
    {
        EngineSystems.RegisterReset(reset);
    }

    public static void reset()
    {
        hasDie = false;
        onAttacked = null;
        addHealth = null;
    }
}
