using Quarrion.Core;

namespace Quarrion.Gunner;

/// <summary>The spots of one kind of preset prop and how many of it stand.</summary>
public sealed class PresetObjects : Behaviour
{
    public ObjectType type;
    public Transform?[] positions = [];
    public bool[] isPosUsingList = [];
    public int currentRemainCount;

    public void createPresets(int presetCount) { }

    public bool canCreate(int index) => false;

    public void clear() { }

    public void reset() { }
}
