/*
 * Keeps index, currentShow and the camera in step while vehicles are swapped. Start, toIndex and
 * step set index first and then call swtichTo, which exchanges the models, moves weaponHolder and
 * passes index to P_TransformCamera. showFeature and hideFeature only flip isInFeature, which
 * Update reads to drive the orbit.
 */
using Quarrion.Content.Models;

namespace Quarrion.Menus;

/// <summary>
/// Puts one vehicle on the showroom stand and hangs the weapon holder on its mount, so the weapons on show ride on
/// whichever vehicle is shown; its close-up is a slow turntable orbit rather than a camera flight.
/// </summary>
public sealed class P_CarSwitcher : P_SwitcherBase
{
    public Transform? weaponHolder;
    public GameObject?[] prefabList = [];
    public GameObject? currentShow;
    public bool isInFeature;
    public int index;
    public Transform? carGroup;

    protected override void Start()
    {
        if (prefabList.Length == 0) return;
        // The clamp keeps a saved type outside the list from indexing past prefabList.
        index = Math.Clamp(GameData.currentCarType, 0, prefabList.Length - 1);
        swtichTo(currentShow, prefabList[index]);
    }

    public void swtichTo(GameObject? current, GameObject? target)
    {
        if (current is not null)
        {
            // The holder leaves before the old vehicle is switched off, or the weapons would go
            // inactive with it. If the new vehicle has no holder point, the holder stays without a
            // parent.
            weaponHolder?.SetParent(null, true);
            current.SetActive(false);
            current.transform.SetParent(transform, false);
        }
        // Showing comes after hiding, so passing the same vehicle twice, as step does with a list
        // of one, still leaves it active.
        if (target is not null)
        {
            target.SetActive(true);
            currentShow = target;
            target.transform.SetParent(carGroup, false);
            target.transform.localPosition = Vector3.Zero;
            target.transform.localRotation = Quaternion.Identity;
            if (weaponHolder is not null && target.GetComponent<P_WeaponHolderPointGetter>()?.holderPoint is { } point)
            {
                weaponHolder.SetParent(point, false);
                weaponHolder.localPosition = Vector3.Zero;
                weaponHolder.localRotation = Quaternion.Identity;
            }
        }
        SceneContext.need<P_TransformCamera>()?.updateZoom2Origin(index);
    }

    public override void toIndex(int i, bool needSwitchFeature)
    {
        if (i == index || prefabList.Length == 0) return;
        index = Math.Min(i, prefabList.Length - 1);
        // A too high i is capped to the last vehicle.
        swtichTo(currentShow, prefabList[index]);
        SceneContext.need<AudioController>()?.play(AudioType.SWITCH_CAR);
    }

    public override void toNext() => step(1);

    /// <summary>
    /// Adding length - 1 steps back without a negative remainder: with 4 vehicles, index 0 gives (0
    /// + 3) % 4 = 3.
    /// </summary>
    public override void toLast() => step(prefabList.Length - 1);

    private void step(int by)
    {
        if (prefabList.Length == 0) return;
        index = (index + by) % prefabList.Length;
        swtichTo(currentShow, prefabList[index]);
        SceneContext.need<AudioController>()?.play(AudioType.SWITCH_CAR);
    }

    public override void showFeature() => isInFeature = true;

    public override void hideFeature() => isInFeature = false;

    protected override void Update()
    {
        if (!isInFeature) return;
        // Frame time doubles as the sideways input, so the orbit turns with time, and the cap
        // limits the jump after a long frame.
        var dt = MathF.Min(Time.deltaTime, P_TransformCamera.MAX_DELTA_TIME);
        SceneContext.need<P_TransformCamera>()?.updateRotateInput(new Vector2(dt, 0f), dt);
    }
}
