namespace Quarrion.Core;

/// <summary>Reads the vehicle file: a "car" line per vehicle type, then one record per upgrade level.</summary>
public static class CarDataParser
{
    public static readonly List<List<CarProperty>> carDataList = new();
    public const string carName = "car";

    public static CarProperty[,]? parse(string fileName)
    {
        carDataList.Clear();
        CarProperty[,]? grid = null;
        DataParser.parseText(fileName, deserialize, () =>
        {
            onEndCar();
            grid = DataParser.convert2DList2Array(carDataList);
        });
        return grid;
    }

    public static void deserialize(string line)
    {
        if (line.Length < 2) return;
        if (line.Contains(carName, StringComparison.Ordinal))
        {
            carDataList.Add(new List<CarProperty>());
            return;
        }
        parseCarLine(line);
    }

    public static void parseCarLine(string line)
    {
        if (carDataList.Count == 0) throw new DataFormatException("a vehicle record before the first car line");
        var f = DataParser.splitFields(line, 6, "a vehicle record");
        carDataList[^1].Add(new CarProperty(DataParser.parseFloat(f[0]), DataParser.parseInt(f[1]), DataParser.parseInt(f[2]),
            DataParser.parseFloat(f[3]), DataParser.parseFloat(f[4]), DataParser.parseInt(f[5])));
    }

    /// <summary>Nothing to close: a vehicle type ends where the next begins.</summary>
    public static void onEndCar() { }
}
