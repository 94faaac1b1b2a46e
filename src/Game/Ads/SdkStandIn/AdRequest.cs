namespace MobileAdsSdk;

/// <summary>A load request; the game sends no targeting.</summary>
public sealed class AdRequest;
