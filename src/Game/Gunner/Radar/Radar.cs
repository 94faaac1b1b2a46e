using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The heads-up radar: once a second, per side of the vehicle, a blip for the nearest zombie of each class within
/// the warning distance and a rim marker for a side with zombies still beyond it; the map turns with the turret.
/// </summary>
public class Radar : MonoInstance<Radar>, IScreenRelayout, IRadarView
{
    public const string CLIP_ATTACK = "radar_object_attack";
    public const string CLIP_FLASH = "radar_object_flash";
    /// <summary>The screen shape the anchor's authored place was laid out for (800 x 480).</summary>
    public const float DESIGN_ASPECT = 1.6666666f;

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
    public GUITexture?[] renderDirComingFlags = new GUITexture?[4];
    [NonCloned] public Zombie?[] L1Zombies = new Zombie?[4];
    [NonCloned] public Zombie?[] L2Zombies = new Zombie?[4];
    [NonCloned] public Zombie?[] L3Zombies = new Zombie?[4];
    public float[] L1MinSqrDistance = new float[4];
    public float[] L2MinSqrDistance = new float[4];
    public float[] L3MinSqrDistance = new float[4];
    public bool[] dirComingFlags = new bool[4];

    /// <summary>The map keeps its round shape and its place at the left edge when the window's aspect changes.</summary>
    public void onScreenRelayout(Vector2 change)
    {
        if (change.X <= 0f || change.Y <= 0f) return;
        var aspectChange = change.X / change.Y;
        var s = transform.localScale;
        transform.localScale = new Vector3(s.X / aspectChange, s.Y, s.Z);
        if (leftPivot != null)
        {
            var p = leftPivot.localPosition;
            leftPivot.localPosition = new Vector3(p.X * aspectChange, p.Y, p.Z);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (leftPivot != null)
        {
            var p = leftPivot.localPosition;
            var aspect = Screen.height > 0 ? (float)Screen.width / Screen.height : DESIGN_ASPECT;
            leftPivot.localPosition = new Vector3(p.X * (aspect / DESIGN_ASPECT), 0f, 0f);
        }
        hide();
        if (cameraTrans == null && Camera.main is { } cam) cameraTrans = cam.transform;
        warningDistance = 24f;
        sqrWarnigDistance = 576f;
        for (var i = 0; i < L2List.Length; i++) setClipSpeed(L2List[i], 1.5f);
        for (var i = 0; i < L3List.Length; i++) setClipSpeed(L3List[i], 2f);
    }

    /// <summary>The heads-up display shows and hides the radar through the scene's context.</summary>
    protected override void joinScene(SceneContext scene) => scene.add<IRadarView>(this);

    private static void setClipSpeed(Transform? blip, float speed)
    {
        if (blip == null || blip.GetComponent<Animation>() is not { } anim) return;
        if (anim[CLIP_ATTACK] is { } attack) attack.speed = speed;
        if (anim[CLIP_FLASH] is { } flash) flash.speed = speed;
    }

    protected override void Update()
    {
        if (timeRegulator.isReady(Time.deltaTime)) updateState();
        updateCarDirection();
    }

    public void updateState()
    {
        for (var s = 0; s < 4; s++)
        {
            L1Zombies[s] = L2Zombies[s] = L3Zombies[s] = null;
            L1MinSqrDistance[s] = L2MinSqrDistance[s] = L3MinSqrDistance[s] = sqrWarnigDistance;
            dirComingFlags[s] = false;
        }
        var zombies = SceneContext.need<ZombieListGetter>() is { } registry ? registry.currentZombies : null;
        if (zombies != null)
        {
            foreach (var z in zombies)
                if (sideOf(z) is { } s) dirComingFlags[s] = true;
            foreach (var z in zombies)
            {
                if (sideOf(z) is not { } s) continue;
                var q = z.zombieTmpPos.LengthSquared();
                var (nearest, distances) = z.type switch
                {
                    ObjectType.ZOMBIE_L1 => (L1Zombies, L1MinSqrDistance),
                    ObjectType.ZOMBIE_L2 => (L2Zombies, L2MinSqrDistance),
                    _ => (L3Zombies, L3MinSqrDistance),
                };
                if (q >= distances[s]) continue;
                distances[s] = q;
                nearest[s] = z;
                dirComingFlags[s] = false;
            }
        }
        for (var s = 0; s < 4; s++)
        {
            setObjectState(L1Zombies[s], L1List[s]);
            setObjectState(L2Zombies[s], L2List[s]);
            setObjectState(L3Zombies[s], L3List[s]);
            if (renderDirComingFlags[s] is { } marker) marker.enabled = dirComingFlags[s];
        }
    }

    /// <summary>A zombie's side is its spawner's; one without a spawner (or a side out of range) shows nowhere.</summary>
    private static int? sideOf(Zombie? z)
    {
        if (z == null || z.creator == null) return null;
        var s = (int)z.creator.toCarDirection;
        return s is >= 0 and < 4 ? s : null;
    }

    public void setObjectState(Zombie? nearZombie, Transform? trans)
    {
        if (trans == null) return;
        var image = trans.GetComponent<GUITexture>();
        var anim = trans.GetComponent<Animation>();
        if (nearZombie == null)
        {
            if (image != null) image.enabled = false;
            anim?.Stop();
            return;
        }
        if (image != null) image.enabled = true;
        if (GameQuality.qualityLevel == QualityLevel.HIGH && anim != null)
            anim.Play(nearZombie.hasArriveCar ? CLIP_ATTACK : CLIP_FLASH);
        trans.localPosition = blipPosition(nearZombie.zombieTmpPos);
    }

    /// <summary>
    /// Where a zombie at <paramref name="offset"/> from the vehicle sits on the map: 4 or nearer at the inner radius,
    /// the warning distance at the outer one. The map is laid out seen from below, so its x runs to the left.
    /// </summary>
    public Vector3 blipPosition(Vector3 offset)
    {
        var d = offset.Length();
        var span = warningDistance - zombieNearCarDistance;
        var t = span > 0f ? Math.Clamp((d - zombieNearCarDistance) / span, 0f, 1f) : 1f;
        var r = minDistance + t * (maxDistance - minDistance);
        float nx = 0f, nz = 0f;
        if (d > 0.00001f)
        {
            nx = offset.X / d;
            nz = offset.Z / d;
        }
        return new Vector3(-r * nx, r * nz, 0f);
    }

    public void updateCarDirection()
    {
        if (transMap == null || cameraTrans == null) return;
        transMap.localRotation = Quaternion.Euler(0f, 0f, -cameraTrans.eulerAngles.Y);
    }

    public void setWarningRange(float range)
    {
        warningDistance = range + zombieNearCarDistance;
        sqrWarnigDistance = warningDistance * warningDistance;
    }

    public void init(float startEulerY)
    {
        if (cameraTrans == null && Camera.main is { } cam) cameraTrans = cam.transform;
        updateCarDirection();
    }

    public void show()
    {
        if (gameObject.activeSelf) return;
        setActiveAll(transform, true);
        scaner?.Play();
        updateState();
    }

    public void hide()
    {
        if (!gameObject.activeSelf) return;
        setActiveAll(transform, false);
    }

    private static void setActiveAll(Transform t, bool active)
    {
        t.gameObject.SetActive(active);
        for (var i = 0; i < t.childCount; i++) setActiveAll(t.GetChild(i), active);
    }
}
