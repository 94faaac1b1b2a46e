/*
 * Fills up to a requested number of spots, walking the indexes in random order and skipping those
 * canCreate refuses. Props come from the scene's FactoryController, and PresetObjectController
 * lowers currentRemainCount as they are destroyed. The taken marks outlast the props until clear
 * or reset frees them.
 */
using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// The spots of one kind of preset prop. A spot stays taken once filled, even after its prop is destroyed, so a
/// stage never refills it.
/// </summary>
public sealed class PresetObjects : Behaviour
{
    public ObjectType type;
    public Transform?[] positions = [];
    public bool[] isPosUsingList = [];
    public int currentRemainCount;

    protected override void Awake() => isPosUsingList = new bool[positions.Length];

    public void createPresets(int presetCount)
    {
        // The count restarts but the taken marks do not, so a second call without a reset fills
        // only free spots and counts only those props.
        currentRemainCount = 0;
        if (isPosUsingList.Length != positions.Length) isPosUsingList = new bool[positions.Length];
        if (presetCount <= 0) return;
        var order = MathHelper.getRandomNoRepeatNums(positions.Length) ?? [];
        foreach (var index in order)
        {
            if (!canCreate(index)) continue;
            var spot = positions[index]!;
            var pools = SceneContext.need<FactoryController>();
            var oj = pools != null ? pools.create(type, spot.position) : null;
            if (oj == null) continue;
            oj.transform.SetParent(spot, false);
            oj.transform.localPosition = Vector3.Zero;
            // This sets world rotation, so the spot's own turn does not show.
            oj.transform.rotation = Quaternion.Euler(0f, Random.Range(0f, 360f), 0f);
            isPosUsingList[index] = true;
            currentRemainCount += 1;
            if (currentRemainCount >= presetCount) break;
        }
    }

    public bool canCreate(int index)
    {
        if (index < 0 || index >= positions.Length || positions[index] == null || isPosUsingList[index]) return false;
        var cam = SceneContext.need<CameraController>();
        // Without a camera controller no angle limit applies.
        return cam == null || cam.isPosCanHitWhenClampAngle(positions[index]!.position);
    }

    public void clear()
    {
        freeAll();
        SceneContext.need<FactoryController>()?.clearType(type);
    }

    /// <summary>
    /// Wipes only the marks and the count, while clear also has the factory clear this type.
    /// </summary>
    public void reset() => freeAll();

    private void freeAll()
    {
        Array.Clear(isPosUsingList);
        currentRemainCount = 0;
    }
}
