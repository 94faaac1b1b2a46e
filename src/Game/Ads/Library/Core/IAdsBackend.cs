namespace Fernwick.Ads;

/// <summary>The seam to a concrete ads SDK: start it, and call <c>onReady</c> once, on the main thread, when it is usable.</summary>
public interface IAdsBackend
{
    void Initialize(Action onReady);
}
