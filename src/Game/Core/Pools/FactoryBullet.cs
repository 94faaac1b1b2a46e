namespace Quarrion.Core;

/// <summary>The bullet pool, whose template is the bullet of the machine gun the player has chosen.</summary>
public class FactoryBullet : FactoryBase
{
    public Prefab?[] bulletPrefabs = [];

    protected override void Start()
    {
        var gun = GameData.currentGunType;
        if (gun < 0 || gun >= bulletPrefabs.Length)
        {
            Debug.LogError("no bullet for gun:" + gun);
            return;
        }
        prefab = bulletPrefabs[gun];
    }
}
