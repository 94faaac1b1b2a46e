/*
 * Tracks zombies in two ways. Birth and die events maintain currentZombies, which the direction
 * warning reads through IWarningZombies. The array queries ignore that list: they go through
 * collect, which scans the objects in use in the factories and filters them afresh on each call.
 */
using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>The scene's registry of live zombies and the queries the weapons, the crosshair and the radar ask.</summary>
public class ZombieListGetter : MonoInstance<ZombieListGetter>, IWarningZombies
{
    public FactoryZombie[] zombieFactoryList = [];
    public FactoryBase? bonusZombieFactory;
    public List<Zombie> currentZombies = new();

    protected override void Start()
    {
        EventManager.registerZombieBirthEvent(onZombieBirth);
        EventManager.registerZombieDieEvent(onZombieDie);
    }

    /// <summary>The direction warning counts the zombies in play through the scene's context.</summary>
    protected override void joinScene(SceneContext scene) => scene.add<IWarningZombies>(this);

    IEnumerable<IWarningZombie> IWarningZombies.currentZombies => currentZombies;

    public void onZombieBirth(ObjectBase z)
    {
        if (z is Zombie zombie) currentZombies.Add(zombie);
    }

    public void onZombieDie(ObjectBase z)
    {
        if (z is Zombie { isBonusZombie: false } zombie) currentZombies.Remove(zombie);
    }

    /// <summary>
    /// Empties the event-fed list only; the array queries still see whatever the factories have in
    /// use.
    /// </summary>
    public void reset() => currentZombies.Clear();

    /// <summary>
    /// Skips hasDead because a fallen zombie stays out of its pool for two seconds in
    /// ZombieStateDie. The result is a separate array, so a caller may kill or recycle zombies
    /// while looping over it.
    /// </summary>
    private Zombie[] collect(Predicate<Zombie> keep)
    {
        var result = new List<Zombie>();
        void add(FactoryBase? pool)
        {
            if (pool == null) return;
            foreach (var oj in pool.usingList)
            {
                var z = oj != null ? oj.GetComponent<Zombie>() : null;
                if (z != null && !z.hasDead && keep(z)) result.Add(z);
            }
        }
        foreach (var pool in zombieFactoryList) add(pool);
        add(bonusZombieFactory);
        return result.ToArray();
    }

    public Zombie[] getAllZombies() => collect(static _ => true);

    public Zombie[] getVisibleZombies() => collect(static z => z.isVisible);

    /// <summary>
    /// Measures from the origin of zombieTmpPos and compares squares to avoid a root; for distance
    /// 5 the squared length must be below 25, so a zombie at exactly 5 is left out.
    /// </summary>
    public Zombie[] getRangeZombies(float distance) => collect(z => z.zombieTmpPos.LengthSquared() < distance * distance);

    /// <summary>Nearest first; on ties the first one found keeps its place.</summary>
    public static void sortZombiesByDistance(Zombie[] zombies)
    {
        // Selection sort in place, so the caller's own array is reordered: squared lengths 9, 4, 1
        // become 1, 4, 9 after one swap.
        for (var i = 0; i < zombies.Length; i++)
        {
            var best = i;
            for (var j = i + 1; j < zombies.Length; j++)
                if (zombies[j].zombieTmpPos.LengthSquared() < zombies[best].zombieTmpPos.LengthSquared()) best = j;
            if (best != i) (zombies[i], zombies[best]) = (zombies[best], zombies[i]);
        }
    }
}
