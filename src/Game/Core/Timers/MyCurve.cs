namespace Quarrion.Core;

/// <summary>
/// A curve sampled once into evenly spaced values, so per-frame reads are a table lookup; with optional linear
/// reading between samples and a lookup of the first time the curve reaches a value.
/// </summary>
public class MyCurve
{
    public readonly CurveSource curve;
    public int divideCount = 60;
    public float[] values = [];
    public float startTime;
    public float endTime;
    public bool isInterpolant;
    public bool isCurveAvailable = true;
    public float divideUnitTime;

    public MyCurve(CurveSource curve) : this(curve, 60, false) { }

    public MyCurve(CurveSource curve, bool isInterpolant) : this(curve, 60, isInterpolant) { }

    public MyCurve(CurveSource curve, int divideCount) : this(curve, divideCount, false) { }

    public MyCurve(CurveSource curve, int divideCount, bool isInterpolant)
    {
        this.curve = curve;
        this.divideCount = Math.Max(1, divideCount);
        this.isInterpolant = isInterpolant;
        divide();
    }

    private void divide()
    {
        if (curve.keyCount <= 0 || curve.evaluate is null)
        {
            isCurveAvailable = false;
            return;
        }
        values = new float[divideCount + 1];
        startTime = curve.firstKeyTime;
        endTime = curve.lastKeyTime;
        divideUnitTime = (endTime - startTime) / divideCount;
        for (var i = 0; i <= divideCount; i++) values[i] = curve.evaluate(startTime + divideUnitTime * i);
    }

    public float evaluate(float time)
    {
        if (!isCurveAvailable) return 0f;
        if (time > endTime - 0.01f) return values[divideCount];
        // A curve of one instant and times before the first key both read as the first sample.
        if (endTime <= startTime || time <= startTime) return values[0];
        var pos = (time - startTime) / (endTime - startTime) * divideCount;
        var i = Math.Min((int)pos, divideCount);
        if (!isInterpolant || i >= divideCount) return values[i];
        var f = Math.Clamp(pos - i, 0f, 1f);
        return values[i] + f * (values[i + 1] - values[i]);
    }

    /// <summary>The first time the sampled curve passes through <paramref name="val"/>, or -1 when it never does.</summary>
    public float getFirstTimeByValue(float val)
    {
        if (!isCurveAvailable) return -1f;
        for (var i = 0; i < divideCount; i++)
        {
            var a = values[i];
            var b = values[i + 1];
            if (!((a <= val && val <= b) || (a > val && val >= b))) continue;
            var segmentStart = startTime + divideUnitTime * i;
            // A flat segment at the value is reached at its start.
            if (a == b) return segmentStart;
            return segmentStart + (val - a) / (b - a) * divideUnitTime;
        }
        return -1f;
    }

    public float getTimeLength() => endTime - startTime;
}
