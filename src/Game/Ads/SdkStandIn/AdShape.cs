namespace MobileAdsSdk;

/// <summary>A requested ad shape, width to height.</summary>
public readonly record struct AdShape(int width, int height)
{
    public float ratio => height > 0 ? (float)width / height : 0f;
}
