namespace Quarrion.Core;

/// <summary>
/// Vector, angle, geometry and random-pick helpers. The random picks turn the balance tables' probabilities into
/// choices, so their rules (whole percentages, strict comparisons, the last entry taking the rest) set the odds.
/// </summary>
public static class MathHelper
{
    public const int halfSinDataCount = 61;
    public const float minFloat = 0.000001f;

    /// <summary>A bump rising from 0 to 1 at the middle entry and falling back to 0.</summary>
    public static readonly float[] halfSinData = makeHalfSinData();

    public static readonly LayerMask nothingLayer = 0;
    public static readonly LayerMask everythingLayer = -1;

    private static float[] makeHalfSinData()
    {
        var data = new float[halfSinDataCount];
        for (var i = 0; i < halfSinDataCount; i++)
        {
            var x = (i <= 30 ? i : 60 - i) / 30.0;
            data[i] = (float)(x + x * x - x * x * x);
        }
        return data;
    }

    public static Vector3 setX(Vector3 vec3, float x) => new(x, vec3.Y, vec3.Z);
    public static Vector3 setY(Vector3 vec3, float y) => new(vec3.X, y, vec3.Z);
    public static Vector3 setZ(Vector3 vec3, float z) => new(vec3.X, vec3.Y, z);

    public static Vector2 vector3To2(Vector3 vec3) => new(vec3.X, vec3.Z);
    public static Vector3 vector2To3(Vector2 vec2) => new(vec2.X, 0f, vec2.Y);

    public static Vector3[] vector2ArrayTo3(Vector2[] vec2s)
    {
        var result = new Vector3[vec2s.Length];
        for (var i = 0; i < vec2s.Length; i++) result[i] = vector2To3(vec2s[i]);
        return result;
    }

    public static float getSqrDistance(Vector3 vec1, Vector3 vec2) => Vector3.DistanceSquared(vec1, vec2);

    /// <summary>Turns clockwise by <paramref name="angle"/> degrees: up turns to right at 90.</summary>
    public static Vector2 rotateDirection(Vector2 direction, float angle)
    {
        var a = angle * Mathf.Deg2Rad;
        var c = MathF.Cos(a);
        var s = MathF.Sin(a);
        return new Vector2(direction.X * c + direction.Y * s, direction.Y * c - direction.X * s);
    }

    /// <summary>The same clockwise turn in the ground plane; the height is dropped.</summary>
    public static Vector3 rotateDirection(Vector3 direction, float angle)
    {
        var a = angle * Mathf.Deg2Rad;
        var c = MathF.Cos(a);
        var s = MathF.Sin(a);
        return new Vector3(direction.X * c + direction.Z * s, 0f, direction.Z * c - direction.X * s);
    }

    public static Vector3 geDirectionRightNormal(Vector3 direction)
    {
        var v = new Vector3(direction.Z, 0f, -direction.X);
        var length = v.Length();
        return length > 0.00001f ? v / length : Vector3.Zero;
    }

    public static Vector2 geDirectionRightNormal(Vector2 direction)
    {
        var v = new Vector2(direction.Y, -direction.X);
        var length = v.Length();
        return length > 0.00001f ? v / length : Vector2.Zero;
    }

    public static bool isDirectionAtDirecitonRight(Vector2 me, Vector2 other) => me.Y * other.X - me.X * other.Y > 0f;

    public static bool isDirectionAtDirecitonRight(Vector3 me, Vector3 other) => me.Z * other.X - me.X * other.Z > 0f;

    public static bool isTransfromAtTransformFront(Transform me, Transform other) =>
        Vector3.Dot(other.position - me.position, me.forward) > 0f;

    /// <summary>Brings an angle above 180 into the negative half; one subtraction only.</summary>
    public static float getFixedAngle(float angle) => angle > 180f ? angle - 360f : angle;

    public static Color setAlpha(Color color, float alpha) => new(color.r, color.g, color.b, alpha);

