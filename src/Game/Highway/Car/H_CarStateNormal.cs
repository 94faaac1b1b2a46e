namespace Quarrion.Highway;

/// <summary>Plain driving: shake turns run and the engine sound keeps going while the vehicle moves.</summary>
public class H_CarStateNormal : State<H_Car>
{
    private static H_CarStateNormal? s_instance;
    public static H_CarStateNormal getInstance() => s_instance ??= new H_CarStateNormal();

    public override void enter(H_Car owner)
    {
        owner.isUpdateShakeTurn = true;
        if (GameController.isLog) Debug.Log("H_CarStateNormal");
        SceneContext.need<H_TaskSystem>()?.onZombieCatch(owner.getHangedZombieCount());
    }

    public override void update(H_Car owner, float deltaTime)
    {
        if (H_Car.speed > 1f) SceneContext.need<AudioController>()?.play(AudioType.CAR_ENGINE);
    }
}
