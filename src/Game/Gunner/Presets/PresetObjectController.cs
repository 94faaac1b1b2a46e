using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>
/// Fills a random choice of the battlefield's prop spots at the start and at every endless stage: per kind a count
/// from the level, or the default counts, placed only where the turret can aim.
/// </summary>
public sealed class PresetObjectController : MonoInstance<PresetObjectController>
{
    public PresetObjects?[] presetList = [];
    public int[]? countList;
    public int[] defaultCountList = [15, 1, 4];

    protected override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(instance, this)) FactoryPresetObject.onPresetDestroyed += onDestroyPreset;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) FactoryPresetObject.onPresetDestroyed -= onDestroyPreset;
        base.OnDestroy();
    }

    public void createPresets(int[]? countList)
    {
        this.countList = countList ?? getDefaultCreateCountList();
        for (var i = 0; i < this.countList.Length && i < presetList.Length; i++)
        {
            var count = this.countList[i];
            if (count > 0) presetList[i]?.createPresets(count);
        }
    }

    /// <summary>The first and third kinds are drawn again on every use, the second stays as stored.</summary>
    public int[] getDefaultCreateCountList()
    {
        if (defaultCountList.Length > 0) defaultCountList[0] = Random.Range(12, 18);
        if (defaultCountList.Length > 2) defaultCountList[2] = Random.Range(3, 6);
        return defaultCountList;
    }

    public void clearAll()
    {
        foreach (var p in presetList) p?.clear();
    }

    public void reset()
    {
        foreach (var p in presetList) p?.reset();
        createPresets(countList);
    }

    public void onDestroyPreset(ObjectType type)
    {
        if (GameController.isLog) Debug.Log(type + " preset destroy");
        foreach (var p in presetList)
            if (p != null && p.type == type) p.currentRemainCount -= 1;
    }
}
