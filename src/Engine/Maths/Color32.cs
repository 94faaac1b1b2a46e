/*
 * Holds a colour as four bytes and converts implicitly to and from the float Color, clamping
 * out-of-range channels to 0..1 on the way in, so a round trip from Color loses precision.
 */
using System;

namespace Engine;

/// <summary>A colour with byte channels.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r, g, b, a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>
    /// Clamping first keeps the product within 0..255, so the cast cannot overflow. Midpoints round
    /// to even: 0.5 gives 127.5, then 128.
    /// </summary>
    private static byte ToByte(float f) => (byte)MathF.Round(Mathf.Clamp01(f) * 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Mathf.Clamp01(t);
        // The cast drops the fraction instead of rounding: 0 to 255 at t = 0.5 gives 127. The byte
        // difference is an int, so falling channels work too.
        byte L(byte x, byte y) => (byte)(x + (y - x) * t);
        return new Color32(L(a.r, b.r), L(a.g, b.g), L(a.b, b.b), L(a.a, b.a));
    }

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);
    public override readonly string ToString() => $"RGBA({r}, {g}, {b}, {a})";
}
