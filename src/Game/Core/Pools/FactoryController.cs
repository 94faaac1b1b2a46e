/*
 * Routes requests for pooled objects to the pool registered for their kind, using the enum value
 * as index into one array. Pools enter through registerFacory, which has to happen before a create
 * or recycle of that kind can succeed. The create overloads first write the placement presets onto
 * the pool and then call its create, so those presets are shared state that belongs to one request
 * at a time. Returning, resetting and destroying follow the same slot lookup.
 */
using System.Runtime.CompilerServices;

namespace Quarrion.Core;

/// <summary>The scene's pool registry: game code asks it for an object of a kind, or hands one back, without holding a pool.</summary>
public class FactoryController : MonoInstance<FactoryController>
{
    public const int OBJECT_COUNT = 20;

    public readonly FactoryBase?[] factorys = new FactoryBase?[OBJECT_COUNT];

    /// <summary>
    /// Keeps the enum's end markers out: NULL_START (-1) and NULL_END (20) both fail, leaving 0 to
    /// 19 as valid indexes.
    /// </summary>
    private static bool isSlot(ObjectType type) => (int)type is >= 0 and < OBJECT_COUNT;

    private FactoryBase? poolOf(ObjectType type)
    {
        if (!isSlot(type)) return null;
        var pool = factorys[(int)type];
        // Callers test the result with "is null", so whatever the pool's own != treats as null is
        // turned into a real null here.
        return pool != null ? pool : null;
    }

    public GameObject? create(ObjectType type) => create(null, type);

    public GameObject? create(object? userData, ObjectType type)
    {
        var pool = poolOf(type);
        if (pool is null) return noFactory(type);
        // The pool keeps its presets between calls, so both flags are cleared or an earlier
        // caller's position would apply to this object.
        pool.isPresetPos = false;
        pool.isPresetRotation = false;
        return pool.create(userData);
    }

    public GameObject? create(object? userData, ObjectType type, Vector3 position)
    {
        var pool = poolOf(type);
        if (pool is null) return noFactory(type);
        pool.isPresetPos = true;
        pool.presetPos = position;
        pool.isPresetRotation = false;
        return pool.create(userData);
    }

    public GameObject? create(ObjectType type, Vector3 position) => create(null, type, position);

    /// <summary>
    /// Passes no user data, so a FactoryGroup pool draws its sub-kind at random here.
    /// </summary>
    public GameObject? create(ObjectType type, Vector3 position, Quaternion rotation)
    {
        var pool = poolOf(type);
        if (pool is null) return noFactory(type);
        pool.isPresetPos = true;
        pool.presetPos = position;
        pool.isPresetRotation = true;
        pool.presetRotation = rotation;
        return pool.create(null);
    }

    private static GameObject? noFactory(ObjectType type)
    {
        Debug.LogError("no " + type + "factory");
        return null;
    }

    /// <summary>
    /// Gives an object back to the current scene's pool; a scene without pools (said once in the log) only switches it
    /// off, so what was meant to leave play does.
    /// </summary>
    public static void recycleInScene(ObjectType type, GameObject oj, [CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        if (SceneContext.need<FactoryController>(file, member) is { } pools) pools.recycle(type, oj);
        else oj.SetActive(false);
    }

    public void recycle(ObjectType type, GameObject? oj)
    {
        var pool = poolOf(type);
        if (pool is null)
        {
            Debug.LogError("no " + type + " factory");
            return;
        }
        pool.recycle(oj);
    }

    public void reset()
    {
        foreach (var pool in factorys)
            if (pool != null) pool.reset();
    }

    /// <summary>
    /// A kind without a pool is skipped silently, unlike in create and recycle.
    /// </summary>
    public void clearType(ObjectType type) => poolOf(type)?.reset();

    public void destroyAllType(ObjectType type) => poolOf(type)?.destroyAll();

    public void registerFacory(FactoryBase factory)
    {
        var type = factory.objectType;
        if (!isSlot(type))
        {
            Debug.LogError("register factory out of range:" + type);
            return;
        }
        var existing = factorys[(int)type];
        // The first pool of a kind keeps the slot; registering that same pool again is harmless,
        // while a different one is refused.
        if (existing != null && !ReferenceEquals(existing, factory))
        {
            Debug.LogError("register factory repeat:" + type);
            return;
        }
        factorys[(int)type] = factory;
    }
}
