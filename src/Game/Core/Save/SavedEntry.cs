namespace Quarrion.Core;

/// <summary>
/// One line of the save's table: the key it is saved under (a list or grid saves one element per key, the key
/// followed by the index), its first-start value, and the <see cref="GameData"/> field it lives in. The entry always
/// reaches the field through <see cref="SavedField{T}"/>, so a list that a reset replaces is never held stale.
/// </summary>
public abstract class SavedEntry
{
    public readonly string key;

    protected SavedEntry(string key) => this.key = key;

    /// <summary>Puts the first-start value into the field; a list or grid gets an array of its own.</summary>
    public abstract void reset();

    /// <summary>Reads the field from the save store; a key the store lacks keeps the field's present value.</summary>
    public abstract void read();

    /// <summary>Writes the field into the save store.</summary>
    public abstract void write();

    /// <summary>The store keys this entry is saved under, in the order it writes them.</summary>
    public abstract IEnumerable<string> storeKeys();

    /// <summary>Gives the element saved under <paramref name="storeKey"/> a stored value; false when the key is not this entry's.</summary>
    public abstract bool trySet(string storeKey, int value);

    protected static int readInt(string storeKey, int defaultValue) => PlayerPrefs1.GetInt(storeKey, defaultValue);

    protected static bool readBool(string storeKey, bool defaultValue) => PlayerPrefs1.GetInt(storeKey, defaultValue ? 1 : 0) == 1;

    protected static void writeInt(string storeKey, int value) => PlayerPrefs1.SetInt(storeKey, value);

    protected static void writeBool(string storeKey, bool value) => PlayerPrefs1.SetInt(storeKey, value ? 1 : 0);

    /// <summary>The index an element key names after this entry's key, or -1; only the form the entry writes counts.</summary>
    protected int indexIn(string storeKey, int count)
    {
        if (!storeKey.StartsWith(key, StringComparison.Ordinal)) return -1;
        var rest = storeKey.AsSpan(key.Length);
        if (!int.TryParse(rest, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var i)) return -1;
        return i < count && key + i == storeKey ? i : -1;
    }
}
