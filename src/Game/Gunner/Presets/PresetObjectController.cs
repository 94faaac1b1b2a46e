using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>Fills a random choice of the battlefield's prop spots at the start and at every endless stage.</summary>
public sealed class PresetObjectController : MonoInstance<PresetObjectController>
{
    public PresetObjects?[] presetList = [];
    public int[]? countList;
    public int[] defaultCountList = [15, 1, 4];

    public void createPresets(int[]? countList) { }

    public int[] getDefaultCreateCountList() => defaultCountList;

    public void clearAll() { }

    public void reset() { }

    public void onDestroyPreset(ObjectType type) { }
}
