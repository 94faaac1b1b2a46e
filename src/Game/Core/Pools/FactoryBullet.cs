namespace Quarrion.Core;

/// <summary>The bullet pool, whose template is the bullet of the machine gun the player has chosen.</summary>
public class FactoryBullet : FactoryBase
{
    /// <summary>The chosen machine gun; the saved player data answers it once it is wired up.</summary>
    public static Func<int> currentGunType = static () => 0;

    public Prefab?[] bulletPrefabs = [];

    static FactoryBullet()
    {
        EngineSystems.RegisterReset(static () => currentGunType = static () => 0);
    }

    protected override void Start()
    {
        var gun = currentGunType();
        if (gun < 0 || gun >= bulletPrefabs.Length)
        {
            Debug.LogError("no bullet for gun:" + gun);
            return;
        }
        prefab = bulletPrefabs[gun];
    }
}
