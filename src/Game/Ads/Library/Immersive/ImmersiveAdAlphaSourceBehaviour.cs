namespace Fernwick.Ads.Immersive;

/// <summary>The component form of an alpha provider, so scene data can point an anchor at one.</summary>
public abstract class ImmersiveAdAlphaSourceBehaviour : Behaviour, IImmersiveAdAlphaSource
{
    public abstract bool TryGetAlpha(ref float alpha);
}
