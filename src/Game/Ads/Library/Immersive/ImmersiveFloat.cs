namespace Fernwick.Ads.Immersive;

/// <summary>The library's float tolerance for alpha and aspect changes: relative, with a floor just above zero.</summary>
internal static class ImmersiveFloat
{
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
