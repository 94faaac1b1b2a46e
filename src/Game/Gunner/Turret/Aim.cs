using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The crosshair: four bars whose gap opens with each machine-gun shot and closes again (the gap is the bullets'
/// scatter), coloured by whether something shootable is under it; a single rocket sight for the heavy weapon.
/// Gaps are in screen heights.
/// </summary>
public class Aim : MonoInstance<Aim>, IScreenRelayout
{
    public enum AimState
    {
        GUN = 0,
        ROCKET = 1,
    }

    public const int STAY_STATE = 0;
    public const int LARGE_UP_STATE = 1;
    public const int SMALL_DOWN_STATE = 2;
    public const float WIDEN_TIME = 0.1f;
    /// <summary>The accuracy pair of the bump that hints at the first target.</summary>
    public static readonly Vector2 FIRST_AIM_BUMP = new(2f, 3f);

    public GUITexture? aimRocket;
    public Transform?[] aimParts = new Transform?[4];
    public static float MIN_SPACE = 1f / 240f;
    public float currentMinSpace = 1f / 240f;
    public float currentMaxSpace;
    public float currentMaxRandomSpace;
    public float ratioX2Y;
    public float zPosAim;
    public float targetSpace;
    public float currentSpace;
    public int state = STAY_STATE;
    public Vector2 screenCenter;
    public AimState aimState = AimState.GUN;
    public float timeFlag;
    public AnimationCurve curveBackToMin = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float backToMinTime = 0.5f;
    public float backToMinStartSpace;
    public Regulator timeRegulator = new(0.1f);
    public bool hasFirstAimed;
    public bool isShow = true;
    public bool isInit;
    public FactoryBase? oilFactory;
    public FactoryBase? boxFactory;
    public FactoryBase? landmineFactory;
    public Color gunAimedColor = new(0.5f, 0.1f, 0.1f, 0.5f);
    public Color gunUnaimedColor = new(0.5f, 0.5f, 0.5f, 0.5f);
    public bool isGunAimed = true;

    /// <summary>What the crosshair last saw of the weapons and the turret, so it follows each change once.</summary>
    private bool followedLoading, followedTurretOn = true;

    [NonCloned] private bool _measured;

    static Aim()
    {
        EngineSystems.RegisterReset(static () => MIN_SPACE = 1f / 240f);
    }

    /// <summary>The crosshair aims through the middle of the window, so a resized window measures it again.</summary>
    public void onScreenRelayout(Vector2 change)
    {
        if (!_measured) return;
        measureScreen();
        if (currentSpace < MIN_SPACE) currentSpace = MIN_SPACE;
        resizeAim(currentSpace);
    }

    private void measureScreen()
    {
        _measured = true;
        MIN_SPACE = 2f / Screen.height;
        ratioX2Y = (float)Screen.height / Screen.width;
        screenCenter = new Vector2(Screen.width, Screen.height) * 0.5f;
    }

    protected override void Start()
    {
        measureScreen();
        if (aimParts.Length > 0 && aimParts[0] != null) zPosAim = aimParts[0]!.position.Z;
        foreach (var part in aimParts)
            if (part != null) scaleTexture(part.GetComponent<GUITexture>());
        scaleTexture(aimRocket);
        resizeAim(currentMinSpace);
        targetSpace = currentMinSpace;
        updateGunAimState();
    }

    public void changeMode(AimState newState)
    {
        if (newState == aimState) return;
        aimState = newState;
        if (enabled) showMode();
    }

    /// <summary>The crosshair of the current mode, or none while hidden or while the turret is switched off.</summary>
    private void showMode()
    {
        var shown = isShow && followedTurretOn;
        var rocket = aimState == AimState.ROCKET;
        setRocketShown(shown && rocket);
        setBarsShown(shown && !rocket);
    }

    private void setRocketShown(bool shown)
    {
        if (aimRocket != null) aimRocket.enabled = shown;
    }

    private void setBarsShown(bool shown)
    {
        foreach (var part in aimParts)
            if (part != null && part.GetComponent<GUITexture>() is { } tex) tex.enabled = shown;
    }

    public void setVisble(bool isEnable)
    {
        isShow = isEnable;
        showMode();
    }

    public void reset()
    {
        enabled = true;
        changeMode(AimState.GUN);
    }

    public void onShot(Vector2 spaceRange)
    {
        setAccuracy(spaceRange.Y);
        state = LARGE_UP_STATE;
        targetSpace = currentMaxRandomSpace + Random.value * (currentMaxSpace - currentMaxRandomSpace);
        timeFlag = 0f;
    }

    public void setAccuracy(float accuracy)
    {
        if (isInit) return;
        isInit = true;
        var a = accuracy / 60f;
        currentMinSpace = a / 2f;
        currentMaxSpace = a;
        currentMaxRandomSpace = 0.9f * a;
        if (currentMinSpace < MIN_SPACE) currentMinSpace = MIN_SPACE;
        if (currentMaxRandomSpace < currentMinSpace) currentMaxRandomSpace = currentMinSpace;
        if (currentMaxSpace < currentMaxRandomSpace) currentMaxSpace = currentMaxRandomSpace;
        resizeAim(currentMinSpace);
    }

    public Vector3 getAimRandomPos()
    {
        var p = randomInUnitCircle() * (currentSpace * 0.5f * Screen.height);
        return new Vector3(screenCenter.X + p.X, screenCenter.Y + p.Y, 0f);
    }

    private static Vector2 randomInUnitCircle()
    {
        var angle = Random.value * MathF.PI * 2f;
        var r = MathF.Sqrt(Random.value);
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    /// <summary>Each machine-gun bullet asks once for its point: the gap opens for it and it flies through the gap.</summary>
    public Vector3 nextBulletPoint()
    {
        var cam = Camera.main;
        var point = cam != null ? GunnerAim.pointAlong(cam.ScreenPointToRay(getAimRandomPos())) : GunnerAim.ahead();
        var gun = SceneContext.need<WeaponController>() is { } weapons ? weapons.gunEmitter as GunEmitter : null;
        onShot(gun != null ? gun.property_accuracy : new Vector2(10f, 12f));
        return point;
    }

    public void resizeAim(float space)
    {
        currentSpace = space;
        var h = space / 2f;
        place(0, 0.5f - h * ratioX2Y, 0.5f);
        place(1, 0.5f + h * ratioX2Y, 0.5f);
        place(2, 0.5f, 0.5f + h);
        place(3, 0.5f, 0.5f - h);
    }

    private void place(int index, float x, float y)
    {
        if (index < aimParts.Length && aimParts[index] is { } part) part.position = new Vector3(x, y, zPosAim);
    }

    protected override void Update()
    {
        followWeapons();
        var dt = Time.deltaTime;
        if (aimState == AimState.ROCKET)
        {
            currentSpace += (currentMinSpace - currentSpace) * Math.Clamp(2f * dt, 0f, 1f);
            resizeAim(currentSpace);
            updateCameraZoom();
            return;
        }
        switch (state)
        {
            case SMALL_DOWN_STATE:
                timeFlag += dt;
                var k = Math.Clamp(curveBackToMin.Evaluate(timeFlag / backToMinTime), 0f, 1f);
                resizeAim(backToMinStartSpace + (currentMinSpace - backToMinStartSpace) * k);
                if (timeFlag > backToMinTime) state = STAY_STATE;
                break;
            case LARGE_UP_STATE:
                timeFlag += dt;
                resizeAim(currentSpace + (targetSpace - currentSpace) * Math.Clamp(15f * dt, 0f, 1f));
                if (timeFlag > WIDEN_TIME)
                {
                    state = SMALL_DOWN_STATE;
                    timeFlag = 0f;
                    backToMinStartSpace = currentSpace;
                }
                break;
        }
        updateCameraZoom();
        if (timeRegulator.isReady(dt)) updateGunAimState();
    }

    /// <summary>
    /// The crosshair hides while the current weapon reloads (a weapon switch tells it its sight through
    /// <see cref="changeMode"/>). Only changes are followed, so a caller's own <see cref="setVisble"/> stands.
    /// While the turret is switched off no crosshair shows.
    /// </summary>
    private void followWeapons()
    {
        // The drive-in and the game over switch the turret off; a crosshair over them would aim at nothing.
        var turretOn = SceneContext.need<CameraController>() is not { } turret || turret.enabled;
        if (turretOn != followedTurretOn)
        {
            followedTurretOn = turretOn;
            showMode();
        }
        if (SceneContext.need<WeaponController>() is not { } weapons) return;
        var loading = weapons.currentEmitter is { } e && e.state == EmitterState.LOADING;
        if (loading != followedLoading)
        {
            followedLoading = loading;
            setVisble(!loading);
        }
    }

    public void updateGunAimState()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var side = currentSpace * Screen.height;
        var rect = new Rect(screenCenter.X - side / 2f, screenCenter.Y - side / 2f, side, side);
        var r = cam.transform.right;
        var f = cam.transform.forward;
        var found = false;
        if (SceneContext.need<ZombieListGetter>() is { } registry)
        {
            foreach (var z in registry.currentZombies)
                if (z != null && isZombieAimed(rect, r, z)) { found = true; break; }
            if (!found && registry.bonusZombieFactory is { } bonus)
                foreach (var oj in bonus.usingList)
                    if (oj != null && oj.GetComponent<Zombie>() is { } z && isZombieAimed(rect, r, z)) { found = true; break; }
        }
        found = found
            || getSceneAccessOjectsAime(rect, r, f, oilFactory) != null
            || getSceneAccessOjectsAime(rect, r, f, boxFactory) != null
            || getSceneAccessOjectsAime(rect, r, f, landmineFactory) != null;
        setGunAimState(found);
    }

    public void setGunAimState(bool isAimed)
    {
        if (isAimed == isGunAimed) return;
        if (isAimed && !hasFirstAimed)
        {
            hasFirstAimed = true;
            onShot(FIRST_AIM_BUMP);
            // The bump's gaps are only a hint: the next real shot derives them from the gun again.
            isInit = false;
        }
        isGunAimed = isAimed;
        var color = isAimed ? gunAimedColor : gunUnaimedColor;
        foreach (var part in aimParts)
            if (part != null && part.GetComponent<GUITexture>() is { } tex) tex.color = color;
    }

    public bool isZombieAimed(Rect rect, Vector3 right, Zombie zombie) =>
        zombie.isVisible && isWorldRectAimed(rect, right, zombie.zombieTmpPos, zombie.bodyWidth, zombie.bodyHeight);

    public bool isSceneAccessObjectAimed(Rect rect, Vector3 right, Vector3 forward, AccessedSceneObject? oj)
    {
        if (oj == null) return false;
        var p = oj.transform.position;
        if (Vector3.Dot(forward, p) < 0f) return false;
        return isWorldRectAimed(rect, right, p, oj.aimWidth, oj.aimHeight);
    }

    public bool isWorldRectAimed(Rect rect, Vector3 right, Vector3 pos, float w, float h)
    {
        var cam = Camera.main;
        if (cam == null) return false;
        var lowerLeft = cam.WorldToScreenPoint(pos - right * (w / 2f));
        var upperRight = cam.WorldToScreenPoint(pos + Vector3.UnitY * h + right * (w / 2f));
        return !(lowerLeft.X > rect.xMax || lowerLeft.Y > rect.yMax || upperRight.X < rect.xMin || upperRight.Y < rect.yMin);
    }

    /// <summary>
    /// The pool's objects in use: those it keeps track of wherever they were put (props are hung on their spots and
    /// laid mines on the ground, away from the pool), and any copy still under the pool that is out and showing.
    /// </summary>
    public AccessedSceneObject? getSceneAccessOjectsAime(Rect rect, Vector3 right, Vector3 forward, FactoryBase? factory)
    {
        if (factory == null) return null;
        foreach (var oj in factory.usingList)
        {
            if (oj == null || !oj.activeInHierarchy) continue;
            var target = oj.GetComponent<AccessedSceneObject>();
            if (isSceneAccessObjectAimed(rect, right, forward, target)) return target;
        }
        var pool = factory.transform;
        for (var i = 0; i < pool.childCount; i++)
        {
            var oj = pool.GetChild(i).gameObject;
            if (!oj.activeInHierarchy || factory.usebleList.Contains(oj) || factory.usingList.Contains(oj)) continue;
            var target = oj.GetComponent<AccessedSceneObject>();
            if (isSceneAccessObjectAimed(rect, right, forward, target)) return target;
        }
        return null;
    }

    /// <summary>
    /// A wide gap pushes the turret a little forward while it looks level. Not while the turret is switched off:
    /// the drive-in has the camera elsewhere then.
    /// </summary>
    public void updateCameraZoom()
    {
        if (SceneContext.need<CameraController>() is not { } turret || !turret.enabled) return;
        var t = turret.transform;
        var p = t.eulerAngles.X;
        if (p > 180f) p -= 360f;
        var k = Math.Clamp(1f - p / 15f, 0f, 1f);
        var range = currentMaxSpace - currentMinSpace;
        var s = range > 1e-6f ? (currentSpace - currentMinSpace) / range : 0f;
        var f = t.forward;
        var pos = t.position;
        var lerp = Math.Clamp(2f * Time.deltaTime, 0f, 1f);
        var tx = f.X * 0.5f * s * k;
        var tz = f.Z * 0.5f * s * k;
        t.position = new Vector3(pos.X + (tx - pos.X) * lerp, pos.Y, pos.Z + (tz - pos.Z) * lerp);
    }

    public void scaleTexture(GUITexture? guiTex)
    {
        if (guiTex == null) return;
        var r = guiTex.pixelInset;
        var s = MyScreen.screenScale.Y;
        guiTex.pixelInset = new Rect(r.x * s, r.y * s, r.width * s, r.height * s);
        guiTex.noteLayout(new Vector2(s, s), true);
    }
}
