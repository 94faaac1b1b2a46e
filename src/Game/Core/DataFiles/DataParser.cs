using System.Globalization;
using System.IO;
using Quarrion.Highway;

namespace Quarrion.Core;

/// <summary>
/// Entry points of the ten balance files, the loader that hands a file's valid lines to a parser, and the value
/// readers shared by every file layout (numbers, braced lists, pairs, lists of pairs, grids).
/// </summary>
public static class DataParser
{
    public const string levelFileName = "Quarrion_Level";
    public const string carFileName = "Quarrion_Car";
    public const string gunFileName = "Quarrion_Gun";
    public const string rocketFileName = "Quarrion_Rocket";
    public const string zombieFileName = "Quarrion_Zombie";
    public const string othersFileName = "Quarrion_Others";
    public const string H_levelFileName = "QuarrionH_Level";
    public const string H_zombieFileName = "QuarrionH_Zombie";
    public const string Endless_HighwayFileName = "QuarrionEndless_Highway";
    public const string Endless_GunnerFileName = "QuarrionEndless_Gunner";

    /// <summary>The resource folder the packaged balance files live in.</summary>
    public const string RESOURCE_FOLDER = "ZombieData/";

    /// <summary>
    /// Where file-stream mode reads from off the phone: the packaged copy beside the program, so an author can edit
    /// the copied files and rerun without rebuilding.
    /// </summary>
    public static string dataWindowsPath => Path.Combine(Resources.root, "ZombieData");

    public delegate void DeserializeLineEvent(string line);

    public static ZombieLevelData[]? parseLevel() => LevelDataParser.parse(levelFileName);
    public static CarProperty[,]? parseCar() => CarDataParser.parse(carFileName);
    public static WeaponProperty[,]? parseGun() => WeaponDataParser.parse(gunFileName, "gun");
    public static WeaponProperty[,]? parseRocket() => WeaponDataParser.parse(rocketFileName, "rocket");
    public static List<ZombiePropertyGroup>[]? parseZombie() => ZombieDataParser.parse(zombieFileName);
    public static void parseOthers() => OthersDataParser.parse(othersFileName);
    public static H_LevelData[]? parseH_Level() => H_LevelDataParser.parse(H_levelFileName);
    public static H_ZombiePropertyGroup[]? parseH_Zombie() => H_ZombieDataParser.parse(H_zombieFileName);
    public static void parseEndless_Highway() => Endless_HighwayDataParser.parse(Endless_HighwayFileName);
    public static void parseEndless_Gunner() => Endless_GunnerDataParser.parse(Endless_GunnerFileName);

    /// <summary>Loads the named file and calls the handler for every valid line in file order.</summary>
    public static bool parseText(string fileName, DeserializeLineEvent? deserializeEvent) => parseText(fileName, deserializeEvent, null);

    /// <summary>
    /// Loads the named file, feeds its valid lines to the handler and then runs the parser's closing step. Answers
    /// false when the file is missing or a line broke its layout (both logged); the caller then keeps its table.
    /// </summary>
    public static bool parseText(string fileName, DeserializeLineEvent? deserializeEvent, Action? onEnd)
    {
        try
        {
            var read = GameController.isParseFromFileStream
                ? parseFromFile(fileName, deserializeEvent)
                : parseFromResource(fileName, deserializeEvent);
            if (read) onEnd?.Invoke();
            return read;
        }
        catch (DataFormatException e)
        {
            Debug.LogError("format error in " + RESOURCE_FOLDER + fileName + ": " + e.Message);
            return false;
        }
    }

    private static bool parseFromResource(string fileName, DeserializeLineEvent? deserializeEvent)
    {
        var path = RESOURCE_FOLDER + fileName;
        if (GameController.isLog) Debug.Log("parse start at:" + path);
        if (Resources.Load(path) is not TextAsset asset)
        {
            Debug.LogError("no " + path + " in resouces folder");
            return false;
        }
        foreach (var line in splitText2Lines(asset.text))
            if (deserializeEvent is not null && isLineValideData(line)) deserializeEvent(line);
        if (GameController.isLog) Debug.Log("parse over!!!");
        return true;
    }

    private static bool parseFromFile(string fileName, DeserializeLineEvent? deserializeEvent)
    {
        var path = getPath(fileName);
        Debug.Log("parse start at:" + path);
        if (!File.Exists(path))
        {
            Debug.LogError("no file:" + path);
            // On the phone an empty file shows the author where the data is expected.
            if (Application.platform == RuntimePlatform.Android) createEmpty(path);
            return false;
        }
        // The whole file is read before any line is handed on, so a file that fails half way feeds nothing.
        List<string> lines;
        try
        {
            lines = readLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("unreadable file:" + path + " (" + excerpt(e.Message) + ")");
            return false;
        }
        foreach (var line in lines)
            if (deserializeEvent is not null && isLineValideData(line)) deserializeEvent(line);
        Debug.Log("parse over!!!");
        return true;
    }

