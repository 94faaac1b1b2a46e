namespace Quarrion.Gunner;

/// <summary>
/// The turret's recoil: a shot kicks the view up a little and it drifts back. The offset is pitch in degrees,
/// negative upwards; a run of kicks never climbs beyond <see cref="MAX_KICK"/>.
/// </summary>
public class BacklashSimulator
{
    public const int STATE_NORMAL = 0;
    public const int STATE_UP = 1;
    public const int STATE_BACK = 2;
    public const float KICK = 0.3f;
    public const float MAX_KICK = 8f;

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

    /// <summary>
    /// Kicks add up, but the aim never passes the largest kick: otherwise a long burst climbs past it and the drift
    /// back, which starts from the largest kick, leaves the view pitched up for good.
    /// </summary>
    public void onShoot()
    {
        state = STATE_UP;
        targetAngle = Math.Max(currentAngle - KICK, -MAX_KICK);
    }

    public void simulate(float deltaTime)
    {
        switch (state)
        {
            case STATE_UP:
            {
                var previous = currentAngle;
                currentAngle += (targetAngle - currentAngle) * Math.Clamp(30f * deltaTime, 0f, 1f);
                var pitch = getEulerX() + (currentAngle - previous);
                if (!withinLimits(pitch)) toBack();
                else
                {
                    setPitch(pitch);
                    if (MathF.Abs(currentAngle - targetAngle) < 0.01f) toBack();
                }
                break;
            }
            case STATE_BACK:
            {
                var previous = currentAngle;
                currentAngle += (0f - currentAngle) * Math.Clamp(deltaTime, 0f, 1f);
                var pitch = getEulerX() + (currentAngle - previous);
                if (!withinLimits(pitch)) state = STATE_NORMAL;
                else
                {
                    setPitch(pitch);
                    if (MathF.Abs(currentAngle) < 0.2f) state = STATE_NORMAL;
                }
                break;
            }
        }
    }

    private void toBack()
    {
        state = STATE_BACK;
        if (currentAngle < -MAX_KICK) currentAngle = -MAX_KICK;
    }

    private bool withinLimits(float pitch) => pitch >= -angleUpClamp && pitch <= angleDownClamp;

    private void setPitch(float pitch)
    {
        var e = camera.eulerAngles;
        camera.rotation = Quaternion.Euler(pitch, e.Y, e.Z);
    }

    public float getEulerX()
    {
        var x = camera.eulerAngles.X;
        return x >= 270f ? x - 360f : x;
    }
}
