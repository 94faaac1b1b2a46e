using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// The heads-up radar: once a second, per side of the vehicle, a blip for the nearest zombie of each class within
/// the warning distance and a rim marker for a side with zombies still beyond it; the map turns with the turret.
/// </summary>
public class Radar : MonoInstance<Radar>
{
    public float warningDistance = 5f;
    public float sqrWarnigDistance = 576f;
    public float minDistance = 0.16f;
    public float maxDistance = 0.47f;
    public Regulator timeRegulator = new(1f);
    public Transform? leftPivot;
    public Transform? transMap;
    public Animation? scaner;
    public Transform?[] L1List = new Transform?[4];
    public Transform?[] L2List = new Transform?[4];
    public Transform?[] L3List = new Transform?[4];
    public Transform? cameraTrans;
    public const float zombieNearCarDistance = 4f;
    public Renderer?[] renderDirComingFlags = new Renderer?[4];
    [NonCloned] public Zombie?[] L1Zombies = new Zombie?[4];
    [NonCloned] public Zombie?[] L2Zombies = new Zombie?[4];
    [NonCloned] public Zombie?[] L3Zombies = new Zombie?[4];
    public float[] L1MinSqrDistance = new float[4];
    public float[] L2MinSqrDistance = new float[4];
    public float[] L3MinSqrDistance = new float[4];
    public bool[] dirComingFlags = new bool[4];

    public void updateState() { }

    public void updateCarDirection() { }

    public void setWarningRange(float range) { }

    public void init(float startEulerY) { }

    public void show() { }

    public void hide() { }
}
