/*
 * Takes a snapshot of speed, rotations and engine volume in enter, then has update compute each
 * value from that snapshot and the time in state, so frame rate does not compound the fades. The
 * instance and its snapshot fields are shared, so enter must run before update and only one
 * vehicle can arrive at a time.
 */
namespace Quarrion.Highway;

/// <summary>At the goal the world stops scrolling within 2 s while the vehicle drives off ahead and straightens up.</summary>
public class H_CarStateArrive : State<H_Car>
{
    private static H_CarStateArrive? s_instance;
    public static H_CarStateArrive getInstance() => s_instance ??= new H_CarStateArrive();

    public float forwardSpeed;
    public float startBackSpeed;
    public Quaternion startShakeRotation = Quaternion.Identity;
    public Quaternion startCarRotation = Quaternion.Identity;
    public float startEngineVolume;

    private static AudioSource? engine => SceneContext.need<AudioController>()?.getAudio(AudioType.CAR_ENGINE);

    public override void enter(H_Car owner)
    {
        forwardSpeed = 0f;
        startBackSpeed = H_Car.speed;
        startShakeRotation = owner.shakeHelper?.localRotation ?? Quaternion.Identity;
        startCarRotation = owner.transform.localRotation;
        startEngineVolume = engine?.volume ?? 0f;
    }

    public override void update(H_Car owner, float deltaTime)
    {
        var t = owner.stateMachine.timeInState;
        // Linear fade: a start speed of 40 gives 20 after 1 s and 0 from 2 s on.
        H_Car.speed = startBackSpeed * (1f - Math.Clamp(t / 2f, 0f, 1f));
        forwardSpeed = Math.Clamp(t, 0f, 1f) * owner.normalSpeed;
        // The root moves by itself here, reaching normalSpeed after 1 s, while the scrolling speed
        // is still falling.
        if (owner.carRoot != null) owner.carRoot.position += Vector3.UnitZ * forwardSpeed * deltaTime;
        var f = Math.Clamp(t, 0f, 1f);
        if (owner.shakeHelper != null) owner.shakeHelper.localRotation = Quaternion.Slerp(startShakeRotation, Quaternion.Identity, f);
        owner.transform.localRotation = Quaternion.Slerp(startCarRotation, Quaternion.Identity, f);
        var source = engine;
        if (source != null && source.volume > 0f) source.volume = startEngineVolume * (1f - Math.Clamp(t / 2f, 0f, 1f));
    }
}
