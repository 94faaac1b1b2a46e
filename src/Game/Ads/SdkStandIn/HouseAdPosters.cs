namespace MobileAdsSdk;

/// <summary>
/// The small ad-choices badge every house ad carries (the creatives themselves are in <see cref="HouseAdCreatives"/>).
/// </summary>
internal static class HouseAdPosters
{
    private static readonly Color Steel = new(0x1E / 255f, 0x23 / 255f, 0x28 / 255f, 1f);
    private static readonly Color OffWhite = new(0xF4 / 255f, 0xF1 / 255f, 0xEA / 255f, 1f);

    private static Texture2D? s_badge;

    public static Texture2D Badge()
    {
        if (s_badge) return s_badge!;
        var p = TexturePainter.Create(16, 16, "AdChoicesBadge");
        p.FillCircle(new Vector2(8f, 8f), 7f, OffWhite).StrokeCircle(new Vector2(8f, 8f), 5f, 1.5f, Steel);
        s_badge = p.Apply();
        return s_badge;
    }
}
