namespace Quarrion.Core;

/// <summary>A saved number. A field with a reader or writer of its own (the coins, which an Android side may hold) names them.</summary>
public sealed class SavedInt : SavedEntry
{
    public readonly int first;
    private readonly SavedField<int> fieldRef;

    /// <summary>Stands in for the plain read from the store.</summary>
    public Action? readWith { get; init; }

    /// <summary>Stands in for the plain write into the store.</summary>
    public Action? writeWith { get; init; }

    public SavedInt(string key, int first, SavedField<int> field) : base(key)
    {
        this.first = first;
        fieldRef = field;
    }

    public override void reset() => fieldRef() = first;

    public override void read()
    {
        if (readWith is { } reader) reader();
        else fieldRef() = readInt(key, fieldRef());
    }

    public override void write()
    {
        if (writeWith is { } writer) writer();
        else writeInt(key, fieldRef());
    }

    public override IEnumerable<string> storeKeys() => [key];

    public override bool trySet(string storeKey, int value)
    {
        if (storeKey != key) return false;
        fieldRef() = value;
        return true;
    }
}
