namespace Quarrion.Gunner;

/// <summary>The turret's recoil: a shot kicks the view up a little and it drifts back.</summary>
public class BacklashSimulator
{
    public const int STATE_NORMAL = 0;
    public const int STATE_UP = 1;
    public const int STATE_BACK = 2;

    public Transform camera;
    public float targetAngle;
    public float currentAngle;
    public int state = STATE_NORMAL;
    public float angleUpClamp;
    public float angleDownClamp;

    public BacklashSimulator(Transform camera, float angleUpClamp, float angleDownClamp)
    {
        this.camera = camera;
        this.angleUpClamp = angleUpClamp;
        this.angleDownClamp = angleDownClamp;
    }

    public void onShoot() { }

    public void simulate(float deltaTime) { }

    public float getEulerX() => 0f;
}
