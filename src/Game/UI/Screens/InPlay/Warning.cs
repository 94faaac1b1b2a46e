using Quarrion.Core;

namespace Quarrion.UI;

/// <summary>
/// Four indicators around the vehicle that light up while zombies from that side are about to reach it; the one the
/// turret looks at fades out, since the player already sees what comes from there.
/// </summary>
public class Warning : MonoInstance<Warning>
{
    public float warningDistance = 5f;
    public float sqrWarnigDistance;
    public Regulator timeRegulator = new(0.5f);
    public int[] warningCountList = new int[4];
    public MeshRenderer?[] warningViewList = new MeshRenderer?[4];
    public Material?[] warningViewMatList = new Material?[4];
    public float lerpLengthAdd = 22.5f;
    public float zeroAlphaSpace = 10f;
    public bool isWarning;
    public Transform? cameraTransform;

    public void setWarningRange(float range) { }

    public void reset() { }

    public void onZombieDie(ObjectBase zombie) { }
}
