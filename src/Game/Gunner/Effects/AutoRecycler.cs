/*
 * Counts the time since the effect was last enabled and, once that exceeds the particle system's
 * running time, hands the object to FactoryController under its pool type.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Returns a pooled effect to its pool once its particles are done.</summary>
public class AutoRecycler : Behaviour
{
    public ObjectType objectType;
    public float duration = 1f;
    public float timeFlag;
    public ParticleSystem? particleSys;

    protected override void Start()
    {
        if (particleSys == null) particleSys = GetComponentInChildren<ParticleSystem>(true);
        // The last particle may appear as emission ends and still lives a full lifetime; 0.2
        // seconds are spare.
        if (particleSys != null) duration = particleSys.duration + particleSys.startLifetime + 0.2f;
    }

    protected override void OnEnable() => timeFlag = 0f;

    protected override void Update()
    {
        timeFlag += Time.deltaTime;
        if (timeFlag > duration) FactoryController.recycleInScene(objectType, gameObject);
    }
}
