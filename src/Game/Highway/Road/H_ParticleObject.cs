namespace Quarrion.Highway;

/// <summary>A pooled effect lying on the road: it scrolls with the road and goes back to its pool behind the vehicle.</summary>
public class H_ParticleObject : H_MovableObject
{
    public ObjectType objectType;

    public override void onMoveOver()
    {
        if (SceneContext.need<FactoryController>() is { } pools) pools.recycle(objectType, gameObject);
        else gameObject.SetActive(false);
    }
}
