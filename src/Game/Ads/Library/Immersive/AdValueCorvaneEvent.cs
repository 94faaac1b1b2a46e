using MobileAdsSdk;

namespace Fernwick.Ads.Immersive;

/// <summary>A scene-set list of handlers of a paid event, called in the order they were added.</summary>
[Serializable]
public sealed class AdValueCorvaneEvent
{
    private readonly List<Action<AdValue?>> _listeners = new();

    public void AddListener(Action<AdValue?> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<AdValue?> listener) => _listeners.Remove(listener);

    public void Invoke(AdValue? value)
    {
        foreach (var listener in _listeners.ToArray()) listener(value);
    }
}
