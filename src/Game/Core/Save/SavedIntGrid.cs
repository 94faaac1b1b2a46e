namespace Quarrion.Core;

/// <summary>
/// A saved grid of numbers, one store entry per cell: the key, the row, "_" and the column, rows first. The garage
/// reads and raises upgrade levels through it, so it always meets the grid the save holds now.
/// </summary>
public sealed class SavedIntGrid : SavedEntry
{
    public readonly int rows;
    public readonly int columns;
    private readonly SavedField<int[,]> fieldRef;

    public SavedIntGrid(string key, int rows, int columns, SavedField<int[,]> field) : base(key)
    {
        this.rows = rows;
        this.columns = columns;
        fieldRef = field;
    }

    public int this[int row, int column]
    {
        get => fieldRef()[row, column];
        set => fieldRef()[row, column] = value;
    }

    public override void reset() => fieldRef() = new int[rows, columns];

    public override void read()
    {
        var grid = fieldRef();
        for (var r = 0; r < grid.GetLength(0); r++)
            for (var c = 0; c < grid.GetLength(1); c++)
                grid[r, c] = readInt(cellKey(r, c), grid[r, c]);
    }

    public override void write()
    {
        var grid = fieldRef();
        for (var r = 0; r < grid.GetLength(0); r++)
            for (var c = 0; c < grid.GetLength(1); c++)
                writeInt(cellKey(r, c), grid[r, c]);
    }

    public override IEnumerable<string> storeKeys()
    {
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
                yield return cellKey(r, c);
    }

    public override bool trySet(string storeKey, int value)
    {
        var grid = fieldRef();
        for (var r = 0; r < grid.GetLength(0); r++)
            for (var c = 0; c < grid.GetLength(1); c++)
            {
                if (cellKey(r, c) != storeKey) continue;
                grid[r, c] = value;
                return true;
            }
        return false;
    }

    public string cellKey(int row, int column) => key + row + "_" + column;
}
