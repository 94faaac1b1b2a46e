/*
 * Shows one weapon at a time out of prefabList, picked first from the saved gun or rocket type and
 * then by index or by stepping around the list. Switches go through swtichTo, which updates
 * currentShow; currentRenderer is read from that field, so it gives the old weapon before a switch
 * and the new one after. showFeature and hideFeature change the camera and the render queue
 * together and belong in pairs.
 */
namespace Quarrion.Menus;

/// <summary>
/// Puts one machine gun or heavy weapon on the shown vehicle's mount and flies the camera to a close-up of it; in the
/// close-up the weapon draws after the dimming mask so it alone stays bright.
/// </summary>
public sealed class P_WeaponSwitcher : P_SwitcherBase
{
    /// <summary>Ordinary geometry, and the slot after the camera's dimming mask.</summary>
    public const int QUEUE_NORMAL = 2000;
    public const int QUEUE_FEATURE = 3100;

    public bool isGun;
    public GameObject?[] prefabList = [];
    public GameObject? currentShow;
    public Transform? parentHolder;
    public int index;
    public float featureDistanceFactor = 1.5f;
    public float featureLookForwardFacor = 0.8f;
    public float featurePosUpBy = 0.2f;

    protected override void Start()
    {
        if (prefabList.Length == 0) return;
        // The saved type is clamped, so a value past the list, say 7 with 5 weapons, shows the
        // last one, index 4.
        index = Math.Clamp(isGun ? GameData.currentGunType : GameData.currentRocketType, 0, prefabList.Length - 1);
        swtichTo(currentShow, prefabList[index]);
    }

    /// <summary>
    /// Parks the old weapon, inactive, under this object before mounting the new one, so passing
    /// the same object twice still ends with it active on the mount.
    /// </summary>
    public void swtichTo(GameObject? current, GameObject? target)
    {
        if (current is not null)
        {
            current.SetActive(false);
            current.transform.SetParent(transform, false);
        }
        if (target is null) return;
        target.SetActive(true);
        currentShow = target;
        target.transform.SetParent(parentHolder, false);
        target.transform.localPosition = Vector3.Zero;
        target.transform.localRotation = Quaternion.Identity;
    }

    private Renderer? currentRenderer => currentShow?.GetComponentInChildren<Renderer>(true);

    public override void toIndex(int i, bool needSwitchFeature)
    {
        if (i == index || prefabList.Length == 0) return;
        // Must run before swtichTo, because currentRenderer follows currentShow and would then
        // give the new weapon.
        if (needSwitchFeature && currentRenderer is { } old) old.material!.renderQueue = QUEUE_NORMAL;
        index = Math.Min(i, prefabList.Length - 1);
        swtichTo(currentShow, prefabList[index]);
        SceneContext.need<AudioController>()?.play(AudioType.SWITCH_CAR);
        if (needSwitchFeature && currentRenderer is { } r)
        {
            featurePose(r, out var pos, out var rot);
            SceneContext.need<P_TransformCamera>()?.toNextFeature(pos, rot);
            r.material!.renderQueue = QUEUE_FEATURE;
        }
    }

    public override void toNext() => step(1);

    /// <summary>
    /// Adds the length less one instead of subtracting 1, so the remainder stays positive: with 4
    /// weapons, index 0 goes to (0 + 3) % 4 = 3.
    /// </summary>
    public override void toLast() => step(prefabList.Length - 1);

    private void step(int by)
    {
        if (prefabList.Length == 0) return;
        index = (index + by) % prefabList.Length;
        swtichTo(currentShow, prefabList[index]);
        SceneContext.need<AudioController>()?.play(AudioType.SWITCH_WEAPON);
    }

    public override void showFeature()
    {
        if (currentRenderer is not { } r) return;
        featurePose(r, out var pos, out var rot);
        SceneContext.need<P_TransformCamera>()?.toFeature(pos, rot);
        r.material!.renderQueue = QUEUE_FEATURE;
    }

    public override void hideFeature()
    {
        if (currentRenderer is { } r) r.material!.renderQueue = QUEUE_NORMAL;
        SceneContext.need<P_TransformCamera>()?.backToNormal();
    }

    /// <summary>Looks at the weapon mostly from its front and a little from its left, from a distance in model sizes.</summary>
    public void featurePose(Renderer r, out Vector3 position, out Quaternion rotation)
    {
        var b = r.bounds;
        var c = b.center;
        // Half the diagonal of the bounding box: extents of (2, 1, 2) give 3, and at factor 1.5
        // the camera stands 4.5 units from the centre, before the small lift.
        var s = b.extents.Length();
        var t = r.transform;
        var d = t.forward * featureLookForwardFacor - t.right * (1f - featureLookForwardFacor);
        // A direction of almost no length cannot be normalized; zero then leaves only the lift.
        d = d.Length() > 1e-5f ? Vector3.Normalize(d) : Vector3.Zero;
        position = c + d * s * featureDistanceFactor + Vector3.UnitY * featurePosUpBy;
        rotation = Quaternion.LookRotation(c - position, Vector3.UnitY);
    }
}
