namespace MobileAdsSdk;

/// <summary>Builds a loader for one ad unit: the kind of immersive ad and the shapes it may come in.</summary>
public sealed class ImmersiveAdLoaderBuilder(string adUnitId)
{
    private ImmersiveAdKind _kind = ImmersiveAdKind.Immersive3D;
    private readonly List<AdShape> _aspects = new();
    private bool _optimize;

    public ImmersiveAdLoaderBuilder ForImmersiveAd(ImmersiveAdKind kind)
    {
        _kind = kind;
        return this;
    }

    public ImmersiveAdLoaderBuilder WithAspectRatios(IEnumerable<AdShape> aspects)
    {
        _aspects.AddRange(aspects);
        return this;
    }

    public ImmersiveAdLoaderBuilder OptimizeAspectRatio()
    {
        _optimize = true;
        return this;
    }

    public ImmersiveAdLoader Build() => new(adUnitId, _kind, _aspects.ToArray(), _optimize);
}
