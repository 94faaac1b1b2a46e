namespace Quarrion.Highway;

/// <summary>A zombie landed on the right: the body plays its catch clip and keeps the pose the clip left.</summary>
public class H_CarStateRightCatch : State<H_Car>
{
    private static H_CarStateRightCatch? s_instance;
    public static H_CarStateRightCatch getInstance() => s_instance ??= new H_CarStateRightCatch();

    public override void enter(H_Car owner) => owner.animCtrl?.zombieCatch(false);

    public override void update(H_Car owner, float deltaTime)
    {
        if (owner.animCtrl != null && owner.animCtrl.isCurrentPlaying()) return;
        owner.stateMachine.changeState(H_CarStateNormal.getInstance());
    }
}