    public static bool isInRect(Rect rect, Vector2 pos) =>
        rect.x <= pos.X && pos.X <= rect.x + rect.width && rect.y <= pos.Y && pos.Y <= rect.y + rect.height;

    /// <summary>Inside a polygon whose corners run clockwise seen from above; a point on an edge is outside.</summary>
    public static bool isPosInRectangle(Vector3 pos, Vector3[] vecs)
    {
        for (var i = 0; i < vecs.Length; i++)
        {
            var corner = vecs[i];
            var next = vecs[(i + 1) % vecs.Length];
            if (!isDirectionAtDirecitonRight(next - corner, pos - corner)) return false;
        }
        return true;
    }

    public static Vector2 scaleRange(Vector2 range, float scale)
    {
        var c = (range.X + range.Y) / 2f;
        var h = MathF.Abs(range.Y - c) * scale;
        return new Vector2(c - h, c + h);
    }

    public static bool isFloatZero(float a) => MathF.Abs(a) < minFloat;
    public static bool isFloatEqual(float a, float b) => MathF.Abs(a - b) < minFloat;

    public static bool isVector2Equal(Vector2 v1, Vector2 v2) => isFloatEqual(v1.X, v2.X) && isFloatEqual(v1.Y, v2.Y);

    public static bool isVector3Equal(Vector3 v1, Vector3 v2) =>
        isFloatEqual(v1.X, v2.X) && isFloatEqual(v1.Y, v2.Y) && isFloatEqual(v1.Z, v2.Z);

    public static Rect rectRelative2Real(Rect r) =>
        new(r.x * Screen.width, r.y * Screen.height, r.width * Screen.width, r.height * Screen.height);

    /// <summary>A point anywhere in the rectangle: x and y are drawn separately, x first.</summary>
    public static Vector2 getRandomPosInRect(Rect rect)
    {
        var rx = Random.value;
        var ry = Random.value;
        return new Vector2(rect.x * rx + (rect.x + rect.width) * (1f - rx), rect.y * ry + (rect.y + rect.height) * (1f - ry));
    }

    /// <summary>The size of the plane the camera sees at a depth in camera space.</summary>
    public static void calculateClipPlaneSize(Camera camera, float zPosInCameraSpace, ref float clipPlaneHeight, ref float clipPlaneWidth)
    {
        clipPlaneHeight = 2f * zPosInCameraSpace * MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        var pixelWidth = camera.rect.width * Screen.width;
        var pixelHeight = camera.rect.height * Screen.height;
        var aspect = pixelHeight > 0f ? pixelWidth / pixelHeight : 1f;
        clipPlaneWidth = clipPlaneHeight * aspect;
    }

    /// <summary>The mask of one layer; counts below 0 count as 0 and above 31 as 31, the last layer there is.</summary>
    public static LayerMask getLayerMaskByLayerCount(int layerCount) => 1 << Math.Clamp(layerCount, 0, 31);

    public static T[]? get2DArrayLine<T>(T[,]? twoDArray, int lineNum)
    {
        if (twoDArray is null || lineNum < 0 || lineNum >= twoDArray.GetLength(0)) return null;
        var line = new T[twoDArray.GetLength(1)];
        for (var i = 0; i < line.Length; i++) line[i] = twoDArray[lineNum, i];
        return line;
    }

    /// <summary>The same for a table kept as an array of rows.</summary>
    public static T[]? get2DArrayLine<T>(T[][]? rows, int lineNum)
    {
        if (rows is null || lineNum < 0 || lineNum >= rows.Length || rows[lineNum] is null) return null;
        return (T[])rows[lineNum].Clone();
    }

    /// <summary>Meant for times 0 to 1; earlier times read the first entry.</summary>
    public static float getHalfSinValue(float time)
    {
        var scaled = time * 60f;
        if (scaled > 59.5f) return halfSinData[60];
        return halfSinData[Math.Max(0, (int)scaled)];
    }

