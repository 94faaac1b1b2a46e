namespace Fernwick.Ads.Immersive;

/// <summary>Gives an anchor the transparency its ad should have; false leaves the ad's alpha unchanged.</summary>
public interface IImmersiveAdAlphaSource
{
    bool TryGetAlpha(ref float alpha);
}
