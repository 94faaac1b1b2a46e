namespace Quarrion.UI;

/// <summary>Stretches its object to the screen's aspect against the design's, optionally keeping its own aspect.</summary>
public sealed class FullScreenAdaptor : Behaviour
{
    public bool keepAspectRatio;

    protected override void Start()
    {
        Resize();
        UIScreen.onScreenResize += Resize;
    }

    protected override void OnDestroy() => UIScreen.onScreenResize -= Resize;

    public void Resize()
    {
        var s = transform.localScale;
        if (keepAspectRatio)
        {
            var k = MathF.Max(DeviceUtil.adjustScaleX, DeviceUtil.adjustScaleY);
            transform.localScale = new Vector3(k, k, s.Z);
            return;
        }
        transform.localScale = new Vector3(DeviceUtil.adjustScaleX, 1f, s.Z);
    }
}
