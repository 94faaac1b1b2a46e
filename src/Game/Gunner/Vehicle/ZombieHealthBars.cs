using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// Hands the heavy zombies their floating health bars: a bar from the pool on the first hurt, its fill on every hit,
/// and back to the pool when the zombie dies or leaves play.
/// </summary>
public class ZombieHealthBars : MonoInstance<ZombieHealthBars>
{
    [NonCloned] public readonly Dictionary<Zombie, HealthProgress> bars = new();

    public void onZombieHealth(Zombie zombie, float health, float total)
    {
        if (!bars.TryGetValue(zombie, out var bar) || bar == null)
        {
            var oj = SceneContext.need<FactoryController>()?.create(ObjectType.HEALTH_PROGRESS, Vector3.Zero);
            bar = oj != null ? oj.GetComponent<HealthProgress>() : null;
            if (bar == null) return;
            bar.target = zombie.transform;
            bar.upOffset = zombie.healthProgressYOffset;
            bars[zombie] = bar;
        }
        bar.updateProgress(health, total);
    }

    public void onZombieGone(Zombie zombie)
    {
        if (!bars.Remove(zombie, out var bar) || bar == null) return;
        bar.target = null;
        FactoryController.recycleInScene(ObjectType.HEALTH_PROGRESS, bar.gameObject);
    }
}
