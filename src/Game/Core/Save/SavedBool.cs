/*
 * Ties one store key to one bool field, reached through a ref-returning delegate on each call, so
 * no copy of the flag is kept here.
 */
namespace Quarrion.Core;

/// <summary>A saved flag, stored as 1 or 0; only a stored 1 reads as true.</summary>
public sealed class SavedBool : SavedEntry
{
    public readonly bool first;
    private readonly SavedField<bool> fieldRef;

    public SavedBool(string key, bool first, SavedField<bool> field) : base(key)
    {
        this.first = first;
        fieldRef = field;
    }

    public override void reset() => fieldRef() = first;

    public override void read() => fieldRef() = readBool(key, fieldRef());

    public override void write() => writeBool(key, fieldRef());

    public override IEnumerable<string> storeKeys() => [key];

    public override bool trySet(string storeKey, int value)
    {
        if (storeKey != key) return false;
        // A value such as 2 sets false yet still answers true, since the answer only says the key
        // matched.
        fieldRef() = value == 1;
        return true;
    }
}
