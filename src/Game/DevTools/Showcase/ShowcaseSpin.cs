namespace Quarrion.DevTools.ShowcaseParts;

/// <summary>Turns its object about its own up axis, so the field moves and is batched every frame.</summary>
public sealed class ShowcaseSpin : Behaviour
{
    public float degreesPerSecond = 45f;

    protected override void Update() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
}
