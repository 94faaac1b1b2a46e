/*
 * Moves an int array field to and from numbered store keys; read, write and trySet take their
 * bounds from the array the field holds, so it must be non-null before they run.
 */
namespace Quarrion.Core;

/// <summary>A saved list of numbers, one store entry per element: the key followed by the index.</summary>
public sealed class SavedInts : SavedEntry
{
    public readonly int length;
    public readonly int first;
    private readonly SavedField<int[]> fieldRef;

    public SavedInts(string key, int length, int first, SavedField<int[]> field) : base(key)
    {
        this.length = length;
        this.first = first;
        fieldRef = field;
    }

    public override void reset()
    {
        var list = new int[length];
        Array.Fill(list, first);
        fieldRef() = list;
    }

    public override void read()
    {
        var list = fieldRef();
        for (var i = 0; i < list.Length; i++) list[i] = readInt(key + i, list[i]);
    }

    public override void write()
    {
        var list = fieldRef();
        for (var i = 0; i < list.Length; i++) writeInt(key + i, list[i]);
    }

    public override IEnumerable<string> storeKeys()
    {
        // Counts by length, not the live array, so keys can be listed before reset fills the
        // field.
        for (var i = 0; i < length; i++) yield return key + i;
    }

    public override bool trySet(string storeKey, int value)
    {
        // With key "a" and four elements, "a3" gives 3, but "a03" and "a4" give -1.
        var i = indexIn(storeKey, fieldRef().Length);
        if (i < 0) return false;
        fieldRef()[i] = value;
        return true;
    }
}
