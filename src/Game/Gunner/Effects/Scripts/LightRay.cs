namespace Quarrion.Gunner;

/// <summary>Dims a lens flare as the turret turns away from the light and pitches down.</summary>
public class LightRay : Behaviour
{
    public Transform? cameraTransform;
    public float xLookAtEndAngle = 45f;
    public float xAlphaLerpEndAngle = 75f;
    public float yAlphaLerpStarAngle = 15f;
    public float yAlphaLerpEndAngle = 30f;
    public static Vector3 STANDARD_FOWARD = new(1f, 0f, 0f);
    public LensFlare? flare;
}
