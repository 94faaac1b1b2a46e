namespace Quarrion.Core;

/// <summary>
/// A saved list of flags, one store entry per element: the key followed by the index. The garage reads and marks
/// what is owned through it, so it always meets the list the save holds now.
/// </summary>
public sealed class SavedBools : SavedEntry
{
    private readonly bool[] firstValues;
    private readonly SavedField<bool[]> fieldRef;

    public SavedBools(string key, bool[] first, SavedField<bool[]> field) : base(key)
    {
        firstValues = first;
        fieldRef = field;
    }

    /// <summary>A list whose every element starts false.</summary>
    public SavedBools(string key, int length, SavedField<bool[]> field) : this(key, new bool[length], field)
    {
    }

    public int Length => fieldRef().Length;

    public bool this[int i]
    {
        get => fieldRef()[i];
        set => fieldRef()[i] = value;
    }

    public override void reset() => fieldRef() = (bool[])firstValues.Clone();

    public override void read()
    {
        var list = fieldRef();
        for (var i = 0; i < list.Length; i++) list[i] = readBool(key + i, list[i]);
    }

    public override void write()
    {
        var list = fieldRef();
        for (var i = 0; i < list.Length; i++) writeBool(key + i, list[i]);
    }

    public override IEnumerable<string> storeKeys()
    {
        for (var i = 0; i < firstValues.Length; i++) yield return key + i;
    }

    public override bool trySet(string storeKey, int value)
    {
        var i = indexIn(storeKey, fieldRef().Length);
        if (i < 0) return false;
        fieldRef()[i] = value == 1;
        return true;
    }
}
