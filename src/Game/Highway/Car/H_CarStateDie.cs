/*
 * Does all its work once, in enter, and has no update of its own, so nothing here leads out of the
 * state. Helpers are looked up one by one, and a missing one skips only its own step.
 */
namespace Quarrion.Highway;

/// <summary>The vehicle is destroyed: the run is lost, the camera drifts on and stops, the gauge empties.</summary>
public class H_CarStateDie : State<H_Car>
{
    private static H_CarStateDie? s_instance;
    public static H_CarStateDie getInstance() => s_instance ??= new H_CarStateDie();

    public override void enter(H_Car owner)
    {
        owner.hasDie = true;
        SceneContext.need<H_GameStateController>()?.onGameOver(false);
        // Must stay ahead of setSpeedZero, so that the camera gets the speed from before that
        // call.
        SceneContext.need<H_CameraController>()?.startCarDieMove(H_Car.speed_Z);
        owner.setSpeedZero();
        SceneContext.need<AudioController>()?.play(AudioType.CAR_CRASH);
        SceneContext.need<AudioController>()?.stop(AudioType.CAR_ENGINE);
        owner.hideHangedZombiesProgress();
        var collector = SceneContext.need<H_Collector>();
        if (collector != null)
        {
            collector.resetProgress();
            collector.enabled = false;
        }
    }
}
