/*
 * Creates and recycles pooled objects through the scene's FactoryController, looked up afresh on
 * each call; the methods report its absence under one shared name, so a battlefield without it
 * logs one error between them.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The scene's pool registry for the world's objects; without one nothing is made and nothing breaks.</summary>
public static class GunnerPools
{
    public static GameObject? create(ObjectType type, Vector3 position)
    {
        var pools = SeamLog.receiver(FactoryController.instance, "GunnerPools");
        return pools != null ? pools.create(type, position) : null;
    }

    public static GameObject? create(object? userData, ObjectType type, Vector3 position)
    {
        var pools = SeamLog.receiver(FactoryController.instance, "GunnerPools");
        return pools != null ? pools.create(userData, type, position) : null;
    }

    public static void recycle(ObjectType type, GameObject oj)
    {
        var pools = SeamLog.receiver(FactoryController.instance, "GunnerPools");
        // Without a registry the object is only switched off, so it is inactive but still exists.
        if (pools != null) pools.recycle(type, oj);
        else oj.SetActive(false);
    }
}
