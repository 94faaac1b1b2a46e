/*
 * Builds bracketed text for vectors, rectangles and arrays and can write it to the log. The
 * single-value methods format their numbers through num, the array methods pass a formatter to
 * join, and the log methods send the finished text to Debug.Log.
 */
using System.Globalization;
using System.Text;

namespace Quarrion.Core;

/// <summary>Text forms of vectors, rectangles and arrays for the balance records' debug texts.</summary>
public static class DebugHelper
{
    /// <summary>A number as the records print it: invariant culture, whatever the device's language.</summary>
    public static string num(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static string vec2toStr(Vector2 v) => "(" + num(v.X) + ", " + num(v.Y) + ")";

    public static string vec3toStr(Vector3 v) => "(" + num(v.X) + ", " + num(v.Y) + ", " + num(v.Z) + ")";

    /// <summary>
    /// A rectangle at 1, 2 with width 3 and height 4 gives ((x1, y2); (w3, h4)).
    /// </summary>
    public static string rect2str(Rect r) => "((x" + num(r.x) + ", y" + num(r.y) + "); (w" + num(r.width) + ", h" + num(r.height) + "))";

    public static string arrayToString<T>(T[]? a) => join(a, e => num(e));

    public static string vec2Array2str(Vector2[]? a) => join(a, vec2toStr);

    public static string vec3Array2str(Vector3[]? a) => join(a, vec3toStr);

    public static string rectArray2str(Rect[]? a) => join(a, rect2str);

    /// <summary>
    /// A null array gives NULL and an empty one gives (), so the two can be told apart. With num as
    /// formatter a null element becomes empty text: a, null, b gives (a, , b).
    /// </summary>
    private static string join<T>(T[]? a, Func<T, string> text)
    {
        if (a is null) return "NULL";
        var sb = new StringBuilder("(");
        for (var i = 0; i < a.Length; i++)
        {
            if (i > 0) sb.Append(", ");
            sb.Append(text(a[i]));
        }
        return sb.Append(')').ToString();
    }

    public static void logVector2(Vector2 v) => Debug.Log(vec2toStr(v));

    public static void logVector3(Vector3 v) => Debug.Log(vec3toStr(v));

    public static void logRect(Rect r) => Debug.Log(rect2str(r));

    public static void logArray<T>(T[]? a)
    {
        // A null array logs nothing, although arrayToString would answer NULL for it.
        if (a is not null) Debug.Log(arrayToString(a));
    }

    public static void logNames(Object[] objects)
    {
        var sb = new StringBuilder("(");
        // An empty array skips the loop, so objects[^1] is not evaluated and () is logged.
        foreach (var o in objects)
        {
            sb.Append(o.name);
            if (!ReferenceEquals(o, objects[^1])) sb.Append(", ");
        }
        Debug.Log(sb.Append(')').ToString());
    }
}
