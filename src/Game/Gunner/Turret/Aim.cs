using Quarrion.Core;
using Quarrion.UI;

namespace Quarrion.Gunner;

/// <summary>
/// The crosshair: four bars whose gap opens with each machine-gun shot and closes again (the gap is the bullets'
/// scatter), coloured by whether something shootable is under it; a single rocket sight for the heavy weapon.
/// </summary>
public class Aim : MonoInstance<Aim>
{
    public enum AimState
    {
        GUN = 0,
        ROCKET = 1,
    }

    public const int STAY_STATE = 0;
    public const int LARGE_UP_STATE = 1;
    public const int SMALL_DOWN_STATE = 2;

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

    public void changeMode(AimState newState) { }

    public void setVisble(bool isEnable) { }

    public void reset() { }

    public void onShot(Vector2 spaceRange) { }

    public void setAccuracy(float accuracy) { }

    public Vector3 getAimRandomPos() => new(screenCenter.X, screenCenter.Y, 0f);

    public void resizeAim(float space) { }

    public void updateGunAimState() { }

    public void setGunAimState(bool isAimed) { }

    public bool isZombieAimed(Rect rect, Vector3 right, Zombie zombie) => false;

    public bool isSceneAccessObjectAimed(Rect rect, Vector3 right, Vector3 forward, AccessedSceneObject? oj) => false;

    public bool isWorldRectAimed(Rect rect, Vector3 right, Vector3 pos, float w, float h) => false;

    public AccessedSceneObject? getSceneAccessOjectsAime(Rect rect, Vector3 right, Vector3 forward, FactoryBase? factory) => null;

    public void updateCameraZoom() { }

    public void scaleTexture(GUITexture? guiTex) { }
}
