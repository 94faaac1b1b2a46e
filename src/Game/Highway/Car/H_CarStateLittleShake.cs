namespace Quarrion.Highway;

/// <summary>A shake too weak to lift the vehicle: the body only rocks.</summary>
public class H_CarStateLittleShake : State<H_Car>
{
    private static H_CarStateLittleShake? s_instance;
    public static H_CarStateLittleShake getInstance() => s_instance ??= new H_CarStateLittleShake();

    public override void enter(H_Car owner) => owner.animCtrl?.littleShake(!owner.isLeftRaise);

    public override void update(H_Car owner, float deltaTime)
    {
        if (owner.animCtrl != null && owner.animCtrl.isCurrentPlaying()) return;
        owner.stateMachine.changeState(H_CarStateNormal.getInstance());
    }
}
