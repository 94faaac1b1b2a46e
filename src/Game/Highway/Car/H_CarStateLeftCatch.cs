namespace Quarrion.Highway;

/// <summary>A zombie landed on the left: the body plays its catch clip, then sits level again.</summary>
public class H_CarStateLeftCatch : State<H_Car>
{
    private static H_CarStateLeftCatch? s_instance;
    public static H_CarStateLeftCatch getInstance() => s_instance ??= new H_CarStateLeftCatch();

    public override void enter(H_Car owner) => owner.animCtrl?.zombieCatch(true);

    public override void update(H_Car owner, float deltaTime)
    {
        if (owner.animCtrl != null && owner.animCtrl.isCurrentPlaying()) return;
        owner.transform.localEulerAngles = Vector3.Zero;
        owner.stateMachine.changeState(H_CarStateNormal.getInstance());
    }
}
