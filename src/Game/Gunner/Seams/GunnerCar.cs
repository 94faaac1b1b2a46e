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
        reset();
    }

    public static readonly Action<float> noAttacked = static _ => SeamLog.missing("GunnerCar.onAttacked", "Car");
    public static readonly Action<float> noAddHealth = static _ => SeamLog.missing("GunnerCar.addHealth", "Car");

    public static void reset()
    {
        hasDie = false;
        onAttacked = noAttacked;
        addHealth = noAddHealth;
    }
}