    private static List<string> readLines(string path)
    {
        var lines = new List<string>();
        using var reader = new StreamReader(path);
        string? line;
        while ((line = reader.ReadLine()) is not null) lines.Add(line);
        return lines;
    }

    private static void createEmpty(string path)
    {
        try
        {
            File.WriteAllText(path, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("could not create the empty file " + path + " (" + excerpt(e.Message) + ")");
        }
    }

    public static string getPath(string fileName) =>
        Application.platform == RuntimePlatform.Android
            ? Application.persistentDataPath + "/" + fileName + ".txt"
            : dataWindowsPath + "/" + fileName + ".txt";

    public static bool isLineValideData(string? line)
    {
        if (string.IsNullOrEmpty(line)) return false;
        if (line.Length > 2) return true;
        foreach (var c in line)
            if (c is not (' ' or '\n' or '\t' or '\r')) return true;
        return false;
    }

    public static string[] splitText2Lines(string text) => text.Split('\n');

    /// <summary>Splits a record line into its '#' fields, checking that the layout's fields are all there.</summary>
    public static string[] splitFields(string line, int needed, string what)
    {
        var fields = line.Split('#');
        if (fields.Length < needed)
            throw new DataFormatException(what + " needs " + needed + " fields, has " + fields.Length + ": " + quote(line));
        return fields;
    }

    /// <summary>Longest piece of a bad line or value that a log line quotes; a damaged file can hold megabytes on one line.</summary>
    public const int EXCERPT_LENGTH = 80;

    /// <summary>
    /// The start of a text for a log line: at most <see cref="EXCERPT_LENGTH"/> characters, control characters shown
    /// as '?', and the full length named when it was cut.
    /// </summary>
    public static string excerpt(string text)
    {
        var cut = text.Length > EXCERPT_LENGTH;
        var shown = cut ? text.Substring(0, EXCERPT_LENGTH) : text;
        var sb = new System.Text.StringBuilder(shown.Length + 32);
        foreach (var c in shown) sb.Append(char.IsControl(c) ? '?' : c);
        if (cut) sb.Append("... (").Append(text.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        return sb.ToString();
    }

    internal static string quote(string text) => "\"" + excerpt(text.TrimEnd('\r')) + "\"";

    public static int parseInt(string str)
    {
        if (!int.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            throw new DataFormatException("not an integer: " + quote(str));
        return value;
    }

    /// <summary>A float as the data authors write it: a lowercase 'f' and everything after it is ignored.</summary>
    public static float parseFloat(string str)
    {
        var f = str.IndexOf('f');
        var rest = f >= 0 ? str.Substring(0, f) : str;
        if (!float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            throw new DataFormatException("not a number: " + quote(str));
        return value;
    }

    public static int[] parseIntArray(string str)
    {
        var result = new List<int>();
        foreach (var piece in listPieces(str)) result.Add(parseInt(piece));
        return result.ToArray();
    }

    public static float[] parseFloatArray(string str)
    {
        var result = new List<float>();
        foreach (var piece in listPieces(str)) result.Add(parseFloat(piece));
        return result.ToArray();
    }

    private static IEnumerable<string> listPieces(string str)
    {
        foreach (var piece in str.TrimStart(' ').Split('{', ',', '}'))
        {
            if (piece.Length == 0 || (piece.Length == 1 && piece[0] <= ' ')) continue;
            yield return piece;
        }
    }

    public static Vector2 parseVec2(string str)
    {
        var values = new List<float>();
        foreach (var piece in str.Split('(', ',', ')'))
            if (piece.Length > 0) values.Add(parseFloat(piece));
        if (values.Count < 2) throw new DataFormatException("a pair needs two numbers: " + quote(str));
        return new Vector2(values[0], values[1]);
    }

    public static Vector2[] parseVec2Array(string str)
    {
        var result = new List<Vector2>();
        var buffer = new System.Text.StringBuilder();
        var inside = false;
        var x = 0f;
        foreach (var c in str)
        {
            if (!inside)
            {
                if (c == '(') inside = true;
                continue;
            }
            if (c == ',')
            {
                x = parseFloat(buffer.ToString());
                buffer.Clear();
            }
            else if (c == ')')
            {
                var y = parseFloat(buffer.ToString());
                buffer.Clear();
                result.Add(new Vector2(x, y));
                inside = false;
            }
            else buffer.Append(c);
        }
        return result.ToArray();
    }

    /// <summary>Rows as read; as many columns as the first row; a shorter row is a layout error.</summary>
    public static T[,] convert2DList2Array<T>(List<List<T>> twoDList)
    {
        var rows = twoDList.Count;
        var cols = rows > 0 ? twoDList[0].Count : 0;
        var grid = new T[rows, cols];
        for (var r = 0; r < rows; r++)
        {
            if (twoDList[r].Count < cols)
                throw new DataFormatException("row " + r + " has " + twoDList[r].Count + " entries, the first row has " + cols);
            for (var c = 0; c < cols; c++) grid[r, c] = twoDList[r][c];
        }
        return grid;
    }
}