    /// <summary>Where something leaving <paramref name="mePos"/> at <paramref name="speed_me"/> meets a target moving in a straight line.</summary>
    public static Vector3 getHitPos(Vector3 mePos, Vector3 targetPos, float speed_me, Vector3 velocity_target)
    {
        if (MathF.Abs(speed_me) < 0.1f) return targetPos;
        var c = velocity_target.Length();
        if (MathF.Abs(c) < 0.01f) return targetPos;
        var dir = velocity_target / c;
        var toMe = mePos - targetPos;
        var length = toMe.Length();
        var theta = length < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(toMe / length, dir), -1f, 1f));
        var cos = MathF.Cos(theta);
        float d;
        if (MathF.Abs(c - speed_me) < 0.01f)
        {
            // At equal speeds a target moving away or sideways is never caught; aim at where it is.
            if (cos <= 0f) return targetPos;
            d = length / (2f * cos);
        }
        else
        {
            var s = speed_me / c;
            var k = 1f - s * s;
            var m = 2f * length * cos;
            var disc = m * m - 4f * k * length * length;
            if (disc < 0f)
            {
                Debug.LogError("can't hit");
                return targetPos;
            }
            var root = MathF.Sqrt(disc);
            var r1 = (m - root) / (2f * k);
            var r2 = (m + root) / (2f * k);
            if (r1 >= 0f && r2 >= 0f) d = MathF.Min(r1, r2);
            else if (r1 >= 0f) d = r1;
            else if (r2 >= 0f) d = r2;
            else d = 1f;
        }
        return targetPos + dir * d;
    }

    public static int[]? getRandomNoRepeatNums(int n)
    {
        if (n < 1) return null;
        var a = new int[n];
        for (var i = 0; i < n; i++) a[i] = i;
        shuffle(a);
        return a;
    }

    /// <summary>Shuffles the array in place; its entries become a permutation of 0 to its length - 1.</summary>
    public static void getRandomNoRepeatNums(int[]? result)
    {
        if (result is null || result.Length == 0) return;
        for (var i = 0; i < result.Length; i++) result[i] = i;
        shuffle(result);
    }

    private static void shuffle(int[] a)
    {
        for (var k = a.Length; k >= 2; k--)
        {
            var j = Random.Range(0, k);
            if (j != k - 1) (a[k - 1], a[j]) = (a[j], a[k - 1]);
        }
    }

    public static bool isProbabilityTrue(float p) => p * 100f > Random.Range(0, 100);

    /// <summary>
    /// An index by whole percentages: each entry but the last owns its rounded percentage of the draws in turn, and
    /// the last entry takes whatever remains.
    /// </summary>
    public static int getRandomByProbalility(float[] p)
    {
        var r = Random.Range(0, 100);
        if (p.Length < 2) return p.Length - 1;
        var sum = 0;
        for (var i = 0; i < p.Length - 1; i++)
        {
            var percent = p[i] * 100f;
            sum += (int)MathF.Round(percent, MidpointRounding.ToEven);
            if (r < sum) return i;
        }
        return p.Length - 1;
    }

    public static int getRandomIndexByTrue(bool[] l)
    {
        var c = 0;
        foreach (var b in l) if (b) c++;
        var r = Random.Range(0, c);
        for (var i = 0; i < l.Length; i++)
        {
            if (!l[i]) continue;
            if (r == 0) return i;
            r--;
        }
        return -1;
    }

    public static float[] lerpProbabilityList(float[] p1, float[] p2, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var result = new float[p1.Length];
        for (var i = 0; i < p1.Length; i++) result[i] = p1[i] + t * (p2[i] - p1[i]);
        return result;
    }

    public static bool isProbabilityListAvaliable(float[]? p)
    {
        if (p is null) return false;
        var sum = 0f;
        foreach (var v in p) sum += v;
        return sum >= 0.1f;
    }
}
